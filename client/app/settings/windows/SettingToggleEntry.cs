using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>One choice of a list of exclusive choices (the language lists).</summary>
public sealed class SettingToggleEntry : SettingRow
{
    public const string ToggleName = "sys_toggle";
    public const string ActiveText = "sys_name_text_active";
    public const string InactiveText = "sys_name_text_inactive";

    /// <summary>The text shown, already localized.</summary>
    public string DisplayName { get; set; } = string.Empty;

    /// <summary>The value the choice stands for.</summary>
    public string KeyValue { get; set; } = string.Empty;

    /// <summary>The group the row's toggle joins when the row opens.</summary>
    public ToggleGroup? ToggleGroup { get; set; }

    public Toggle? Toggle => Find<Toggle>(ToggleName);

    public bool Selected => Toggle is { IsOn: true };

    /// <summary>Sets the toggle only when it differs, so that setting the current state raises no change.</summary>
    public bool Select
    {
        set
        {
            if (Toggle is { } toggle && toggle.IsOn != value)
            {
                toggle.IsOn = value;
            }
        }
    }

    protected override void OnInitialize()
    {
        AddToggleClickHandler(ToggleName, DefaultClickAudioPath, isOn => ShowState(ActiveText, InactiveText, isOn));
        OnActivated += () =>
        {
            if (Toggle is { } toggle)
            {
                toggle.Group = ToggleGroup;
            }

            ShowState(ActiveText, InactiveText, Selected);
            return true;
        };
        OnDraw += () => SetChoiceName(ActiveText, InactiveText, DisplayName);
    }
}
