using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>What the lord status windows share: the level, experience and red dot they draw, and the panel's three buttons.</summary>
public static class LordStatusLook
{
    /// <summary>The picture opens the lord profile (the window is pushed as the way back), the power its overview.</summary>
    public static void AddButtons(UiBehaviour window)
    {
        ArgumentNullException.ThrowIfNull(window);
        window.AddButtonClickHandler(LordStatusPanel.ProfileButton, () =>
        {
            IndicatorSystem.Instance?.ConfirmIndicator(LordStatusPanel.IndicatorStep);
            UiParameterContainer.User = My.User;
            UiParameterContainer.PreviousUI.Push(window);
            UiSystem.Required.Open<LordProfile>();
        });
        window.AddButtonClickHandler(LordStatusPanel.PowerButton, () => UiSystem.Required.Open<PowerOverview>());
        window.AddButtonClickHandler(LordStatusPanel.EnergyButton, () => UiSystem.Required.ShowContentNotReadyMessage());
        window.AddButtonClickHandler(LordStatusPanel.RankButton, () => UiSystem.Required.ShowContentNotReadyMessage());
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
}
