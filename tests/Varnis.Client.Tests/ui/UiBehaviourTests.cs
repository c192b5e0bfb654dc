/*
 * Follows windows through opening, verification, redrawing, ticking, closing and reuse from a pool
 * kept per type. JournalWindow notes its hooks as words, and Take returns them joined by spaces
 * and clears them, so one string comparison checks both which hooks ran and in what order.
 * Registry.All holds the open windows and PoolOf the closed ones, and tests read both to see a
 * window move between them. Work asked for by the flag or by ticking happens on a later frame, so
 * the host is stepped before checking.
 */
using Engine.Objects;
using Engine.UI;
using Engine.World;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.UI;

public sealed class UiBehaviourTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void WholeLife_InitializesOnce_OpensVerifies_RedrawsOnTheFlagNextFrame_ClosesIntoItsPool_AndIsReused()
    {
        var window = _ui.Registry.Open<JournalWindow>()!;

        // Only this first opening contains "initialize"; the reuse further down yields the same
        // words without it.
        Assert.Equal("initialize verify activated update", window.Take());
        Assert.True(window.IsOpen);
        Assert.Equal("JournalWindow:UI", window.SceneObject.Name);
        Assert.Equal([window], _ui.Registry.All);

        window.Listener.Flag = true;
        // Setting the flag twice before a frame still gives one "verify update", and nothing runs
        // inside the setter itself. The second step stays silent because the request has been used
        // up.
        window.Listener.Flag = true;
        Assert.Equal(string.Empty, window.Take());
        _ui.Step();
        Assert.Equal("verify update", window.Take());
        _ui.Step();
        Assert.Equal(string.Empty, window.Take());

        window.Close();
        // The word "close?" marks the window being asked whether it may close, which comes before
        // the shutdown.
        Assert.Equal("close? shutdown", window.Take());
        Assert.False(window.IsOpen);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Empty(_ui.Registry.All);
        Assert.Equal([window], _ui.Registry.PoolOf(typeof(JournalWindow)));

        var again = _ui.Registry.Open<JournalWindow>();
        Assert.Same(window, again);
        Assert.Equal("verify activated update", window.Take());
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Empty(_ui.Registry.PoolOf(typeof(JournalWindow)));
    }

    // A bubble asks for its layer's camera every frame, which is looked up once: put under another canvas, the window
    // takes that canvas's camera, also after a move back.
    [Fact]
    public void UiCamera_IsTheNearestCanvasCamera_AndFollowsTheWindowUnderAnotherParent()
    {
        var window = _ui.Registry.Open<JournalWindow>()!;
        var (first, firstCamera) = CanvasWithCamera("first");
        var (second, secondCamera) = CanvasWithCamera("second");

        window.SceneObject.SetParent(first, worldPositionStays: false);
        Assert.Same(firstCamera, window.UiCamera);
        // The repeated read covers the remembered camera, and the move below must make the window
        // forget it.
        Assert.Same(firstCamera, window.UiCamera);

        window.SceneObject.SetParent(second, worldPositionStays: false);
        Assert.Same(secondCamera, window.UiCamera);

        window.SceneObject.SetParent(first, worldPositionStays: false);
        Assert.Same(firstCamera, window.UiCamera);
    }

    /// <summary>
    /// The camera sits on an object of its own rather than under the canvas, so the window can
    /// reach it only through WorldCamera.
    /// </summary>
    private static (SceneObject Canvas, Camera Camera) CanvasWithCamera(string name)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        var camera = new SceneObject(name + "Camera").AddComponent<Camera>();
        canvas.WorldCamera = camera;
        return (canvas.SceneObject, camera);
    }

    [Fact]
    public void OpeningAnOpenWindowAgain_OnlyVerifiesAndUpdates()
    {
        var window = _ui.Registry.Open<JournalWindow>()!;
        window.Take();

        Assert.Same(window, _ui.Registry.Open<JournalWindow>());

        // The word "activated" is missing because the window was already showing; it is checked
        // and redrawn in place.
        Assert.Equal("verify update", window.Take());
        Assert.Single(_ui.Registry.All);
    }

    [Fact]
    public void Ticking_TicksAtOnceThenOnceASecond_AndRestartsWhenShownAgain()
    {
        var window = _ui.Registry.Open<JournalWindow>()!;
        window.Ticking = true;
        window.Take();

        _ui.Step();
        Assert.Equal("verify tick", window.Take());
        // After the immediate tick, 2.5 seconds contain two whole seconds, hence two more ticks,
        // each preceded by its own verification.
        _ui.Client.Host.RunFor(2.5f);
        Assert.Equal("verify tick verify tick", window.Take());

        // Hiding the object directly runs the shutdown without asking "close?", and two hidden
        // seconds bring no tick.
        window.SceneObject.SetActive(false);
        _ui.Client.Host.RunFor(2f);
        Assert.Equal("shutdown", window.Take());

        window.SceneObject.SetActive(true);
        _ui.Step();
        // Showing it gives "verify activated update" and the next step ticks at once, instead of
        // finishing the second that was interrupted.
        Assert.Equal("verify activated update verify tick", window.Take());
    }

    [Fact]
    public void AWindowThatRefusesToOpen_IsPooledAtOnce_AndTheRegistryGetsNothing()
    {
        var closed = new List<UiBehaviour>();
        _ui.Registry.OnUiClosed += closed.Add;
        JournalWindow? refused = null;
        // Open returns null for a refused window, so the instance is caught from the closing event
        // instead. CreateZombie raises that event while stocking the pool, which allows
        // RefuseActivation to be set before the opening that takes this instance.
        _ui.Registry.OnUiClosed += w => refused = (JournalWindow)w;

        _ui.Registry.CreateZombie<JournalWindow>(1);
        // Drops the announcement made by CreateZombie, so that the list below counts only the
        // refused opening.
        closed.Clear();
        refused!.RefuseActivation = true;

        Assert.Null(_ui.Registry.Open<JournalWindow>());
        // Only the tail is compared, because the notes from CreateZombie were never taken and
        // still stand in front.
        Assert.Equal("verify activated shutdown", refused.Take()[^"verify activated shutdown".Length..]);
        Assert.Empty(_ui.Registry.All);
        Assert.Equal([refused], closed);
        Assert.Equal([refused], _ui.Registry.PoolOf(typeof(JournalWindow)));
        Assert.False(refused.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AVetoedClose_KeepsTheWindowOpen_ShutdownDoesNotAsk()
    {
        var window = _ui.Registry.Open<JournalWindow>()!;
        window.RefuseClose = true;
        window.Take();

        window.Close();
        Assert.True(window.IsOpen);
        Assert.Single(_ui.Registry.All);

        window.Shutdown();
        // The single "close?" comes from the refused Close; Shutdown goes ahead without asking
        // again.
        Assert.Equal("close? shutdown", window.Take());
        Assert.False(window.IsOpen);
        Assert.Empty(_ui.Registry.All);
    }

    [Fact]
    public void AFailedVerificationOnTheFlag_ShutsTheWindowOnTheNextFrame()
    {
        var window = _ui.Registry.Open<JournalWindow>()!;
        window.Take();

        // Made invalid only after it has opened, so the failure comes from the check that the flag
        // triggers. The window then shuts with neither an "update" nor a "close?".
        window.Valid = false;
        window.Listener.Flag = true;
        _ui.Step();

        Assert.Equal("verify shutdown", window.Take());
        Assert.False(window.IsOpen);
        Assert.Equal([window], _ui.Registry.PoolOf(typeof(JournalWindow)));
    }

    [Fact]
    public void AWindowOpenedAgainWhileItCloses_TakesOnePlaceInItsPool()
    {
        var window = _ui.Registry.Open<JournalWindow>()!;
        // Reopens the window from inside its own shutdown, the moment at which it could be put
        // into the pool twice.
        window.OnShutdown += () => window.OpenOrUpdate(null);

        window.Close();

        Assert.Equal([window], _ui.Registry.PoolOf(typeof(JournalWindow)));
        Assert.Same(window, _ui.Registry.Open<JournalWindow>());
        // A new argument asks for a further window beside the open one. Had the pool held the same
        // instance twice, it would be handed out again here.
        Assert.NotSame(window, _ui.Registry.Open<JournalWindow>(new object()));
    }

    // Shut by its close or by an offer its conditions refuse, a window shown again from its pool plays its
    // animations from their first states, every time.
    [Theory]
    [InlineData("closed")]
    [InlineData("refused")]
    public void AWindowShownAgain_PlaysItsAnimationsFromTheirFirstStates(string how)
    {
        AnimatedWindow.Register();
        var window = _ui.Registry.Open<AnimatedWindow>()!;
        var shown = new List<string>();
        // Two rounds show that the reset works at each reuse and not only at the first.
        for (var round = 0; round < 2; round++)
        {
            var animator = window.Animator;
            animator.Update(0.5f);
            // The trigger takes effect at the next Update, which moves the animator well away from
            // its first state before the window is shut.
            animator.SetTrigger("fadeout");
            animator.Update(0.125f);
            shown.Add(animator.GetCurrentAnimatorStateInfo(0).Name);
            if (how == "closed")
            {
                window.Close();
            }
            else
            {
                // The window is still open, so this Open verifies it again and shuts it. Valid
                // must be restored afterwards, or the reopening below would be refused as well.
                window.Valid = false;
                Assert.Null(_ui.Registry.Open<AnimatedWindow>());
                window.Valid = true;
            }

            Assert.Same(window, _ui.Registry.Open<AnimatedWindow>());
            var again = window.Animator.GetCurrentAnimatorStateInfo(0);
            // A normalized time of 0 proves a fresh start; an animator left as it was would report
            // "fadeout" or a later time.
            shown.Add($"{again.Name} {again.NormalizedTime}");
        }

        Assert.Equal(["fadeout", "open 0", "fadeout", "open 0"], shown);
    }

    // The pool keeps its closed windows oldest first however often each comes and goes, and an opening refused again
    // and again leaves its window in one place.
    [Fact]
    public void ClosedWindows_QueueInTheOrderTheyClosed_AndARefusedOpeningTakesOnePlace()
    {
        // Distinct arguments keep the three openings from returning one and the same window.
        var windows = Enumerable.Range(0, 3).Select(_ => _ui.Registry.Open<JournalWindow>(new object())!).ToArray();
        foreach (var window in windows)
        {
            window.Close();
        }

        var first = _ui.Registry.Open<JournalWindow>(new object())!;
        first.Close();
        // Copied to an array so that later openings and closings can't alter what is compared at
        // the end.
        var afterOne = _ui.Registry.PoolOf(typeof(JournalWindow)).ToArray();
        var second = _ui.Registry.Open<JournalWindow>(new object())!;
        second.Close();
        var afterTwo = _ui.Registry.PoolOf(typeof(JournalWindow)).ToArray();
        // Opened without an argument, this window is refused, yet it has been built by then and
        // goes to its pool. The two further refusals must reuse it and leave a single entry.
        var refused = _ui.Registry.Open<CastleInfoWindow>();
        Assert.Null(refused);
        var castleWindow = Assert.Single(_ui.Registry.PoolOf(typeof(CastleInfoWindow)));
        Assert.Null(_ui.Registry.Open<CastleInfoWindow>());
        Assert.Null(_ui.Registry.Open<CastleInfoWindow>());

        Assert.Same(windows[0], first);
        // An opening takes the window at the front and its closing puts it at the back: 0 1 2
        // becomes 1 2 0, and the next round makes it 2 0 1.
        Assert.Equal([windows[1], windows[2], windows[0]], afterOne);
        Assert.Same(windows[1], second);
        Assert.Equal([windows[2], windows[0], windows[1]], afterTwo);
        Assert.Equal([castleWindow], _ui.Registry.PoolOf(typeof(CastleInfoWindow)));
    }

    [Fact]
    public void AReleasedWindowShownByOtherCode_OpensItself_AndLeavesThePool()
    {
        var window = _ui.Registry.Open<JournalWindow>()!;
        window.Close();
        window.Take();

        // Activation bypasses the registry's Open, so the window itself must run its opening
        // steps, join the open list and leave the pool.
        window.SceneObject.SetActive(true);

        Assert.Equal("verify activated update", window.Take());
        Assert.Equal([window], _ui.Registry.All);
        Assert.Empty(_ui.Registry.PoolOf(typeof(JournalWindow)));
    }

    [Theory]
    [InlineData(typeof(JournalWindow), false)]
    [InlineData(typeof(BigWindow), false)]
    [InlineData(typeof(HudWindow), true)]
    public void BackButtonIgnore_FollowsTheLayer(Type type, bool ignored)
    {
        var window = _ui.Registry.Open(type)!;

        // The test never sets this value; it is already in place once the window has opened, and
        // of the three types only HudWindow has it on.
        Assert.Equal(ignored, window.BackButtonIgnore);
    }

    [Fact]
    public void AClassWithoutItsOwnLayer_LivesInThePopupLayer()
    {
        var window = _ui.Registry.Open<NoLayerWindow>()!;

        Assert.Equal(UiLayers.Popup, window.Layer);
        // The default layer also decides the parent, so the window must hang under the popup
        // canvas and not merely report that layer.
        Assert.Equal(_ui.Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject, window.SceneObject.Parent);
    }

    [Fact]
    public void ClassAttributeFaults_AreWarnedAtEveryOpeningOfANewOrPooledWindow_NotOnlyAtTheFirstBuild()
    {
        using var log = new EngineLogLines();
        DoubledAttributesWindow.Register();

        // The first opening builds the window and the second takes it from the pool. Both must
        // warn, which gives the count of 2 below, while the doubled class is opened once and warns
        // once per attribute.
        _ui.Registry.Open<NoLayerWindow>()!.Close();
        _ui.Registry.Open<NoLayerWindow>();
        var doubled = _ui.Registry.Open<DoubledAttributesWindow>()!;

        Assert.Equal(2, log.Containing("NoLayerWindow IS MISSED TO SET <UiLayerAttribute>. USE DEFAULT <popup>").Count);
        Assert.Single(log.Containing("DoubledAttributesWindow IS DUPLICATED TO SET <UiLayerAttribute>. USE FIRST VALUE."));
        Assert.Single(log.Containing("DoubledAttributesWindow IS DUPLICATED TO SET <UiPrefabNameAttribute>. USE FIRST VALUE."));
        // The first of each doubled attribute wins. The scene object is named after the class, not
        // after the prefab name.
        Assert.Equal((UiLayers.Hud, "doubled_first", "DoubledAttributesWindow:UI"), (doubled.Layer, doubled.PrefabName, doubled.SceneObject.Name));
    }

    [Fact]
    public void AWindowFollowingABuddyThatIsGone_RefusesToOpen_AndIsPooled()
    {
        Assert.Null(_ui.Registry.Open<FollowingWindow>(new GoneBuddy()));

        Assert.Empty(_ui.Registry.All);
        // The refusal comes after the window has been built, so the instance is kept for reuse
        // although the caller received null.
        Assert.Single(_ui.Registry.PoolOf(typeof(FollowingWindow)));
    }

    [Fact]
    public void ADestroyedWindow_LeavesItsPool()
    {
        var window = _ui.Registry.Open<JournalWindow>()!;
        window.Close();

        window.SceneObject.Destroy();
        // The destruction is given a frame to finish before the pool is read. An entry left behind
        // would hand the destroyed window to the next opening.
        _ui.Step();

        Assert.Empty(_ui.Registry.PoolOf(typeof(JournalWindow)));
        Assert.NotSame(window, _ui.Registry.Open<JournalWindow>());
    }
}
