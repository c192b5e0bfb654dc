using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What starting a rally checks and makes, whatever its target: the player leads only from an alliance, with a hall
/// of alliance and a hall of war; the rally gathers for the time the leader chose and takes the troops his hall of war
/// allows.
/// </summary>
internal static class RallyStart
{
    /// <summary>How many marches a rally of the stand-in world takes, the leader's included.</summary>
    public const int SquadCountMax = 5;

    /// <summary>The refusal of a player who may not lead a rally, or none.</summary>
    public static MyGameDataReply? Refusal(AnswerContext context)
    {
        var player = context.Player;
        if (player.Alliance.InstanceId == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }
        return player.Construction.LevelOf(BuildingLevelType.HallOfAlliance) < 1 || player.Construction.LevelOf(BuildingLevelType.HallOfWar) < 1
            ? AnswerContext.Refusal(RefusalCodes.RequisiteNotMet)
            : null;
    }

    /// <summary>The gathering time the leader picked; none for a value outside the list.</summary>
    public static TimeSpan? Gathering(RallyExpiredTimeSpan span) => span switch
    {
        RallyExpiredTimeSpan.Sec10 => TimeSpan.FromSeconds(10),
        RallyExpiredTimeSpan.Sec20 => TimeSpan.FromSeconds(20),
        RallyExpiredTimeSpan.Min1 => TimeSpan.FromMinutes(1),
        RallyExpiredTimeSpan.Min2 => TimeSpan.FromMinutes(2),
        RallyExpiredTimeSpan.Min3 => TimeSpan.FromMinutes(3),
        RallyExpiredTimeSpan.Min5 => TimeSpan.FromMinutes(5),
        RallyExpiredTimeSpan.Min15 => TimeSpan.FromMinutes(15),
        RallyExpiredTimeSpan.Min30 => TimeSpan.FromMinutes(30),
        RallyExpiredTimeSpan.Min60 => TimeSpan.FromMinutes(60),
        _ => null,
    };

    /// <summary>A new rally of the player's alliance gathering from now; its leader's march is named when the march is made.</summary>
    public static RallyDataRecord Record(AnswerContext context, RallyType type, Hex target, long targetInstanceId, long targetDataKey, TimeSpan gathering) => new()
    {
        AllianceInstanceId = context.Player.Alliance.InstanceId,
        AssembleSquadCountMax = SquadCountMax,
        AssembleTroopCountMax = SampleTables.HallOfWar(context.Player.Construction.LevelOf(BuildingLevelType.HallOfWar))?.AssembleTroopCountMax ?? 0,
        ExpiredTime = context.UtcNow + gathering,
        InstanceId = context.World.NextInstanceId(),
        JoinedHeroSquadInstanceIds = [],
        StartTime = context.UtcNow,
        TargetDataKey = targetDataKey,
        TargetHex = target,
        TargetInstanceId = targetInstanceId,
        Type = type,
        UserInstanceId = context.Player.UserId,
    };
}
