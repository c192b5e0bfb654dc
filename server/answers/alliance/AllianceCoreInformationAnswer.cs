using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender's alliance, its mark, its memberships and its running events as the client holds them; nothing outside an alliance.</summary>
internal sealed class AllianceCoreInformationAnswer : Answer<AllianceCoreInformation>
{
    protected override Packet Reply(AllianceCoreInformation request, AnswerContext context)
    {
        var (alliances, marks, members) = PlayerAlliance.Records(context.World, context.Player);
        var events = context.World.AllianceEvents.Of(context.Player.Alliance.InstanceId, context.UtcNow).ToArray();
        return new MyGameDataReply { AllianceDataRecords = alliances, AllianceMarkDataRecords = marks, AllianceMemberDataRecords = members, AllianceEventDataRecords = events };
    }
}
