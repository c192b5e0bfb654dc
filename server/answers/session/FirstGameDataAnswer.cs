using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Everything the sample player holds, as the kingdom scene asks for it once after the initialization: the world's
/// share of the player and then the player's own states, each writing its own records.
/// </summary>
internal sealed class FirstGameDataAnswer : Answer<FirstGameData>
{
    protected override Packet Reply(FirstGameData request, AnswerContext context)
    {
        var reply = new MyGameDataReply();
        lock (context.World.Gate)
        {
            foreach (var part in context.World.PlayerParts.Concat(context.Player.Parts))
            {
                part.Write(reply, context);
            }
        }
        return reply;
    }
}
