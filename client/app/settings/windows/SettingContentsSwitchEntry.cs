/*
 * Shows a title and a toggle whose active and inactive labels swap with its state, on each click
 * and again at activation.
 */
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>An on/off row of a settings list.</summary>
public sealed class SettingContentsSwitchEntry : SettingRow
{
    public const string ToggleName = "sys_toggle";
    public const string TitleText = "sys_title_text";
    public const string ActiveText = "sys_name_text_active";
    public const string InactiveText = "sys_name_text_inactive";

    /// <summary>The locale key of the row's title.</summary>
    public string DisplayName { get; set; } = string.Empty;

    public Toggle? Toggle => Find<Toggle>(ToggleName);

    protected override void OnInitialize()
    {
        AddToggleClickHandler(ToggleName, string.Empty, isOn => ShowState(ActiveText, InactiveText, isOn));
        OnActivated += () =>
        {
            SetLabelText(TitleText, Localized(DisplayName));
            // Needed besides the click handler, since a state set before opening may have raised
            // no change; a missing toggle shows as off.
            ShowState(ActiveText, InactiveText, Toggle is { IsOn: true });
            return true;
        };
    }
}
