/*
 * Checks when the city asks the server to verify its data and when it gives up and signs in again.
 * A loopback server answers each packet as the test chooses, and the syncer reacts to failed
 * replies and to the end of a pause. Outcome sums up the result as one string. Requests travel in
 * the background, so tests pump until the expected replies have come and then step a few frames
 * more before they look.
 */
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City.Scene;

public sealed class LobbySyncerTests : IDisposable
{
    // Without the commands the root object, beside the scene service, does not start a game.
    private readonly NetHost _net = new(typeof(CommandSystem));
    private readonly LobbySyncer _syncer;
    private readonly SceneSystem _scenes;

    public LobbySyncerTests()
    {
        _scenes = ClientHost.Add<SceneSystem>("SceneSystem");
        _syncer = ClientHost.Add<LobbySyncer>("LobbySyncer");
    }

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// The second scene outranks the requests. Otherwise the verifications are joined with commas,
    /// so two of them would not equal the single path expected and none gives an empty string.
    /// </summary>
    private string Outcome => _scenes.Current is LoginSecondScene ? "second scene " + GameStateHelper.ResetReason : string.Join(",", Sent.Where(path => path == "/VerifyingGameData"));

    private IEnumerable<string> Sent => _net.Server.Requests.Select(r => r.Path);

    [Theory]
    [InlineData(true, false, "/VerifyingGameData")]
    [InlineData(false, false, "")]
    [InlineData(true, true, "")]
    public void AFailedReplyInTheCity_SendsOneVerification_NotOnTheMapNorForASyncError(bool inTheCity, bool syncError, string sent)
    {
        // Only the ping fails. The verification gets a good reply, so it cannot cause another one.
        _net.Server.Respond(request => LoopbackReply.Of(request.Packet is Ping ? new PingReply { Error = true, SyncError = syncError } : new NoReply()));
        GameStateHelper.ChangeSubScene(inTheCity ? new LobbySubScene() : new FieldSubScene());
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;

        _net.Channel.SenderA.Send(new Ping());
        // One reply for the ping alone, two when a verification follows it.
        Assert.True(_net.PumpUntil(() => received == (sent.Length == 0 ? 1 : 2)));
        // Gives a surplus request a few frames to show up before the count is checked.
        _net.Client.Host.StepFrames(3);

        Assert.Equal(sent, Outcome);
    }

    [Fact]
    public void FailedAnswersToItsOwnVerifications_StartNoOther_AndTheThirdInARowSignsInAgain()
    {
        // Every reply fails here, also those to the verifications.
        _net.Server.Respond(static _ => LoopbackReply.Of(new NoReply { Error = true }));
        GameStateHelper.ChangeSubScene(new LobbySubScene());
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;

        for (var failure = 1; failure <= LobbySyncer.MaxFailedVerifications; failure++)
        {
            Assert.NotEqual("second scene SyncFailed", Outcome);
            _net.Channel.SenderA.Send(new Ping());
            // Each round brings two failed replies, the ping's and its verification's, so round 3
            // waits for 6 in all. A verification that answered its own failure would push the
            // count above one per round.
            var expected = failure * 2;
            Assert.True(_net.PumpUntil(() => received == expected));
            _net.Client.Host.StepFrames(3);
            Assert.Equal(failure, Sent.Count(path => path == "/VerifyingGameData"));
        }

        Assert.Equal("second scene SyncFailed", Outcome);
    }

    /// <summary>
    /// The limits lie between 59 and 61 seconds for verifying and between 61 and 301 for signing in
    /// again; the latter holds on the map too.
    /// </summary>
    [Theory]
    [InlineData(true, 61f, "/VerifyingGameData")]
    [InlineData(true, 59f, "")]
    [InlineData(true, 301f, "second scene PauseTimeout")]
    [InlineData(false, 301f, "second scene PauseTimeout")]
    public void AResume_AfterALongPause_VerifiesOrSignsInAgainWithItsOwnReason(bool inTheCity, float pausedSeconds, string expected)
    {
        _net.Server.Respond(static _ => LoopbackReply.Of(new NoReply()));
        GameStateHelper.ChangeSubScene(inTheCity ? new LobbySubScene() : new FieldSubScene());

        _net.Client.Host.Pause(true);
        // One step as long as the whole pause, taken while the host is paused.
        _net.Client.Host.Step(pausedSeconds);
        _net.Client.Host.Pause(false);
        // The result is not asserted: when it times out, comparing Outcome shows what happened
        // instead.
        _net.PumpUntil(() => _net.Server.Requests.Count > 0 || expected.Length == 0 || _scenes.Current is LoginSecondScene);

        Assert.Equal(expected, Outcome);
    }

    [Fact]
    public void TheVerification_ListsTheCitysRecords_InTheManagersOrder()
    {
        var managers = GameManager.Instance!.Managers;
        managers.ConstructionWorkerManager.Upsert([new ConstructionWorkerDataRecord { InstanceId = 9 }]);
        managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 8, BuildingLevelType = BuildingLevelType.Hall }, new BuildingDataRecord { InstanceId = 0, BuildingLevelType = BuildingLevelType.Pub }]);
        managers.DailyQuestManager.Upsert([new DailyQuestDataRecord { InstanceId = 11 }]);

        // Buildings come before workers although the worker was put in first, the building with id
        // 0 is left out, and the daily quest's record is listed as "MainQuest".
        Assert.Equal([("Building", 8L), ("ConstructionWorker", 9L), ("MainQuest", 11L)], LobbySyncer.Values);
    }
}
