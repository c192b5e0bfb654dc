using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>An answer that carries out a developer's cheat, only for a server started in developer mode.</summary>
internal abstract class CheatAnswer<TRequest> : Answer<TRequest>
    where TRequest : Packet
{
    protected sealed override Packet? Reply(TRequest request, AnswerContext context) =>
        context.World.DeveloperMode ? Carry(request, context) : AnswerContext.Refusal(Cheats.NotDeveloperMode);

    protected abstract Packet Carry(TRequest request, AnswerContext context);
}
