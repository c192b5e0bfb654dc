using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Net.Watchers;

using Login = Varnis.Packets.Login;

public sealed class FieldSyncerTests : IDisposable
{
    // Without the commands the root object, beside the scene service, does not start a game.
    private readonly NetHost _net = new(typeof(CommandSystem));
    private readonly FieldSyncer _syncer;
    private readonly SceneSystem _scenes;
    private readonly List<string> _events = [];

    public FieldSyncerTests()
    {
        _scenes = ClientHost.Add<SceneSystem>("SceneSystem");
        GameStateHelper.OnServerSyncRequired += () => _events.Add("server sync");
        _syncer = ClientHost.Add<FieldSyncer>("FieldSyncer");
    }

    public void Dispose() => _net.Dispose();

    /// <summary>What the syncer asked for, the switch to the second login scene (with its reason) last.</summary>
    private List<string> Heard => _scenes.Current is LoginSecondScene ? [.. _events, "second scene " + GameStateHelper.ResetReason] : _events;

    private IEnumerable<string> Sent => _net.Server.Requests.Select(r => r.Path);

    [Fact]
    public void AFailedReplyOnTheMap_SendsOneVerification_AndAsksForTheChanges()
    {
        _net.Server.Respond(static request => LoopbackReply.Of(request.Packet is Ping ? new PingReply { Error = true } : new NoReply()));
        GameStateHelper.ChangeSubScene(new FieldSubScene());

        _net.Channel.SenderA.Send(new Ping());

        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 2 && _net.Channel.SenderB.Free));
        Assert.Equal(["/Ping", "/VerifyingGameData"], Sent);
        Assert.Equal(["server sync"], Heard);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void NothingIsSent_InTheCity_OrForASyncError(bool onTheMap, bool syncError)
    {
        _net.Server.Respond(_ => LoopbackReply.Of(new PingReply { Error = true, SyncError = syncError }));
        GameStateHelper.ChangeSubScene(onTheMap ? new FieldSubScene() : new CitySubScene());
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;

        _net.Channel.SenderA.Send(new Ping());
        Assert.True(_net.PumpUntil(() => received == 1));
        _net.Client.Host.StepFrames(3);

        Assert.Equal(["/Ping"], Sent);
        Assert.Empty(Heard);
    }

    [Fact]
    public void AFailedAnswerToItsOwnVerification_DoesNotStartAnother_AndOnlyOneIsEverInFlight()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new NoReply { Error = true }));
        GameStateHelper.ChangeSubScene(new FieldSubScene());
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;

        _net.Channel.SenderA.Send(new Ping());
        _net.Channel.SenderA.Send(new Login());
        Assert.True(_net.PumpUntil(() => received == 3));
        _net.Client.Host.StepFrames(3);

        Assert.Equal(1, Sent.Count(path => path == "/VerifyingGameData"));
        Assert.Equal(3, _net.Server.Requests.Count);

        _net.Channel.SenderA.Send(new Ping());
        Assert.True(_net.PumpUntil(() => received == 5));
        Assert.Equal(2, Sent.Count(path => path == "/VerifyingGameData"));
    }

    [Fact]
    public void TheVerification_ListsHeldMapRecords_LeavingOutServerlessAndUnnumberedOnes()
    {
        var managers = GameManager.Instance!.Managers;
        managers.RallyManager.Upsert([new RallyDataRecord { InstanceId = 7 }, new RallyDataRecord { InstanceId = 0 }]);
        managers.OutpostManager.Upsert([new OutpostDataRecord { InstanceId = 8 }, new OutpostDataRecord { InstanceId = 9, Serverless = true }]);
        managers.HeroSquadManager.Upsert([new HeroSquadDataRecord { InstanceId = 10, Serverless = true }]);
        managers.SubQuestManager.Upsert([new SubQuestDataRecord { InstanceId = 11 }]);

        Assert.Equal([("Outpost", 8L), ("Rally", 7L), ("MainQuest", 11L)], FieldSyncer.Values);
    }

    [Fact]
    public void WithNothingHeld_TheVerificationGoesOutEmpty()
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new NoReply()));
        GameStateHelper.ChangeSubScene(new FieldSubScene());

        _syncer.StartAsync();

        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 1));
        var verification = Assert.IsType<VerifyingGameData>(_net.Server.Requests[0].Packet);
        Assert.Empty(verification.EntityInfomations ?? []);
    }

    [Theory]
    [InlineData(true, 61f, "verify")]
    [InlineData(true, 60f, "")]
    [InlineData(true, 300f, "verify")]
    [InlineData(true, 301f, "second scene PauseTimeout")]
    [InlineData(false, 301f, "second scene PauseTimeout")]
    [InlineData(false, 120f, "")]
    public void AResume_AfterALongPause_VerifiesOrRestarts(bool onTheMap, float pausedSeconds, string expected)
    {
        _net.Server.Respond(static _ => LoopbackReply.Silent);
        GameStateHelper.ChangeSubScene(onTheMap ? new FieldSubScene() : new CitySubScene());

        _net.Client.Host.Pause(true);
        _net.Client.Host.Step(pausedSeconds);
        _net.Client.Host.Pause(false);

        var outcome = Heard.Contains("server sync") ? "verify" : string.Join(",", Heard);
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void AResumeWithoutAPause_DoesNothing()
    {
        GameStateHelper.ChangeSubScene(new FieldSubScene());

        _net.Client.Host.Pause(false);

        Assert.Empty(Heard);
    }

    [Fact]
    public void ATransportErrorOfItsVerification_RestartsWithSyncFailed_OneOfAnotherDoesNot()
    {
        _net.Server.Respond(static _ => LoopbackReply.Text("no packet"));
        GameStateHelper.ChangeSubScene(new FieldSubScene());
        var errors = 0;
        _net.Channel.OnError += (_, _, _) => errors++;

        _net.Channel.SenderA.Send(new Ping());
        Assert.True(_net.PumpUntil(() => errors == 1));
        Assert.Empty(Heard);
        _syncer.StartAsync();

        Assert.True(_net.PumpUntil(() => errors == 2));
        Assert.Equal(["server sync", "second scene SyncFailed"], Heard);
    }

    private sealed class CitySubScene : SubScene;
}
