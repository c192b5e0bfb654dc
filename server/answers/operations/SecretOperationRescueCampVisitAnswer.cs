using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A march, without troops, to the rescue camp of the sender's open rescue mission, placed by the client on a free
/// tile near the castle: the lord must hold the camp's action points, taken as the march leaves.
/// </summary>
internal sealed class SecretOperationRescueCampVisitAnswer : Answer<SecretOperationRescueCampVisit>
{
    protected override Packet Reply(SecretOperationRescueCampVisit request, AnswerContext context)
    {
        if (SecretOperationRules.OpenMission(context, request.SecretOperationMissionInstanceId, SecretOperationType.Rescue) is not { } mission
            || SecretOperationRules.Difficulty(context) is not { } difficulty || OperationTables.RescueCamp(difficulty.RoutineRescueCampKey) is not { } camp)
        {
            return AnswerContext.Refusal(SecretOperationRules.NotOpen);
        }

        if (SecretOperationRules.TileRefusal(context, request.TargetHex) is { } tile)
        {
            return AnswerContext.Refusal(tile);
        }

        var realm = SampleTables.Realm(SamplePlayer.RealmDataKey);
        if (context.Player.LordState.ActionPointsAt(context.UtcNow, realm) < camp.ActionPoint)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughActionPoints);
        }

        var sent = MarchDeparture.StartUnarmed(context, SchedulePlayPurposeType.SecretOperationRescueCamp, request.TargetHex, 0, []);
        return SecretOperationRules.Engaged(context, sent, mission, camp.ActionPoint);
    }
}
