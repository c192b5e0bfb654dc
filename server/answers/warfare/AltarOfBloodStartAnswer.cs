using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// An R4 or R5 member starts the altar of blood's event for the alliance, for the event row's minutes; a lower grade
/// ("LowAllianceMemberGrade"), or an event that still runs, is refused. Every member of the alliance is told of the start.
/// </summary>
internal sealed class AltarOfBloodStartAnswer : Answer<AltarOfBloodStart>
{
    public const long EventKey = 1;

    protected override Packet Reply(AltarOfBloodStart request, AnswerContext context)
    {
        if (PlayerAlliance.Sender(context) is not { } member)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        if (member.AllianceMemberGrade < AllianceMemberGrade.R4)
        {
            return AnswerContext.Refusal(AllianceSettingChange.LowGrade);
        }

        if (AllianceEventTables.Find(EventKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var events = context.World.AllianceEvents;
        if (events.Running(member.AllianceInstanceId, EventKey, context.UtcNow) is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        var started = events.Start(context.World, member.AllianceInstanceId, EventKey, context.UtcNow, TimeSpan.FromMinutes(row.DurationMinutes));
        PlayerAlliance.ForMembers(context, member.AllianceInstanceId, started, started.InstanceId);
        return context.ChangedRecords();
    }
}
