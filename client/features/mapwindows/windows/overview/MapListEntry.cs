using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// A row of an overview list: a toggle that selects it (reported to the window through the row's toggle event), the
/// selected frame, and a move icon that asks the window to jump to the row's target.
/// </summary>
public abstract class MapListEntry : SubUiBehaviour
{
    public const string SelectToggle = "sys_toggle";
    public const string SelectedFrame = "sys_selected";
    public const string MoveIcon = "sys_move_icon_img";
    public const string NameText = "sys_name_text";

    public bool Selected { get; private set; }

    /// <summary>The user this row shows, if loaded.</summary>
    public abstract User? User { get; }

    /// <summary>Selects or deselects the row; a changed toggle reports itself to the window.</summary>
    public void Select(bool value)
    {
        Selected = value;
        if (Find<Toggle>(SelectToggle) is { } toggle && toggle.IsOn != value)
        {
            toggle.IsOn = value;
        }

        SetActive(SelectedFrame, value);
    }

    // A castle that moved or left the map is no longer where the row's mark pointed.
    protected void HideSelectedWhenMoved()
    {
        if (User is { } user && (user.MapOut || user.CastleCenter.Active?.TileCenter.TileChanged == true))
        {
            SetActive(SelectedFrame, false);
        }
    }
}
