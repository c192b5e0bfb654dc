using Varnis.Client;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Net;

/// <summary>
/// A wait of two games does not give up at its bound while an answer is still on its way: a loaded machine makes an
/// answer late in frames, not lost.
/// </summary>
public sealed class TwoClientWorldWaitTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(1);

    [Fact]
    public async Task An_answer_held_past_the_bound_is_still_waited_for()
    {
        await using var world = await TwoClientWorld.StartAsync();
        Assert.True(world.RunUntil(world.Member1, () => world.Member1.InCity) && world.RunUntil(world.Member2, () => world.Member2.InCity), "a game never reached its city");
        var hold = new ReplyHold();
        world.Server.Script.Enqueue<MailRewardReceive>(ScriptedReply.Held(hold));
        var member2 = world.Member2.Enter();
        var sender = NetworkSystem.Instance!.SenderA;
        sender.Send(new MailRewardReceive { MailInstanceIds = [] });
        var releaseAt = member2.Frames + (int)(2 * Bound.TotalSeconds / member2.Host.FrameDelta);

        Assert.True(world.RunUntil(member2, AnsweredOnceReleased, Bound), "the wait gave up on the held answer");

        // The server answers only once twice the bound's frames have run.
        bool AnsweredOnceReleased()
        {
            if (member2.Frames < releaseAt)
            {
                return false;
            }

            hold.Release();
            return hold.Reached.IsCompleted && sender.Free;
        }
    }
}
