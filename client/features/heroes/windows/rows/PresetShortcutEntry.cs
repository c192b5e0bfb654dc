using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One stored preset of the march window's shortcut strip: switching it on applies the preset.</summary>
public sealed class PresetShortcutEntry : ToggleRow
{
    public const string NumberText = "sys_number_txt";
    public const string ItemToggle = "sys_item_toggle";

    public Preset? Preset { get; set; }

    /// <summary>Switches the toggle on; when it was off the strip hears it and applies the preset.</summary>
    public void ForceToggleShortcut() => Select = true;

    protected override string ToggleName => ItemToggle;

    protected override void OnInitialize()
    {
        Listener.PresetListening = true;
        OnActivated += static () => true;
        OnUpdate += () => SetLabelText(NumberText, ((Preset?.Record.PresetNumber ?? 0) + 1).ToString(CultureInfo.CurrentCulture));
    }
}
