/*
 * Checks the power change display and the donation effects of the top effect window on a headless
 * client whose frames last a quarter second. A test sends power records or donations through the
 * shared host, steps frames, then reads the label, the animator's state or the list of effects.
 * Times are counted from the host's first frame, so after n steps the clock stands at n × 0.25 s,
 * and adding or removing a step shifts the expected start times.
 */
using Engine.Animation;
using Varnis.Client.UI;
using static Varnis.Client.Tests.UI.Hud.TopEffectHost;

namespace Varnis.Client.Tests.UI.Hud;

public sealed class TopEffectWindowTests : IDisposable
{
    /// <summary>
    /// The state before any change has played; after a clip has ended the animator stays in that
    /// clip's state instead.
    /// </summary>
    private const string Idle = "power_change_display_idle";

    private readonly TopEffectHost _host = new(power: 1000);

    /// <summary>
    /// xUnit builds a new instance for each test, so these rows are imported on a new host before
    /// any window opens.
    /// </summary>
    public TopEffectWindowTests() => _host.AllianceSettings("<Name>RewardAllianceExp</Name><Value>50</Value>", "<Name>DonationLuckyMultipliers</Name><IntArray><int>1</int></IntArray>");

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1000, 900, "-100", TopEffectWindow.DecreaseState)]
    [InlineData(1000, 1001, "+1", TopEffectWindow.IncreaseState)]
    [InlineData(1000, 1000, null, Idle)]
    [InlineData(1000, 0, "-1000", TopEffectWindow.DecreaseState)]
    public void APowerChange_ShowsItsSignedDifference_WithTheClipOfItsSign(long from, long to, string? text, string state)
    {
        _host.SetPower(from);
        var window = _host.Open();

        _host.SetPower(to);
        // Four frames are one second, less than the 1.5 s clip, so the label is still up when it
        // is read.
        _host.Step(4);

        Assert.Equal((text, state), PowerDisplay(window));
    }

    [Fact]
    public void ThePowerAtTheOpening_IsNotAChange()
    {
        // The jump from 1000 to 4000 comes before the window opens, so it must not appear as
        // +3000.
        _host.SetPower(4000);
        var window = _host.Open();

        Assert.Empty(_host.PowerStarts(window, frames: 12));
    }

    [Fact]
    public void TwoQuickChanges_AreShownOneAfterTheOther_EachOnceThePreviousClipEnded()
    {
        var window = _host.Open();
        _host.SetPower(1200);
        _host.Step();
        Assert.Equal("+200", PowerDisplay(window).Text);
        // Arrives while +200 still plays. The difference is taken from the previous record, 900 -
        // 1200 = -300, and not from the 1000 at the opening.
        _host.SetPower(900);

        var starts = _host.PowerStarts(window, frames: 20);

        // The first clip of 1.5 s runs from 0.5 s to 2 s; the tick of that frame starts the next one.
        Assert.Equal([(2f, "-300")], starts);
        // The twenty frames outlast the second clip too: its label is hidden, while the animator
        // keeps the state.
        Assert.Equal((null, TopEffectWindow.DecreaseState), PowerDisplay(window));
    }

    [Fact]
    public void ChangesWithShortClips_StartAtMostOnceASecond()
    {
        var window = _host.Open();
        // At six times the speed the 1.5 s clip lasts 0.25 s, so the wait between starts comes
        // from the window's tick and not from the clip.
        window.Find<Animator>(TopEffectWindow.PowerAnimator)!.Speed = 6f;
        _host.SetPower(1100);
        _host.Step();
        Assert.Equal("+100", PowerDisplay(window).Text);
        _host.SetPower(1300);
        _host.Step();
        _host.SetPower(1200);

        var starts = _host.PowerStarts(window, frames: 16);

        // Each clip ends a quarter second after it started, but the next waits for the next tick.
        Assert.Equal([(1f, "+200"), (2f, "-100")], starts);
    }

    [Fact]
    public void ClosedWhileAClipPlays_TheNextOpeningStillShowsChanges()
    {
        var window = _host.Open();
        _host.SetPower(1200);
        _host.Step(2);
        window.Close();

        // Reopening gives back the same instance, so a clip cut short by the close could otherwise
        // hold up later changes.
        Assert.Same(window, _host.Open());
        _host.SetPower(1100);

        // The opening ticks at once: in its first frame.
        Assert.Equal([(0.75f, "-100")], _host.PowerStarts(window, frames: 8));
    }

    [Fact]
    public void TheBackKey_PassesTheWindowBy_AndAsksWhetherToQuit()
    {
        var window = _host.Open();

        _host.ReleaseEscape();

        Assert.True(window.IsOpen);
        // The last window in the registry is the question, opened while this one stays open.
        Assert.IsType<OkMessage>(_host.Registry.All[^1]);
    }

    [Fact]
    public void ADonationWhileAnotherPlays_MakesASecondEffect_AndEndedEffectsAreReused()
    {
        var window = _host.Open();
        var root = window.Find(TopEffectWindow.DonationRoot)!;

        GameStateHelper.DonateForAlliance(10, false);
        _host.Step();
        GameStateHelper.DonateForAlliance(10, false);
        // A copy, so that the later comparison shows whether the same two effects were used again.
        var made = window.DonationEffects.ToArray();
        Assert.Equal([true, true], made.Select(static e => e.SceneObject.ActiveSelf && !e.IsEnd));
        Assert.All(made, e => Assert.Same(root, e.SceneObject.Parent));

        // Two seconds are enough for both effects to end; false here means hidden and ended, both
        // at once.
        _host.Step(8);
        Assert.Equal([false, false], made.Select(static e => e.SceneObject.ActiveSelf || !e.IsEnd));

        GameStateHelper.DonateForAlliance(10, false);
        GameStateHelper.DonateForAlliance(10, false);
        Assert.Equal(made, window.DonationEffects);
        Assert.Equal([true, true], made.Select(static e => e.SceneObject.ActiveSelf && !e.IsEnd));

        // Both earlier effects are playing again, so none is free and a third has to be made.
        GameStateHelper.DonateForAlliance(10, false);
        Assert.Equal(3, window.DonationEffects.Count);
        _host.Step(8);
        Assert.Equal([false, false, false], window.DonationEffects.Select(static e => e.SceneObject.ActiveSelf || !e.IsEnd));
    }

    [Fact]
    public void AfterAReopening_OneDonationPlaysOneEffect_AndAClosedWindowPlaysNone()
    {
        var window = _host.Open();
        window.Close();
        GameStateHelper.DonateForAlliance(10, false);
        Assert.Empty(window.DonationEffects);

        _host.Open();
        GameStateHelper.DonateForAlliance(10, false);

        // A second effect here would mean that the reopened window hears each donation twice.
        Assert.Single(window.DonationEffects);
    }
}
