using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A march against the monster of the sender's open monster mission, placed by the client on a free tile near the
/// castle: the lord must hold the monster's action point cost (taken as the march leaves) and send troops.
/// </summary>
internal sealed class SecretOperationMonsterSquadVisitAnswer : Answer<SecretOperationMonsterSquadVisit>
{
    protected override Packet Reply(SecretOperationMonsterSquadVisit request, AnswerContext context)
    {
        if (SecretOperationRules.OpenMission(context, request.SecretOperationMissionInstanceId, SecretOperationType.Monster) is not { } mission
            || SecretOperationRules.Difficulty(context) is not { } difficulty || SampleTables.Monster(difficulty.RoutineMonsterKey) is not { } monster)
        {
            return AnswerContext.Refusal(SecretOperationRules.NotOpen);
        }

        if (SecretOperationRules.TileRefusal(context, request.TargetHex) is { } tile)
        {
            return AnswerContext.Refusal(tile);
        }

        if ((request.TroopsArgument.HeroSquadTroops ?? []).Sum(static t => (long)t.TroopCount) <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughTroops);
        }

        var realm = SampleTables.Realm(SamplePlayer.RealmDataKey);
        if (context.Player.LordState.ActionPointsAt(context.UtcNow, realm) < monster.ActionPointCost)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughActionPoints);
        }

        var sent = MarchDeparture.Start(context, SchedulePlayPurposeType.SecretOperationMonsterBattle, request.TargetHex, 0, request.TroopsArgument);
        return SecretOperationRules.Engaged(context, sent, mission, monster.ActionPointCost);
    }
}
