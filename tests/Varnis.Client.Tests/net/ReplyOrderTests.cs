using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Net;

/// <summary>
/// Two lanes' replies in another order than their requests: the record of the later request stays, whichever reply
/// comes last. A player's record has no date to tell its age by.
/// </summary>
public sealed class ReplyOrderTests : IDisposable
{
    private const long Lord = 21;

    private readonly NetHost _net = new();

    public void Dispose() => _net.Dispose();

    // A later request that removes the record keeps it removed: the earlier reply does not bring it back.
    [Theory]
    [InlineData(true, false, "later")]
    [InlineData(false, false, "later")]
    [InlineData(true, true, null)]
    [InlineData(false, true, null)]
    public void A_reply_to_an_earlier_request_puts_no_older_record_back(bool earlierHeld, bool laterRemoves, string? kept)
    {
        using var hold = new ManualResetEventSlim();
        _net.Server.Respond(request =>
        {
            var name = request.Packet is FirstGameData ? "earlier" : "later";
            if ((name == "earlier") == earlierHeld)
            {
                hold.Wait(TimeSpan.FromSeconds(10));
            }

            var record = new UserDataRecord { InstanceId = Lord, Name = name, Deleted = name == "later" && laterRemoves };
            return LoopbackReply.Of(new MyGameDataReply { UserDataRecords = [record] });
        });
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;

        _net.Channel.SenderA.Send(new FirstGameData());
        _net.Client.Host.Step();
        _net.Channel.SenderB.Send(new UserProductBuyRecordData());
        _net.Client.Host.Step();
        Assert.True(_net.PumpUntil(() => received == 1));
        hold.Set();
        Assert.True(_net.PumpUntil(() => received == 2));

        Assert.Equal(kept, GameManager.Instance!.Managers.UserManager.FindByInstanceId(Lord)?.Record.Name);
    }

    [Fact]
    public void A_merge_outside_any_reply_always_merges()
    {
        var users = GameManager.Instance!.Managers.UserManager;
        ReplyOrder.Handle(ReplyOrder.Next(), users, static users => users.Upsert([new UserDataRecord { InstanceId = Lord, Name = "from a reply" }]));

        users.Upsert([new UserDataRecord { InstanceId = Lord, Name = "cached" }]);

        Assert.Equal("cached", users.FindByInstanceId(Lord)?.Record.Name);
    }
}
