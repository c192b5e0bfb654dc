using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>One step of the staged initialization. The client walks the steps by the user record it gets back, so each step reports the record moved on.</summary>
internal abstract class InitializeStepAnswer<TRequest>(UserInitializeStepType from, UserInitializeStepType to) : Answer<TRequest>
    where TRequest : Packet
{
    protected override Packet Reply(TRequest request, AnswerContext context)
    {
        context.Player.AdvanceInitialization(from, to);
        return new MyGameDataReply { UserDataRecords = [context.Player.User()] };
    }
}
