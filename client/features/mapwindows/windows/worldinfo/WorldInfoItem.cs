using System.Globalization;
using System.Numerics;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// One row of the world information popup: the object's level, its name with its distance to
/// <see cref="TargetPosition"/>, its X and Y, and a move button that focuses it on the map and closes the popup.
/// </summary>
public abstract class WorldInfoItem : SubUiBehaviour
{
    public const string LevelText = "sys_level_txt";
    public const string NameText = "sys_name";
    public const string XText = "sys_x_pos_txt";
    public const string YText = "sys_y_pos_txt";
    public const string MoveButton = "sys_move_btn";

    /// <summary>The point the shown distance is measured to.</summary>
    public Vector3 TargetPosition { get; set; }

    /// <summary>The shown object, or none.</summary>
    public abstract object? Target { get; }

    /// <summary>The shown object's tile, or none while the row has no object.</summary>
    public abstract Hex? Hex { get; }

    protected abstract int Level { get; }

    protected abstract string ShownName { get; }

    protected abstract Vector3 Position { get; }

    /// <summary>Switches on the redraw listener of the row's object kind.</summary>
    protected abstract void Listen();

    protected override void OnInitialize()
    {
        Listen();
        AddButtonClickHandler(MoveButton, Move);
        OnUpdate += Redraw;
    }

    /// <summary>What the name label shows: the name and the rounded distance, "name (12 km)".</summary>
    public string NameLine => UiRichText.Escape(ShownName) + " (" + WorldInfoListing.Distance(Position, TargetPosition).ToString("N0", CultureInfo.CurrentCulture) + " km)";

    private void Redraw()
    {
        if (Hex is not { } hex)
        {
            return;
        }

        SetLabelText(LevelText, "Lv." + Level.ToString(CultureInfo.InvariantCulture));
        SetLabelText(NameText, NameLine);
        SetLabelText(XText, "X" + hex.X.ToString(CultureInfo.InvariantCulture));
        SetLabelText(YText, "Y" + hex.Y.ToString(CultureInfo.InvariantCulture));
    }

    // A castle or stronghold standing on the tile is what the player wants to see, whatever the row shows.
    private void Move()
    {
        var managers = GameManager.Required.Managers;
        if (Hex is not { } hex)
        {
            return;
        }

        var tile = managers.TileManager.FindByHex(hex);
        if (managers.CastleManager.FindByHex(tile.Hex) is { } castle)
        {
            KingdomObjectSelectionHelper.FocusTo(castle);
        }
        else if (managers.StrongholdManager.FindByHex(tile.Hex) is { } stronghold)
        {
            KingdomObjectSelectionHelper.FocusTo(stronghold);
        }
        else
        {
            KingdomObjectSelectionHelper.FocusTo(tile);
        }

        UiSystem.Required.Close<WorldInfoPopup>();
    }
}
