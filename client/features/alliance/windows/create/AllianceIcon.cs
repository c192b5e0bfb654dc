using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>A selectable icon: its picture on its toggle, which joins the given group whenever the row opens; a mark shows while it is on.</summary>
public sealed class AllianceIcon : ToggleRow
{
    public const string IconToggle = "sys_alliance_icon";
    public const string SelectedMark = "sys_selected";

    public string? IconPath { get; set; }

    public int Index { get; set; }

    /// <summary>The group the toggle joins at every opening.</summary>
    public new ToggleGroup? ToggleGroup { get; set; }

    /// <summary>Switches the toggle and shows the mark accordingly.</summary>
    public new bool Selected
    {
        set
        {
            Toggle?.SetIsOnWithoutNotify(value);
            SetActive(SelectedMark, value);
        }
    }

    protected override string ToggleName => IconToggle;

    protected override void OnInitialize()
    {
        AddToggleClickHandler(IconToggle, on => Selected = on);
        OnActivated += () =>
        {
            SetImage(IconToggle, IconPath);
            base.ToggleGroup = ToggleGroup;
            return true;
        };
    }
}
