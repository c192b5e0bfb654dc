using System.Globalization;
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>One stored preset of the march window's shortcut strip: switching it on applies the preset.</summary>
public sealed class PresetShortcutEntry : SubUiBehaviour
{
    public const string NumberText = "sys_number_txt";
    public const string ItemToggle = "sys_item_toggle";

    public Preset? Preset { get; set; }

    /// <summary>Puts the row's toggle into the strip's group, so that one shortcut is on at a time.</summary>
    public ToggleGroup? ToggleGroup
    {
        set
        {
            if (Find<Toggle>(ItemToggle) is { } toggle)
            {
                toggle.Group = value;
            }
        }
    }

    /// <summary>Switches the toggle on; when it was off the strip hears it and applies the preset.</summary>
    public void ForceToggleShortcut()
    {
        if (Find<Toggle>(ItemToggle) is { IsOn: false } toggle)
        {
            toggle.IsOn = true;
        }
    }

    protected override void OnInitialize()
    {
        Listener.PresetListening = true;
        OnActivated += static () => true;
        OnUpdate += () => SetLabelText(NumberText, ((Preset?.Record.PresetNumber ?? 0) + 1).ToString(CultureInfo.CurrentCulture));
    }
}
