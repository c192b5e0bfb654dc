using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Sets the player's play flags of the given kinds, each kind once.</summary>
internal sealed class CheatUserPlayFlagSetAnswer : CheatAnswer<CheatUserPlayFlagSet>
{
    protected override Packet Carry(CheatUserPlayFlagSet request, AnswerContext context)
    {
        foreach (var type in (request.UserPlayTypes ?? []).Distinct())
        {
            var record = context.Player.VipState.SetPlayFlag(type, request.Flag);
            context.Changed(record, record.InstanceId);
        }

        return context.ChangedRecords();
    }
}
