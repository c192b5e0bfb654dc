using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>
/// A state the world keeps of a player that brings its own records into the snapshot the player's client asks for
/// after the initialization. Each part sets the reply's arrays of its records, every one of them whether it holds any
/// or not, and no other part sets them; it runs under the world's lock.
/// </summary>
internal interface IPlayerPart
{
    /// <summary>Sets this part's arrays of <paramref name="reply"/> to the records of the context's player as they stand at the context's time.</summary>
    void Write(MyGameDataReply reply, AnswerContext context);
}
