using Engine.UI;
using Engine.UI.Controls;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI.Components;

/// <summary>A kingdom-map coordinate as text, with a button that takes the player to that tile.</summary>
public sealed class BaseCoordinateLink : BaseBlock
{
    public const string CoordinateButton = "sys_coordinate_button";
    public const string PositionText = "sys_position_info_txt";

    private Hex _current;

    public Hex Current => _current;

    public void Set(Hex hex)
    {
        _current = hex;
        if (Find<Button>(CoordinateButton) is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => OnCoodinateClicked(hex));
        }

        SetTexts(PositionText, hex.Coordinate2DString);
    }

    /// <summary>A press bound by an earlier fill (another tile) does nothing.</summary>
    public void OnCoodinateClicked(Hex hex)
    {
        if (hex != _current)
        {
            return;
        }

        MapJump.To(hex);
    }
}
