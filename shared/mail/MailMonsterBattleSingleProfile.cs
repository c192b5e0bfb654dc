/*
 * Pairs a user's profile with the damage and injured troops of a monster battle.
 */
namespace Varnis.Shared;

public sealed class MailMonsterBattleSingleProfile
{
    public MailUserProfile? MailUserProfile { get; set; }
    public long Damage { get; set; }
    public long TroopInjuryCount { get; set; }
}
