using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// A row chosen by its toggle, most often one of a group of which one is on at a time: whether it is chosen, choosing
/// it as a click would, and the group its toggle joins. A row whose toggle has another name says so.
/// </summary>
public abstract class ToggleRow : SubUiBehaviour
{
    public const string SelectToggle = "sys_toggle";

    public Toggle? Toggle => Find<Toggle>(ToggleName);

    public bool Selected => Toggle is { IsOn: true };

    /// <summary>Switches the toggle; the group and the window hear it only when its state changes.</summary>
    public bool Select
    {
        get => Selected;
        set
        {
            if (Toggle is { } toggle)
            {
                toggle.IsOn = value;
            }
        }
    }

    public ToggleGroup? ToggleGroup
    {
        set
        {
            if (Toggle is { } toggle)
            {
                toggle.Group = value;
            }
        }
    }

    protected virtual string ToggleName => SelectToggle;
}
