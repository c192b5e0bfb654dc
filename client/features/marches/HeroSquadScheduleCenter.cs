using Varnis.Data;

namespace Varnis.Client;

/// <summary>What a march is out for, read from its record's purpose.</summary>
public sealed class HeroSquadScheduleCenter(HeroSquad owner)
{
    /// <summary>
    /// The march fights a player: the battle purposes always, a harvest or an occupation only while the record names
    /// a battle (another player came to take the tile).
    /// </summary>
    public bool PvpBattle => owner.Record.HeroSquadPurpose switch
    {
        SchedulePlayPurposeType.AllianceBuildingVisit or SchedulePlayPurposeType.HarvestBattle or SchedulePlayPurposeType.OccupationBatte
            or SchedulePlayPurposeType.CastleBattle or SchedulePlayPurposeType.RallyAllianceBuildingBattle or SchedulePlayPurposeType.RallyCastleBattle => true,
        SchedulePlayPurposeType.Harvest or SchedulePlayPurposeType.Occupation => owner.Record.BattleInstanceId != 0,
        _ => false,
    };

    /// <summary>The march holds a tile: it went out to occupy it and stays deployed there.</summary>
    public bool Occupying =>
        owner.Record.HeroSquadPurpose is SchedulePlayPurposeType.Occupation or SchedulePlayPurposeType.OccupationBatte
        && owner.Record.HeroSquadState == HeroSquadStateType.Deploying;
}
