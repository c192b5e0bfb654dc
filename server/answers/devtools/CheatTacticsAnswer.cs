using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A tactics cheat on a castle of the kingdom, the sender's own or another player's: only in developer mode, and only
/// on a castle the kingdom has. The changed castle reaches the clients through their next sync.
/// </summary>
internal abstract class CheatTacticsAnswer<TRequest> : Answer<TRequest>
    where TRequest : CheatTactics
{
    protected abstract CheatTacticsType Type { get; }

    protected abstract long CastleInstanceId(TRequest request);

    protected sealed override Packet Reply(TRequest request, AnswerContext context)
    {
        if (!context.World.DeveloperMode)
        {
            return AnswerContext.Refusal(Cheats.NotDeveloperMode);
        }

        if (context.World.Map.Find(MapFamilies.Castle, CastleInstanceId(request)) is not { } castle)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        switch (castle)
        {
            case SampleCastleSite:
                Apply(context.Player);
                context.Changed(context.Player.Castle(), castle.InstanceId);
                break;
            case CastleSite other:
                Apply(other.Record, context);
                context.Changed(other.Record, castle.InstanceId);
                break;
            default:
                return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        return new CheatTacticsReply { CheatTacticsType = Type };
    }

    protected abstract void Apply(SamplePlayer player);

    protected abstract void Apply(Varnis.Shared.DataRecords.CastleDataRecord castle, AnswerContext context);
}
