/*
 * Checks how a game data reply is merged into the record managers by MyGameDataReplyApplier.Apply.
 * Apply gets the reply, the request it answers (or null) and the managers, and its result tells
 * whether the reply was merged. Merging and announcing are separate steps: Apply changes the
 * managers at once, while OnUpsert handlers run at the following UpdateDataRecords. The last test
 * takes the path through PacketHandler instead of calling Apply itself.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model;

public sealed class MyGameDataReplyApplierTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);
    private readonly List<string> _heard = [];

    /// <summary>
    /// Each row holds the request, whether the kingdom scene was entered first, and whether the
    /// reply should be merged. The viewport request appears with both scene states to show that the
    /// scene alone changes the outcome.
    /// </summary>
    public static TheoryData<string, bool, bool> Gates => new()
    {
        { "viewport", false, false },
        { "viewport", true, true },
        { "updating", false, false },
        { "verifying", false, false },
        { "first game data", false, true },
        { "none", false, true },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void TheStateSyncReplies_WaitForTheKingdomScene_EveryOtherReplyIsApplied(string request, bool entered, bool applied)
    {
        if (entered)
        {
            GameStateHelper.EndChangeScene(new KingdomScene());
        }

        // The "none" row falls through to null, a reply without a request, which is applied even
        // outside the kingdom scene.
        Packet? asked = request switch
        {
            "viewport" => new ViewportGameData(),
            "updating" => new UpdatingGameData(),
            "verifying" => new VerifyingGameData(),
            "first game data" => new FirstGameData(),
            _ => null,
        };
        var reply = new MyGameDataReply { UserDataRecords = [new UserDataRecord { InstanceId = 1 }] };

        Assert.Equal(applied, MyGameDataReplyApplier.Apply(reply, asked, _host.Managers));
        // The reply carries one user, so the count confirms that the returned flag agrees with
        // what happened to the managers.
        Assert.Equal(applied, _host.Managers.UserManager.All.Count == 1);
    }

    [Fact]
    public void TheArraysReachTheirManagersInTheFixedOrder_UsersBeforeTheirMailCounters()
    {
        var managers = _host.Managers;
        // The mail counters come first in this initializer on purpose: they end up on the user
        // with id 1, so the result depends on the order in which Apply merges the arrays, not on
        // the order they are written in.
        var reply = new MyGameDataReply
        {
            UserMailInformationRecords = [new UserMailInformationDataRecord { UserInstanceId = 1 }],
            UserDataRecords = [new UserDataRecord { InstanceId = 1 }],
            KingdomDataRecords = [new KingdomDataRecord { InstanceId = 2 }],
            BuffDataRecords = [new BuffDataRecord { InstanceId = 3, EndTime = TimeHelper.UtcNow.AddHours(1) }],
            AcademyDataRecords = [new AcademyDataRecord { InstanceId = 4 }],
            ChatDataRecords = [new ChatDataRecord { InstanceId = 5 }],
            LoginInfoDataRecords = [new LoginInfoDataRecord { UserInstanceId = 6 }],
        };

        MyGameDataReplyApplier.Apply(reply, new FirstGameData(), managers);

        Assert.NotNull(managers.UserManager.FindByInstanceId(1)?.MailInformationRecord);
        // The user holds the very record object from the reply, not a copy.
        Assert.Same(reply.UserMailInformationRecords[0], managers.UserManager.FindByInstanceId(1)!.MailInformationRecord);
        Assert.NotNull(managers.KingdomManager.FindByInstanceId(2));
        Assert.NotNull(managers.BuffManager.FindByInstanceId(3));
        Assert.NotNull(managers.AcademyManager.FindByInstanceId(4));
        Assert.Empty(_host.Game.TakeExpireds());
    }

    [Fact]
    public void MergedRecords_AreAnnouncedAtTheNextPublishing_NotDuringTheApply()
    {
        var managers = _host.Managers;
        managers.UserManager.OnUpsert += users => _heard.Add("users " + users.Count);
        managers.CastleManager.OnUpsert += castles => _heard.Add("castles " + castles.Count);

        MyGameDataReplyApplier.Apply(
            new MyGameDataReply
            {
                UserDataRecords = [new UserDataRecord { InstanceId = 1 }],
                CastleDataRecords = [new CastleDataRecord { InstanceId = 2, UserInstanceId = 1 }, new CastleDataRecord { InstanceId = 3 }],
            },
            null,
            managers);
        // The records are merged by now, but the handlers stay silent until UpdateDataRecords
        // publishes.
        Assert.Empty(_heard);

        _host.Game.UpdateDataRecords();

        // Castles are heard before users, which is the publishing order. The reply has two castles
        // but one is announced; the other has no UserInstanceId.
        Assert.Equal(["castles 1", "users 1"], _heard);
    }

    [Fact]
    public void TheReplysHandler_AppliesItWhateverRequestItAnswers()
    {
        var reply = new MyGameDataReply { KingdomDataRecords = [new KingdomDataRecord { InstanceId = 2 }], RequestPacket = new UpdatingGameData() };
        // Without the kingdom scene a reply to UpdatingGameData would be held back, as the gate
        // rows show, so the scene is entered before the handler runs.
        GameStateHelper.EndChangeScene(new KingdomScene());

        var handler = Assert.IsType<PacketHandlers.MyGameDataReply>(PacketHandler.Create(reply.RequestPacket, reply, null));
        handler.Do();

        Assert.NotNull(_host.Managers.KingdomManager.FindByInstanceId(2));
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own host
    /// and closes it here.
    /// </summary>
    public void Dispose() => _host.Dispose();
}
