using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>
/// The server's answer to one kind of request. Answers keep no state of their own: what they read and
/// change is the world's, and the endpoint runs them one at a time under the world's lock.
/// </summary>
internal abstract class RequestAnswer
{
    /// <summary>The request class this answer is found by.</summary>
    public abstract Type RequestType { get; }

    /// <summary>The reply to <paramref name="request"/>, or null to leave it to the empty success of its reply class.</summary>
    public abstract Packet? Reply(Packet request, AnswerContext context);
}
