using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>An answer to requests of class <typeparamref name="TRequest"/>; declaring the class is what registers it.</summary>
internal abstract class Answer<TRequest> : RequestAnswer
    where TRequest : Packet
{
    public sealed override Type RequestType => typeof(TRequest);

    public sealed override Packet? Reply(Packet request, AnswerContext context) => Reply((TRequest)request, context);

    protected abstract Packet? Reply(TRequest request, AnswerContext context);
}
