/*
 * Checks GameStateHelper as an event hub with some state of its own: which scenes start a play
 * run, what Reset and Restart clear, and how handlers are called. The helper is used through
 * static members, but its handlers and values belong to the current engine instance, so each test
 * creates a ClientHost first and disposes it at the end. Most tests subscribe handlers that write
 * to _heard, call the helper, and compare the order of the entries.
 */
using Engine.Loop;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Model;

public sealed class GameStateHelperTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly List<string> _heard = [];

    /// <summary>
    /// A kingdom scene raises OnStart after its scene-change end, but not again until Restart; a
    /// login scene never does. In the last case the final kingdom is silent because Reset has also
    /// removed both handlers, not because a run is still going.
    /// </summary>
    [Theory]
    [InlineData(new[] { "kingdom" }, "end kingdom,start kingdom")]
    [InlineData(new[] { "kingdom", "kingdom" }, "end kingdom,start kingdom,end kingdom")]
    [InlineData(new[] { "kingdom", "restart", "kingdom" }, "end kingdom,start kingdom,end kingdom,start kingdom")]
    [InlineData(new[] { "login", "login" }, "end login,end login")]
    [InlineData(new[] { "login", "kingdom", "login" }, "end login,end kingdom,start kingdom,end login")]
    [InlineData(new[] { "derived kingdom", "reset", "kingdom" }, "end derived kingdom,start derived kingdom")]
    public void EndChangeScene_StartsAPlayRunOnceBetweenRestarts(string[] steps, string expected)
    {
        GameStateHelper.OnSceneChangeEnd += scene => _heard.Add("end " + scene);
        GameStateHelper.OnStart += scene => _heard.Add("start " + scene);

        foreach (var step in steps)
        {
            switch (step)
            {
                case "restart":
                    GameStateHelper.Restart();
                    break;
                case "reset":
                    GameStateHelper.Reset();
                    break;
                default:
                    GameStateHelper.EndChangeScene(step switch
                    {
                        "kingdom" => new NamedKingdomScene("kingdom"),
                        "derived kingdom" => new NamedKingdomScene("derived kingdom"),
                        _ => new NamedScene(step),
                    });
                    break;
            }
        }

        Assert.Equal(expected, string.Join(",", _heard));
    }

    [Fact]
    public void AlreadyEntranceInPlayField_FollowsTheKingdomScene_AndIsClearedByResetAndRestart()
    {
        Assert.False(GameStateHelper.AlreadyEntranceInPlayField);
        GameStateHelper.EndChangeScene(new NamedScene("login"));
        Assert.False(GameStateHelper.AlreadyEntranceInPlayField);

        // A login scene leaves the flag off and a kingdom scene turns it on. It is entered again
        // after Reset so that Restart has a set flag to clear.
        GameStateHelper.EndChangeScene(new NamedKingdomScene("kingdom"));
        Assert.True(GameStateHelper.AlreadyEntranceInPlayField);
        GameStateHelper.Reset();
        Assert.False(GameStateHelper.AlreadyEntranceInPlayField);

        GameStateHelper.EndChangeScene(new NamedKingdomScene("kingdom"));
        GameStateHelper.Restart();
        Assert.False(GameStateHelper.AlreadyEntranceInPlayField);
    }

    [Fact]
    public void Reset_KeepsOnlyTheThreeSurvivingEvents_AndTheValuesThatOutliveAPlayRun()
    {
        GameStateHelper.OnFieldMoveBegin += () => _heard.Add("field move");
        GameStateHelper.OnDataLoaded += () => _heard.Add("data loaded");
        GameStateHelper.OnRestart += () => _heard.Add("restart");
        GameStateHelper.OnSelectEmoticonIndex += index => _heard.Add("emoticon " + index);
        GameStateHelper.OnStackableChanged += () => _heard.Add("stackable");
        GameStateHelper.ResetReason = ResetReasonType.SyncFailed;
        GameStateHelper.AuthProvider = "google";
        GameStateHelper.KingdomLoadingProgress = 0.7f;
        GameStateHelper.Login();

        // The handlers are added before Reset and raised after it, so whatever is missing from
        // _heard was removed by it: the field move and data loaded handlers go, while restart,
        // emoticon and stackable stay. The reset reason and the auth provider are kept, while
        // loading progress and the login state return to their defaults.
        GameStateHelper.Reset();
        GameStateHelper.BeginMoveField();
        GameStateHelper.DataLoaded();
        GameStateHelper.Restart();
        GameStateHelper.SelectEmoticonIndex(3);
        GameStateHelper.ChangeStackable();

        Assert.Equal(["restart", "emoticon 3", "stackable"], _heard);
        Assert.Equal(ResetReasonType.SyncFailed, GameStateHelper.ResetReason);
        Assert.Equal("google", GameStateHelper.AuthProvider);
        Assert.Equal(0f, GameStateHelper.KingdomLoadingProgress);
        Assert.False(GameStateHelper.Logined);
    }

    [Fact]
    public void Raise_CallsTheListItReadAtItsStart_AndRemovalTakesTheLastEqualHandler()
    {
        // Declared before it is assigned so that the lambda can refer to itself when it
        // unsubscribes.
        Action? selfRemoving = null;
        selfRemoving = () =>
        {
            _heard.Add("self");
            GameStateHelper.OnVideoEnd -= selfRemoving;
            GameStateHelper.OnVideoEnd += Late;
        };
        GameStateHelper.OnVideoEnd += selfRemoving;
        GameStateHelper.OnVideoEnd += Twice;
        GameStateHelper.OnVideoEnd += Twice;

        // The first raise works on the list as it stood at its start: "self", "twice", "twice",
        // though the first handler removes itself and adds Late meanwhile. One Twice is then
        // removed, and removing the unknown Absent does nothing, so the second raise gives
        // "twice", "late".
        GameStateHelper.EndVideo();
        GameStateHelper.OnVideoEnd -= Twice;
        GameStateHelper.OnVideoEnd -= Absent;
        GameStateHelper.EndVideo();

        Assert.Equal(["self", "twice", "twice", "twice", "late"], _heard);
    }

    [Fact]
    public void AFailingHandler_StopsTheRaise_AndReachesTheRaiser()
    {
        // The exception ends the raise, so the handler added after this one is not called, and the
        // caller of ChangeOptions receives it.
        GameStateHelper.OnOptionsChanged += () => throw new InvalidOperationException("broken");
        GameStateHelper.OnOptionsChanged += () => _heard.Add("after");

        Assert.Throws<InvalidOperationException>(GameStateHelper.ChangeOptions);
        Assert.Empty(_heard);
    }

    [Fact]
    public void TheHubOfOneInstance_IsNotHeardInAnother()
    {
        var first = EngineInstance.Current;
        GameStateHelper.OnServerSyncRequired += () => _heard.Add("first");
        GameStateHelper.ResetReason = ResetReasonType.UserChosen;

        // Creating a second host makes its engine instance the current one. Its hub starts empty,
        // with no reset reason, and raising there does not reach the first handler.
        using (var other = new ClientHost())
        {
            GameStateHelper.OnServerSyncRequired += () => _heard.Add("second");
            GameStateHelper.RequireServerSync();
            Assert.Equal(ResetReasonType.None, GameStateHelper.ResetReason);
        }

        // The first instance has to be entered again before its handlers and its reset reason can
        // be reached.
        first.Enter();
        GameStateHelper.RequireServerSync();
        Assert.Equal(["second", "first"], _heard);
        Assert.Equal(ResetReasonType.UserChosen, GameStateHelper.ResetReason);
    }

    [Fact]
    public void FieldMoveEnd_ReadsTheCameraOnlyWhenHeard_AndFallsBackToTheMapCentre()
    {
        // Nobody listens yet, so this call leaves no entry. Once a handler is added but no field
        // rig exists, the centre is reported as 500,500 with zoom 1.
        GameStateHelper.EndMoveField();
        GameStateHelper.OnFieldMoveEnd += (center, zoom) => _heard.Add($"{center.X},{center.Y} x{zoom}");

        GameStateHelper.EndMoveField();
        _ = Features.Kingdom.FieldRig.Create();
        // The hex 12,34 is converted to a world position and then to the engine's form to place
        // the camera; the last entry must give the same hex back.
        FieldCameraBehaviour.MoveImmediately(global::EngineHelper.VectorExtends.ToEngineForm(new Shared.HexLibrary.Hex(12, 34).World3D));
        _client.Host.Step();
        GameStateHelper.EndMoveField();
        GameStateHelper.StartGateHole<TestSubScene>();

        Assert.Equal(["500,500 x1", "500,500 x1", "12,34 x1"], _heard);
    }

    [Fact]
    public void QuitEndsPlaying_AndTheShareCoolDownStartsTenMinutesBeforeFirstUse()
    {
        Assert.True(GameStateHelper.Playing);
        // The times are compared exactly, which works because the client's clock does not advance
        // between the two reads.
        Assert.Equal(TimeHelper.UtcNow.AddMinutes(-10), GameStateHelper.ShareCoolStartTime);
        GameStateHelper.Quit();
        Assert.False(GameStateHelper.Playing);
    }

    public void Dispose() => _client.Dispose();

    private void Twice() => _heard.Add("twice");

    private void Late() => _heard.Add("late");

    private void Absent() => _heard.Add("absent");

    /// <summary>
    /// ToString returns the given name, so the entries in _heard can be matched to the steps.
    /// </summary>
    private sealed class NamedScene(string name) : Scene
    {
        public override string ToString() => name;
    }

    /// <summary>
    /// Derives from KingdomScene, so the tests also show that subclasses of it count as the
    /// kingdom.
    /// </summary>
    private sealed class NamedKingdomScene(string name) : KingdomScene
    {
        public override string ToString() => name;
    }

    private sealed class TestSubScene : SubScene
    {
    }
}
