/*
 * Checks the hero's way panel: how it writes a remaining time, and how its countdown, gauge and
 * menu behave after a restart. The panel is put together by hand on a bare scene object, and the
 * host moves the clock and runs the frame in which the panel redraws.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Features.Lord;

namespace Varnis.Client.Tests.Features.HeroRoad.Scene;

public sealed class HeroesWayDummyUiTests : IDisposable
{
    private readonly LordHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A negative time is written as zero. The day part appears only from 86400 s on, and the hours
    /// then start again from 0.
    /// </summary>
    [Theory]
    [InlineData(-1, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3 * 3600 + 4 * 60 + 5, "03:04:05")]
    [InlineData(86400 + 2 * 3600 + 7, "1d 02:00:07")]
    public void TheRemainingTime_IsWrittenWithDaysFromOneDayOn(int seconds, string text) =>
        Assert.Equal(text, HeroesWayDummyUi.Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void TheCountdownAlwaysRunsThirtySeconds_WhileTheGaugeDividesByTheRestartsTime()
    {
        var root = new SceneObject("heroes_way_dummy");
        var panel = root.AddComponent<HeroesWayDummyUi>();
        // The panel writes to these controls, so they are assigned before Restart starts the
        // countdown.
        panel.TimeGauge = UiFactory.CreateImage("gauge", root, Color.White, new Vector2(100f, 10f));
        panel.TimeText = UiFactory.CreateLabel("time", root, string.Empty, new Vector2(100f, 30f));
        var menu = new SceneObject("menu", root);
        panel.Menu = menu;
        var wayClicks = 0;
        panel.OnHeroWay += () => wayClicks++;

        panel.Restart(60f);
        // Advance moves the clock; the frame after it lets the panel pick up the new time.
        _host.Advance(TimeSpan.FromSeconds(12));
        _host.StepSeconds(0.02f);

        // 12 s and the frame's 0.02 s have passed: 17.98 s remain of the 30, a gauge of 1 - 17.98 / 60.
        Assert.Equal("00:00:17", panel.TimeText.Text);
        Assert.Equal(0.7003f, panel.TimeGauge.FillAmount, 3);
        panel.OnHeroWayClick();
        // One click both hides the menu and raises the event exactly once.
        Assert.Equal((false, 1), (menu.ActiveSelf, wayClicks));
    }
}
