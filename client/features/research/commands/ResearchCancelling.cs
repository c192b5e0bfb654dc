using System.Globalization;

namespace Varnis.Client;

/// <summary>The one question every research window asks before a research is cancelled.</summary>
public static class ResearchCancelling
{
    public const string TitleKey = "$str_ui_research_cancel";
    public const string TextKey = "$str_ui_research_penalty_desc";
    public const string ConfirmKey = "$str_ui_confirm";

    /// <summary>Asks, naming the skill; <paramref name="onConfirmed"/> runs when the player confirms.</summary>
    public static void Confirm(ResearchSkill skill, Action onConfirmed)
    {
        ArgumentNullException.ThrowIfNull(skill);
        UiSystem.Required.ShowOkMessage(TitleKey, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(TextKey), skill.DisplayName), ConfirmKey, onConfirmed);
    }
}
