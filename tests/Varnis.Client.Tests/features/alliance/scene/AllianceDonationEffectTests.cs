/*
 * Checks the effect played when the player donates to the alliance: the lucky multiplier rolled,
 * the texts and animation state shown, and the moment it ends. LuckyMultiplier is tested alone
 * with given draws. The other tests write the alliance settings first, then call Donate, which
 * opens the top effect window, raises the donation and runs one frame, and read the result through
 * Shown.
 */
using Core;
using Engine.Animation;
using Varnis.Client.Tests.UI.Hud;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Alliance;

public sealed class AllianceDonationEffectTests : IDisposable
{
    /// <summary>
    /// Made before the host and disposed after it, so the seeded draws cover the host's whole life.
    /// </summary>
    private readonly IDisposable _seed = MyRandom.Seed(11);
    private readonly TopEffectHost _host = new(power: 1000);

    public void Dispose()
    {
        _host.Dispose();
        _seed.Dispose();
    }

    /// <summary>
    /// The running sums are 0.7, 0.9 and 1.0. A draw of 0.75 passes the first and takes the second
    /// multiplier, 0.95 passes two and takes the third. A draw of 1.0 lies under none of them and
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.65, 1)]
    [InlineData(0.75, 2)]
    [InlineData(0.95, 3)]
    [InlineData(1.0, 1)]
    public void TheLuckyMultiplier_IsTheOneAfterTheRunningChancesTheDrawPassed(double r, int multiplier) =>
        Assert.Equal(multiplier, AllianceDonationEffect.LuckyMultiplier([0.7, 0.2, 0.1], [1, 2, 3], r));

    /// <summary>
    /// With no chances nothing is passed and the first multiplier, 4, is taken. A single chance of
    /// 0 is passed by 0.5, and as no second multiplier follows, the result is 1.
    /// </summary>
    [Theory]
    [InlineData(new double[0], new[] { 4 }, 4)]
    [InlineData(new[] { 0.0 }, new[] { 4 }, 1)]
    [InlineData(new double[0], new int[0], 1)]
    public void WithoutChancesOrMultipliers_TheRollStillGivesOne(double[] chances, int[] multipliers, int multiplier) =>
        Assert.Equal(multiplier, AllianceDonationEffect.LuckyMultiplier(chances, multipliers, 0.5));

    /// <summary>
    /// The bonus of 0.5 counts only when the research is recommended and the player is in an
    /// alliance: 50 x 2 x 1.5 = 150. Either one alone leaves 50. A multiplier above 1 selects the
    /// critical state.
    /// </summary>
    [Theory]
    [InlineData(50, 1, false, false, "+50", "X 1", AllianceDonationEffect.AcquireState)]
    [InlineData(50, 3, false, false, "+150", "X 3", AllianceDonationEffect.CriticalState)]
    [InlineData(50, 2, true, true, "+150", "X 2", AllianceDonationEffect.CriticalState)]
    [InlineData(50, 1, true, false, "+50", "X 1", AllianceDonationEffect.AcquireState)]
    [InlineData(50, 1, false, true, "+50", "X 1", AllianceDonationEffect.AcquireState)]
    [InlineData(1000, 2, false, false, "+2,000", "X 2", AllianceDonationEffect.CriticalState)]
    public void TheEffect_ShowsTheExperienceTimesTheMultiplier_RaisedForARecommendedResearchOfMyAlliance(
        int rewardExp, int multiplier, bool recommended, bool inAlliance, string exp, string rate, string state)
    {
        Settings(rewardExp, multiplier);
        if (inAlliance)
        {
            _host.JoinAlliance();
        }

        var effect = Donate(recommended);

        Assert.Equal((exp, rate, state), Shown(effect));
    }

    [Fact]
    public void AReusedEffect_WithNoExperienceToShow_KeepsItsLastExperience_ButShowsTheNewMultiplier()
    {
        Settings(rewardExp: 50, multiplier: 1);
        var effect = Donate(recommended: false);
        // The effect must have ended before the next donation, or it could not be taken for reuse;
        // an acquire clip needs seven frames.
        _host.Step(8);
        Assert.True(effect.IsEnd);

        Settings(rewardExp: 0, multiplier: 2);
        Assert.Same(effect, Donate(recommended: false));

        Assert.Equal(("+50", "X 2", AllianceDonationEffect.CriticalState), Shown(effect));
    }

    /// <summary>
    /// At 0.25 s a frame, 1.5 s is 6 frames and 2 s is 8; one more to see the end gives 7 and 9.
    /// The frame run inside Donate is not counted.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 9)]
    public void TheEffect_HidesAndEnds_WhenItsClipEnds(int multiplier, int frames)
    {
        // Frames of 0.25 s: the clip starts in the frame after the donation and lasts 1.5 s (acquire) or 2 s (critical);
        // the effect sees its end one frame later.
        Settings(rewardExp: 50, multiplier);
        var effect = Donate(recommended: false);

        _host.Step(frames - 1);
        Assert.Equal((true, false), (effect.SceneObject.ActiveSelf, effect.IsEnd));
        _host.Step();
        Assert.Equal((false, true), (effect.SceneObject.ActiveSelf, effect.IsEnd));
    }

    // No chances: every draw passes none of them, so the first multiplier is the one rolled.
    private void Settings(int rewardExp, int multiplier) => _host.AllianceSettings(
        $"<Name>RewardAllianceExp</Name><Value>{rewardExp}</Value>",
        "<Name>RecommendBonus</Name><Value>0.5</Value>",
        $"<Name>DonationLuckyMultipliers</Name><IntArray><int>{multiplier}</int></IntArray>");

    /// <summary>
    /// The 10 donated has no part in the texts, which come from the settings.
    /// </summary>
    private AllianceDonationEffect Donate(bool recommended)
    {
        var window = _host.Registry.Open<TopEffectWindow>()!;
        GameStateHelper.DonateForAlliance(10, recommended);
        _host.Step();
        return window.DonationEffects[^1];
    }

    private static (string Exp, string Rate, string State) Shown(AllianceDonationEffect effect) =>
        (effect.ExpText!.Text, effect.CriticalRateText!.Text, TopEffectHost.StateOf(effect.GetComponentInChildren<Animator>()!));
}
