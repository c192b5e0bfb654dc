/*
 * Exercises the window registry, UiSystem, through small test windows in a headless client:
 * opening, ordering, finding, closing, pooling, preparing ahead, resetting and the back key. A
 * window is identified by its class and an optional buddy object, so opening the same pair again
 * returns the open window, while another buddy gets its own. Closed windows go to a pool for their
 * class, from which later openings are served. Work spread over frames, and key input, take effect
 * only when a test steps the host.
 */
using Engine.Inputs;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

public sealed class UiSystemTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Layers_AreTheNamedCanvases_AndWindowsLiveUnderTheirLayerInOpeningOrder()
    {
        Assert.All(UiLayers.All, layer => Assert.Equal(layer, _ui.Registry.GetLayerCanvas(layer)!.SceneObject.Name));

        var first = _ui.Registry.Open<JournalWindow>()!;
        var hud = _ui.Registry.Open<HudWindow>()!;
        var buddy = new object();
        var second = _ui.Registry.Open<JournalWindow>(buddy)!;

        Assert.Equal(_ui.Registry.GetLayerCanvas(UiLayers.Hud)!.SceneObject, hud.SceneObject.Parent);
        // The list runs across layers in opening order, whereas a sibling index counts within one
        // layer: second is third in the list but at index 1 under its canvas.
        Assert.Equal([first, hud, second], _ui.Registry.All);
        Assert.Equal(1, second.SceneObject.SiblingIndex);

        // Opening an open window again by its class moves it to the end of its layer, so first
        // goes from 0 to 1 and second drops to 0.
        _ui.Registry.Open<JournalWindow>();
        Assert.Equal(1, first.SceneObject.SiblingIndex);

        // Opening by runtime type leaves an open window where it stands, so second is still at 0.
        _ui.Registry.Open(typeof(JournalWindow), buddy);
        Assert.Equal(0, second.SceneObject.SiblingIndex);
    }

    // How a tag comes forward after the menu opened: its building refreshes it ("reopened"), it is made anew ("built")
    // or taken from the pool ("pooled").
    [Theory]
    [InlineData("reopened")]
    [InlineData("built")]
    [InlineData("pooled")]
    public void AWindowThatStaysInFront_StaysOverTheWindowsOfItsLayerThatComeForwardAfterIt(string how)
    {
        object near = new(), other = new();
        var tag = _ui.Registry.Open<TagWindow>(near)!;
        // Opening and closing a tag for the other buddy leaves one in the pool, which the later
        // opening then takes instead of building.
        if (how == "pooled")
        {
            _ui.Registry.Open<TagWindow>(other);
            _ui.Registry.Close<TagWindow>(other);
        }

        var menu = _ui.Registry.Open<FrontMenuWindow>()!;
        var forward = _ui.Registry.Open<TagWindow>(how == "reopened" ? near : other)!;

        var layer = _ui.Registry.GetLayerCanvas(UiLayers.Object)!.SceneObject;
        Assert.Same(menu.SceneObject, layer.GetChild(layer.ChildCount - 1));
        // The window that came forward stops directly below the menu, above the other tags. In the
        // "built" case the order is near, other, menu.
        Assert.Equal(menu.SceneObject.SiblingIndex - 1, forward.SceneObject.SiblingIndex);
        Assert.True(tag.SceneObject.SiblingIndex < menu.SceneObject.SiblingIndex);
    }

    [Fact]
    public void AWindowThatStaysInFront_ComesForwardOverAnotherSuchWindow()
    {
        object first = new(), second = new();
        var older = _ui.Registry.Open<FrontMenuWindow>(first)!;
        var newer = _ui.Registry.Open<FrontMenuWindow>(second)!;
        // This tag is opened last but must still lie beneath both menus, which therefore fill the
        // last two places of the layer.
        _ui.Registry.Open<TagWindow>();

        _ui.Registry.Open<FrontMenuWindow>(first);

        var layer = _ui.Registry.GetLayerCanvas(UiLayers.Object)!.SceneObject;
        Assert.Equal([newer.SceneObject, older.SceneObject], layer.Children.Skip(layer.ChildCount - 2));
    }

    [Fact]
    public void OpeningByClassTwice_AnnouncesTwice_ButListsOnce_ByRuntimeClassItDoesNotAnnounce()
    {
        var opened = new List<UiBehaviour>();
        _ui.Registry.OnUiOpen += opened.Add;

        var window = _ui.Registry.Open<JournalWindow>();
        _ui.Registry.Open<JournalWindow>();
        // The third opening, by runtime type, reaches the same window but adds nothing to the
        // announced list.
        _ui.Registry.Open(typeof(JournalWindow));

        Assert.Equal([window!, window!], opened);
        Assert.Single(_ui.Registry.All);
    }

    [Fact]
    public void Buddies_MakeSeparateWindows_CloseWithABuddyClosesOnlyItsOwn()
    {
        object a = new(), b = new();
        var first = _ui.Registry.Open<JournalWindow>(a)!;
        var second = _ui.Registry.Open<JournalWindow>(b)!;

        _ui.Registry.Close<JournalWindow>(b);
        Assert.Equal([first], _ui.Registry.All);

        // Reopening for b takes its closed window back from the pool, which is why second is the
        // same object below. Closing without a buddy then closes one window of the class whatever
        // its buddy: first, the earlier in the list.
        _ui.Registry.Open<JournalWindow>(b);
        _ui.Registry.Close<JournalWindow>();
        Assert.Equal([second], _ui.Registry.All);
    }

    // Found by a sealed class and by an open one its class derives from, for each buddy and for none.
    [Fact]
    public void AWindowIsFoundByItsClassAndByAClassItDerivesFrom_ForItsBuddyOrAny()
    {
        object a = new(), b = new();
        var tag = _ui.Registry.Open<TagWindow>(a)!;
        var hud = _ui.Registry.Open<HudWindow>(b)!;

        // JournalWindow itself is not opened here, yet looking for it finds tag for a and hud for
        // b, because both classes derive from it. A null buddy matches any window of the class,
        // and a class with none open gives null.
        Assert.Equal(
            [tag, hud, null, tag, hud, tag, null, hud],
            [
                _ui.Registry.Find<TagWindow>(a), _ui.Registry.Find<HudWindow>(b), _ui.Registry.Find<TagWindow>(b), _ui.Registry.Find<TagWindow>(null),
                _ui.Registry.Find<HudWindow>(null), _ui.Registry.Find<JournalWindow>(a), _ui.Registry.Find<FrontMenuWindow>(null), _ui.Registry.Find<JournalWindow>(b),
            ]);
    }

    // After each step, whether an open window is kept for buddy a, for b and for c (which never had one): a closed
    // window no longer counts, the other buddy's and one without a buddy never do, and a window opened again does.
    [Theory]
    [InlineData("", "no no no")]
    [InlineData("open a", "yes no no")]
    [InlineData("open a,open none", "yes no no")]
    [InlineData("open none", "no no no")]
    [InlineData("open a,open b,close a", "no yes no")]
    [InlineData("open a,open a2,close a", "yes no no")]
    [InlineData("open a,close a,open b,close b,open a", "yes no no")]
    public void Whether_a_buddy_keeps_an_open_window_is_what_its_windows_of_every_class_say(string steps, string expected)
    {
        object a = new(), b = new(), c = new();
        foreach (var step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // A step that matches no case is passed over silently, so a new step name needs its
            // own case here.
            switch (step)
            {
                case "open a":
                    _ui.Registry.Open<JournalWindow>(a);
                    break;
                // A second class under the same buddy: closing the journal window of a must not
                // clear the answer while this one is open.
                case "open a2":
                    _ui.Registry.Open<TagWindow>(a);
                    break;
                case "open b":
                    _ui.Registry.Open<TagWindow>(b);
                    break;
                case "open none":
                    _ui.Registry.Open<HudWindow>();
                    break;
                case "close a":
                    _ui.Registry.Close<JournalWindow>(a);
                    break;
                case "close b":
                    _ui.Registry.Close<TagWindow>(b);
                    break;
            }
        }

        Assert.Equal(expected, string.Join(' ', new[] { a, b, c }.Select(buddy => _ui.Registry.HasOpenFor(buddy) ? "yes" : "no")));
    }

    [Fact]
    public void TheOldestClosedWindowComesBackFirst()
    {
        // A new buddy for each opening forces three separate windows; without one, the same window
        // would be returned three times.
        var windows = Enumerable.Range(0, 3).Select(_ => _ui.Registry.Open<JournalWindow>(new object())!).ToArray();
        foreach (var window in windows)
        {
            window.Close();
        }

        // The pool is served in closing order, first in, first out: the window closed first is
        // reused first, then the second.
        Assert.Same(windows[0], _ui.Registry.Open<JournalWindow>(new object()));
        Assert.Same(windows[1], _ui.Registry.Open<JournalWindow>(new object()));
    }

    [Fact]
    public void CreateZombie_OnlyMakesUpTheShortfall()
    {
        // The argument is the number the pool should reach, not the number to add: 2 and then 3
        // leave three windows, not five.
        _ui.Registry.CreateZombie<JournalWindow>(2);
        _ui.Registry.CreateZombie<JournalWindow>(3);

        Assert.Equal(3, _ui.Registry.PoolOf(typeof(JournalWindow)).Count);
        Assert.Empty(_ui.Registry.All);
    }

    [Fact]
    public void PrepareAhead_BuildsOneClosedWindowAFrameAfterASecond_ForClassesWithNone_AndTheirFirstOpeningsTakeThem()
    {
        // An open window and a pooled one each count as having one already, so the journal and HUD
        // classes are skipped and only the other two get built.
        var open = _ui.Registry.Open<JournalWindow>()!;
        _ui.Registry.CreateZombie<HudWindow>(1);

        _ui.Registry.PrepareAhead([typeof(JournalWindow), typeof(HudWindow), typeof(BigWindow), typeof(FrontMenuWindow)]);
        // These 50 frames still fall within the wait, so nothing may be built yet.
        _ui.Step(50);
        Assert.Empty(_ui.Registry.PoolOf(typeof(BigWindow)));

        // The run stops at the frame in which the first window appears. The next class in the list
        // must still have none, which shows that one frame builds one window.
        Assert.True(_ui.Client.Host.RunUntil(() => _ui.Registry.PoolOf(typeof(BigWindow)).Count > 0, 100));
        Assert.Empty(_ui.Registry.PoolOf(typeof(FrontMenuWindow)));
        Assert.True(_ui.Registry.PreparingAhead);
        _ui.Step();

        Assert.False(_ui.Registry.PreparingAhead);
        Assert.Empty(_ui.Registry.PoolOf(typeof(JournalWindow)));
        Assert.Single(_ui.Registry.PoolOf(typeof(HudWindow)));
        Assert.Single(_ui.Registry.PoolOf(typeof(FrontMenuWindow)));
        Assert.Equal([open], _ui.Registry.All);
        var prepared = _ui.Registry.PoolOf(typeof(BigWindow)).Single();
        // The first opening must take the prepared window rather than build another, which is the
        // point of preparing it.
        Assert.Same(prepared, _ui.Registry.Open<BigWindow>());
        Assert.True(prepared.IsOpen);
    }

    [Fact]
    public void PoolAhead_BuildsOneClosedWindowAFrame_ForClassesWithNone()
    {
        var open = _ui.Registry.Open<JournalWindow>()!;
        _ui.Registry.CreateZombie<HudWindow>(1);
        var pooled = _ui.Registry.PoolOf(typeof(HudWindow)).Single();

        // Unlike PrepareAhead, this is a routine the caller starts and follows through its handle.
        // It has no initial wait, so ten frames are enough for the first window.
        var building = _ui.Registry.StartRoutine(_ui.Registry.PoolAhead([typeof(JournalWindow), typeof(HudWindow), typeof(BigWindow), typeof(FrontMenuWindow)]));
        Assert.True(_ui.Client.Host.RunUntil(() => _ui.Registry.PoolOf(typeof(BigWindow)).Count > 0, 10));
        Assert.Empty(_ui.Registry.PoolOf(typeof(FrontMenuWindow)));
        Assert.True(_ui.Client.Host.RunUntil(() => !building.IsRunning, 10));

        Assert.Equal([open], _ui.Registry.All);
        Assert.Empty(_ui.Registry.PoolOf(typeof(JournalWindow)));
        // The window already in the pool is left as it was, not replaced.
        Assert.Same(pooled, _ui.Registry.PoolOf(typeof(HudWindow)).Single());
        Assert.Single(_ui.Registry.PoolOf(typeof(BigWindow)));
        Assert.Single(_ui.Registry.PoolOf(typeof(FrontMenuWindow)));
    }

    [Fact]
    public void PrepareAhead_StopsWithAReset()
    {
        _ui.Registry.PrepareAhead([typeof(BigWindow)]);
        // The reset comes during the initial wait, so it has to stop the pending routine; emptying
        // the pool alone would not keep a window from being built later.
        _ui.Registry.Reset();
        _ui.Step(120);

        Assert.False(_ui.Registry.PreparingAhead);
        Assert.Empty(_ui.Registry.PoolOf(typeof(BigWindow)));
    }

    [Fact]
    public void AWindowLayerWindow_ClosesTheOpenPopups()
    {
        var popup = _ui.Registry.Open<JournalWindow>()!;
        var hud = _ui.Registry.Open<HudWindow>()!;

        // Opening this window closes the popup opened before it but spares the HUD window, so the
        // list keeps hud ahead of big.
        var big = _ui.Registry.Open<BigWindow>()!;

        Assert.False(popup.IsOpen);
        Assert.Equal([hud, big], _ui.Registry.All);
    }

    [Fact]
    public void HidingTheHudLayer_HidesItAndLetsTapsThrough_UntilEveryWindowAskingForItHasClosed()
    {
        var hud = _ui.Registry.GetLayerCanvas(UiLayers.Hud)!;
        var first = _ui.Registry.Open<HidingWindow>(new object())!;
        var second = _ui.Registry.Open<HidingWindow>(new object())!;
        // The layer is hidden through its canvas, by alpha and raycasts, and the two requests are
        // counted: closing the first window must not bring it back while the second still asks.
        Assert.Equal(0f, hud.Alpha);
        Assert.False(hud.BlocksRaycasts);

        first.Close();
        Assert.Equal(0f, hud.Alpha);
        Assert.False(hud.BlocksRaycasts);
        second.Close();
        Assert.Equal(1f, hud.Alpha);
        Assert.True(hud.BlocksRaycasts);
    }

    [Fact]
    public void TheLordStatusPopup_StandsBesideTheWindowsAskingForIt_UntilTheLastCloses()
    {
        var first = _ui.Registry.Open<StatusWindow>(new object())!;
        var second = _ui.Registry.Open<StatusWindow>(new object())!;
        Assert.True(_ui.Registry.IsVisible<LordStatusPopup>());

        // The popup is shared by both windows, so the first close must leave it standing.
        first.Close();
        Assert.True(_ui.Registry.IsVisible<LordStatusPopup>());
        second.Close();
        Assert.False(_ui.Registry.IsVisible<LordStatusPopup>());
    }

    [Fact]
    public void BackKey_GoesBackInTheNewestWindowThatTakesIt_PassingHudWindowsBy()
    {
        var popup = _ui.Registry.Open<JournalWindow>()!;
        // The HUD window is the newer of the two, so the back key must skip it rather than stop at
        // it.
        _ui.Registry.Open<HudWindow>();

        ReleaseEscape();

        Assert.False(popup.IsOpen);
        Assert.IsType<HudWindow>(Assert.Single(_ui.Registry.All));
    }

    [Fact]
    public void BackKey_WithNoWindowToGoBackIn_AsksWhetherToQuit()
    {
        _ui.Registry.Open<HudWindow>();

        ReleaseEscape();

        var question = Assert.IsType<OkMessage>(_ui.Registry.All[^1]);
        // The host is built without a locale, so the label holds the text key itself and not a
        // translation.
        Assert.Equal("$str_embed_game_quit", question.Find<Engine.UI.TextLabel>(MessageWindow.BodyLabel)!.Text);
    }

    // The question shows its way back beside its confirm: its close button, as the back key, leaves the game running.
    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    public void TheQuitQuestion_IsLeftByItsCloseButtonOrTheBackKey_WithoutQuitting(string way)
    {
        _ui.Registry.Open<HudWindow>();
        ReleaseEscape();
        var question = Assert.IsType<OkMessage>(_ui.Registry.All[^1]);
        Assert.True(question.Find("close_button") is { ActiveInHierarchy: true }, "the question offers no way back");

        if (way == "back key")
        {
            // This is the second back key: the first opened the question, and this one must close
            // it rather than confirm it.
            ReleaseEscape();
        }
        else
        {
            question.Click("close_button");
            _ui.Step();
        }

        Assert.False(question.IsOpen);
        Assert.False(_ui.Client.Host.HasQuit);
    }

    [Fact]
    public void BackKey_DoesNothingWhileTheBusyIndicatorShows()
    {
        var popup = _ui.Registry.Open<JournalWindow>()!;
        // Without the indicator the same key closes this popup, as the test of the newest window
        // shows; while it is open the key must have no effect.
        _ui.Registry.OpenThrobber("test", forced: true);

        ReleaseEscape();

        Assert.True(popup.IsOpen);
    }

    [Theory]
    [InlineData("OkCancelMessage", "ok_cancel_message")]
    [InlineData("Throbber", "throbber")]
    [InlineData("LordStatusPopup", "lord_status_popup")]
    public void TemplateNames_AreTheClassNameInSnakeCase(string className, string expected) =>
        Assert.Equal(expected, UiSystem.SnakeCase(className));

    [Fact]
    public void Reset_LeavesNoWindowObject_AndTheNextOpeningBuildsAgain()
    {
        var window = _ui.Registry.Open<JournalWindow>()!;
        // One window stays open and one goes to the pool, so the reset has both places to clear.
        _ui.Registry.Open<JournalWindow>(new object())!.Close();

        _ui.Registry.Reset();
        _ui.Step();

        Assert.Empty(_ui.Registry.All);
        Assert.Empty(_ui.Registry.PoolOf(typeof(JournalWindow)));
        Assert.True(window.IsDestroyed);
        Assert.NotSame(window, _ui.Registry.Open<JournalWindow>());
    }

    /// <summary>
    /// Presses and releases Escape with one frame after each, so the registry sees the key go down
    /// and come up in separate frames. Callers check straight afterwards, so the back action must
    /// have run by the end of the second frame.
    /// </summary>
    private void ReleaseEscape()
    {
        InputState.Of(_ui.Client.Host.Instance).PressKey(Key.Escape);
        _ui.Step();
        InputState.Of(_ui.Client.Host.Instance).ReleaseKey(Key.Escape);
        _ui.Step();
    }
}
