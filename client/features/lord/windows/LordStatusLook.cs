using System.Collections;
using System.Globalization;
using Core;
using Engine.Timing;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>What the lord status windows share: the level, experience and red dot they draw, the panel's three buttons and the power count's wait for its particles.</summary>
public static class LordStatusLook
{
    /// <summary>The picture opens the lord profile (the window is pushed as the way back), the power its overview.</summary>
    public static void AddButtons(UiBehaviour window)
    {
        ArgumentNullException.ThrowIfNull(window);
        window.AddButtonClickHandler(LordStatusPanel.ProfileButton, () =>
        {
            IndicatorSystem.Required.ConfirmIndicator(LordStatusPanel.IndicatorStep);
            UiParameterContainer.User = My.User;
            UiParameterContainer.PreviousUI.Push(window);
            UiSystem.Required.Open<LordProfile>();
        });
        window.AddButtonClickHandler(LordStatusPanel.PowerButton, () => UiSystem.Required.Open<PowerOverview>());
        window.AddButtonClickHandler(LordStatusPanel.EnergyButton, () => UiSystem.Required.ShowContentNotReadyMessage());
        window.AddButtonClickHandler(LordStatusPanel.RankButton, () => UiSystem.Required.Open<PowerOverview>());
    }

    /// <summary>The red dot's reason: an achievement reached and not claimed, or talent points left to spend.</summary>
    public static bool HasSomethingToClaim(User user, Lord lord)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(lord);
        return user.UserAchievementCenter.HasSatisfied || lord.TalentPointCenter.RemainPoint > 0;
    }

    public static void DrawLord(UiControlBehaviour window, Lord lord, bool redDot)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(lord);
        var levels = lord.LevelupCenter;
        var belowTop = levels.Level < levels.MaxLevel;
        window.SetActive(LordStatusPanel.LevelRateText, belowTop);
        window.SetLabelText(LordStatusPanel.LevelRateText, (levels.CurrentExpRate * 100f).ToString("F2", CultureInfo.CurrentCulture) + "%");
        window.SetFillAmount(LordStatusPanel.ExpBar, belowTop ? levels.CurrentExpRate : 1f);
        window.SetLabelText(LordStatusPanel.LevelText, levels.Level.ToString(CultureInfo.InvariantCulture));
        window.SetActive(LordStatusPanel.RedDot, redDot);
    }

    /// <summary>The HUD around <paramref name="window"/> is hidden: its nearest canvas group shows nothing.</summary>
    public static bool HudHidden(UiBehaviour window)
    {
        ArgumentNullException.ThrowIfNull(window);
        return window.GetComponentInParent<CanvasGroup>() is { Alpha: 0f };
    }

    /// <summary>
    /// Waits, frame by frame, until the particles flying to the power have arrived (<paramref name="arrived"/>), the HUD
    /// is hidden, or more than <paramref name="timeoutMilliseconds"/> have passed, which is warned.
    /// </summary>
    public static IEnumerator WaitForPowerSignal(Func<bool> arrived, bool hudHidden, int timeoutMilliseconds, Logging logger)
    {
        ArgumentNullException.ThrowIfNull(arrived);
        ArgumentNullException.ThrowIfNull(logger);
        var waited = EngineStopwatch.StartNew();
        while (!arrived() && !hudHidden && waited.ElapsedMilliseconds <= timeoutMilliseconds)
        {
            yield return null;
        }

        if (waited.ElapsedMilliseconds > timeoutMilliseconds)
        {
            logger.WriteWarningLine(LordStatusPanel.PowerWaitingTimeoutLine);
        }
    }

    /// <summary>The lord's power as the status windows write it.</summary>
    public static string PowerText => (My.User?.LordPower ?? 0).ToString("N0", CultureInfo.CurrentCulture);

    public static void ShowPower(UiControlBehaviour window)
    {
        ArgumentNullException.ThrowIfNull(window);
        window.SetLabelText(LordStatusPanel.PowerText, PowerText);
    }

    /// <summary>A copy's power count: a new power is shown at once, once its particles arrive or the wait runs out; then the arrival is lowered.</summary>
    public static IEnumerator ShowPowerOnArrival(UiBehaviour window, Func<bool> arrived, Action lower, int timeoutMilliseconds)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(lower);
        if (window.Find<TextLabel>(LordStatusPanel.PowerText)?.Text == PowerText)
        {
            yield break;
        }

        yield return WaitForPowerSignal(arrived, hudHidden: false, timeoutMilliseconds, window.Logger);
        ShowPower(window);
        lower();
    }
}
