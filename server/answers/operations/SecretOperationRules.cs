using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the secret operation requests check against the sender and what a march that reaches an operation does:
/// a visit goes only to the sender's open mission of its kind, on a free tile of the map within the 20 by 20 block
/// around the sender's castle; an arrival fights the placed monster by the shared monster rules, or rescues the camp.
/// </summary>
internal static class SecretOperationRules
{
    public const string NotOpen = "NotExistSecretOperationMission";
    public const string NotDue = "NotYetRenewTime";
    public const string NotKilled = "NotKilledMissionMonster";
    public const string NotCleared = "NotClearedSecretOperationMission";
    private const int BlockHalf = 10;

    public static SampleSecretOperations Of(AnswerContext context) => context.Player.SecretOperations.At(context.UtcNow);

    /// <summary>The sender's mission of that id, of that kind, on offer (not cleared, no march, not run out), or none.</summary>
    public static SecretOperationMissionDataRecord? OpenMission(AnswerContext context, long instanceId, SecretOperationType type)
    {
        var mission = Of(context).Mission(instanceId);
        return mission is { Clear: false, HeroSquadInstanceId: 0 } && mission.UserInstanceId == context.Player.UserId
            && mission.ExpireTime > context.UtcNow && OperationTables.Mission(mission.SecretOperationMissionDataKey)?.OperationType == type
            ? mission : null;
    }

    /// <summary>The refusal code of a target tile: off the map, outside the castle's block, or taken; none when free.</summary>
    public static string? TileRefusal(AnswerContext context, Hex hex)
    {
        var castle = context.Player.CastleTile;
        if (!MapBounds.IsOnMap(hex) || Math.Abs(hex.X - castle.X) > BlockHalf || Math.Abs(hex.Y - castle.Y) > BlockHalf)
        {
            return RefusalCodes.TileOutOfRange;
        }

        return MapTargets.On(context, hex).Any() ? RefusalCodes.OccupiedTile : null;
    }

    /// <summary>The routine rows of the player's current difficulty.</summary>
    public static SecretOperationDifficultyData? Difficulty(AnswerContext context) => OperationTables.Difficulty(Of(context).Information.DifficultyLevel);

    /// <summary>The reply of a sent march with the mission now engaged and the lord's action points.</summary>
    public static Packet Engaged(AnswerContext context, Packet sent, SecretOperationMissionDataRecord mission, long cost)
    {
        if (sent is not MyGameDataReply { Error: false } reply)
        {
            return sent;
        }

        var march = context.World.Marches.All[^1];
        mission.HeroSquadInstanceId = march.InstanceId;
        context.Changed(mission, mission.InstanceId);
        var realm = SampleTables.Realm(SamplePlayer.RealmDataKey);
        context.Player.LordState.AddActionPoints(-cost, context.UtcNow, realm);
        var points = context.Player.LordState.ActionPointRecord(context.UtcNow);
        context.Changed(points, points.InstanceId);
        reply.ActionPointDataRecords = [points];
        reply.SecretOperationMissionDataRecords = [mission];
        return reply;
    }

    /// <summary>
    /// A march of an operation reaches its tile: the monster is fought (a win clears the mission and counts its kill),
    /// the camp is rescued. The mission is free of the march either way. False when the march is on no mission.
    /// </summary>
    public static bool Arrive(AnswerContext context, SampleMarch march, DateTime at)
    {
        var operations = Of(context);
        if (operations.MissionOfMarch(march.InstanceId) is not { } mission)
        {
            return false;
        }

        mission.HeroSquadInstanceId = 0;
        var difficulty = Difficulty(context);
        if (march.Purpose == SchedulePlayPurposeType.SecretOperationRescueCamp)
        {
            mission.Clear = true;
        }
        else if (difficulty is not null && SampleTables.Monster(difficulty.RoutineMonsterKey) is { } monster && MarchBattles.AttackPlacedMonster(context, march, monster, at))
        {
            mission.Clear = true;
            if (!operations.Killed(monster.Key))
            {
                operations.NoteKill(monster.Key);
                var kill = new StatisticsDataRecord
                {
                    InstanceId = context.World.NextInstanceId(),
                    UserInstanceId = context.Player.UserId,
                    Type = StatisticsType.MonsterKill,
                    Value = monster.Key.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    Count = 1,
                };
                context.Changed(kill, kill.InstanceId);
            }
        }

        context.Changed(mission, mission.InstanceId);
        return true;
    }
}
