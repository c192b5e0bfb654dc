using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Opening a slot group of the city: its record, sent once, is what opens it on the client.</summary>
internal static class SlotGroupOpening
{
    /// <summary>The group row when it exists and is not open yet; otherwise the refusal.</summary>
    public static MyGameDataReply? Check(AnswerContext context, long groupKey, Func<MovableBuildingSlotGroupData, bool> ofKind, out MovableBuildingSlotGroupData group)
    {
        group = SampleTables.SlotGroup(groupKey)!;
        if (group is null || !ofKind(group))
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        return context.Player.Construction.OpenSlotGroups.Contains(groupKey) ? AnswerContext.Refusal(RefusalCodes.AlreadyOpen) : null;
    }

    public static Packet Open(AnswerContext context, long groupKey)
    {
        context.Player.Construction.OpenSlotGroup(groupKey);
        var record = context.Player.Construction.SlotGroupRecord(groupKey);
        context.Changed(record, record.InstanceId);
        return context.ChangedRecords();
    }
}
