using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the box answers share: the sender's alliance holding, and whether a box or present is open to the sender:
/// of its alliance, made after its membership, not past its time and not yet received by it.
/// </summary>
internal static class AllianceBoxes
{
    public static (SampleAllianceBoxes.Holding? Holding, AllianceMemberDataRecord? Member) Sender(AnswerContext context) =>
        PlayerAlliance.Sender(context) is { } member
            ? (context.World.AllianceBoxes.Of(context.World, context.Player.Alliance.InstanceId, context.UtcNow), member)
            : (null, null);

    public static bool Open(SampleAllianceBoxes.Holding holding, AllianceMemberDataRecord member, AllianceBoxDataRecord box, AllianceBoxType type, DateTime now) =>
        box.AllianceBoxType == type
        && box.CreateTime > member.CreateTime
        && box.EndTime >= now
        && !box.Deleted
        && !holding.BoxReceipts.Any(r => r.AllianceBoxInstanceId == box.InstanceId && r.AllianceBoxType == type && r.UserInstanceId == member.UserInstanceId);

    /// <summary>Notes the sender's receipt of the box, the alliance's box points it adds, and gives the box's reward.</summary>
    public static void Receive(AnswerContext context, SampleAllianceBoxes.Holding holding, AllianceBoxDataRecord box, RewardReasonType reason)
    {
        var receipt = new AllianceBoxReceiveDataRecord
        {
            InstanceId = context.World.NextInstanceId(),
            AllianceBoxInstanceId = box.InstanceId,
            AllianceBoxType = box.AllianceBoxType,
            CreateTime = context.UtcNow,
            UserInstanceId = context.Player.UserId,
        };
        holding.BoxReceipts.Add(receipt);
        context.Changed(receipt, receipt.InstanceId);
        var row = AllianceBoxTables.Box(box.DataKey);
        holding.Point.Point += row?.BoxPoint ?? 0;
        OpenPresent(context, holding);
        PlayerAlliance.ForMembers(context, holding.Point.AllianceInstanceId, holding.Point, holding.Point.AllianceInstanceId);
        QuestRewards.Give(context, row?.RewardModuleSetId ?? 0, applyModule: true, reason, box.InstanceId, box.DataKey);
    }

    /// <summary>
    /// A bought product that names an alliance box sends one to the buyer's alliance, open for a day, the buyer named
    /// as its sender: every member, the buyer too, may collect it once. Nothing without an alliance or a box row.
    /// </summary>
    public static void Gift(AnswerContext context, long boxKey, long productKey)
    {
        var allianceId = context.Player.Alliance.InstanceId;
        if (boxKey == 0 || AllianceBoxTables.Box(boxKey) is not { } row || context.World.AllianceBoxes.Of(context.World, allianceId, context.UtcNow) is not { } holding)
        {
            return;
        }

        var box = new AllianceBoxDataRecord
        {
            InstanceId = context.World.NextInstanceId(),
            AllianceInstanceId = allianceId,
            AllianceBoxType = row.Type,
            DataKey = row.Key,
            CreateTime = context.UtcNow,
            EndTime = context.UtcNow.AddDays(1),
            ReasonDataKey = productKey,
            SenderName = context.Player.LordState.NickName,
        };
        holding.Boxes.Add(box);
        PlayerAlliance.ForMembers(context, allianceId, box, box.InstanceId);
    }

    /// <summary>
    /// Box points that fill the alliance's box level make a present of that level for the members, open for a day; the
    /// level moves on (the last one stays) and the points over the requirement count toward it.
    /// </summary>
    private static void OpenPresent(AnswerContext context, SampleAllianceBoxes.Holding holding)
    {
        var allianceId = holding.Point.AllianceInstanceId;
        if (context.World.Map.People.FindAlliance(allianceId) is not { } found
            || AllianceBoxTables.Level(found.Alliance.AllianceBoxLevelDataKey) is not { RequirePoint: > 0 } level
            || holding.Point.Point < level.RequirePoint)
        {
            return;
        }

        holding.Point.Point -= level.RequirePoint;
        var present = new AllianceBoxPresentDataRecord
        {
            InstanceId = context.World.NextInstanceId(),
            AllianceInstanceId = allianceId,
            AllianceBoxLevelDataKey = level.Key,
            CreateTime = context.UtcNow,
            ExpireTime = context.UtcNow.AddDays(1),
        };
        holding.Presents.Add(present);
        PlayerAlliance.ForMembers(context, allianceId, present, present.InstanceId);
        if (AllianceBoxTables.LevelAfter(level) is { } next)
        {
            found.Alliance.AllianceBoxLevelDataKey = next.Key;
            PlayerAlliance.ForMembers(context, allianceId, found.Alliance, allianceId);
        }
    }
}
