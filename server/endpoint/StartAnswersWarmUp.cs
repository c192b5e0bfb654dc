using Varnis.Packets;
using Varnis.StandInServer.Answers;

namespace Varnis.StandInServer;

/// <summary>
/// Answers the requests of a game's start, from the login to the first game data, in a world of its own and throws
/// the answers away. The code they run and the tables they read are then loaded before a game asks: the first game
/// data, the largest answer, otherwise spends most of its time on that at the one moment the game waits for it.
/// The served world is not touched. A start request left without its answer, or refused, is reported by an error.
/// </summary>
public static class StartAnswersWarmUp
{
    public static void Run(int seed, DateTime utcNow)
    {
        var player = new SamplePlayerBuilder().Build();
        var world = WorldBuilder.Build([player], seed, utcNow);

        // In the order a game sends them (the second game data has no answer of its own): each answer leaves the
        // player where the next one expects it.
        Packet[] start = [new Login(), new UserInitialize(), new UserInitializeStep2(), new UserInitializeStep3(), new FirstGameData(), new KingdomGameData(), new MailCount()];
        foreach (var request in start)
        {
            var answer = AnswerCatalogue.Find(request.Name) ?? throw new InvalidOperationException($"The start's {request.Name} has no answer to warm.");
            var reply = answer.Reply(request, new AnswerContext(world, utcNow, player.MemberId)) ?? ReplyClasses.EmptyFor(request.Name);
            if (reply is ReplyPacket { Error: true } refused)
            {
                throw new InvalidOperationException($"The start's {request.Name} was refused in the warm-up: {refused.Result}.");
            }

            PacketSerializer.Serialize(reply);
        }
    }
}
