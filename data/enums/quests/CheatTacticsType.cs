/*
 * Names cheat commands for castle shields, scouting protection and squad recall; unset reads as
 * CheatCastleShield, as there is no empty member.
 */
namespace Varnis.Data;

public enum CheatTacticsType
{
    CheatCastleShield = 0,
    CheatCastleShieldExpiration = 1,
    CheatCastlePenaltyTimeReset = 2,
    CheatUseReconnaissanceAvoid = 3,
    CheatCastleScoutPreventExpiration = 4,
    CheatRecallHeroSquad = 5,
}
