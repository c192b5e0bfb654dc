using System.Numerics;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Places the player's castle somewhere else on the kingdom map: a four-tile footprint, pressed or dragged over the
/// map while the camera holds still, marks each tile it would cover as placeable or not, and a confirmation offers the
/// move, paid with a relocation item while the player holds one, else with gold. The confirmation asks this command
/// to send; it ends with OK once the world has moved the castle, and a refusal is told. A scroll, leaving the map or
/// closing the confirmation cancels it.
/// </summary>
/// <remarks>Argument 0: the tile the footprint starts on.</remarks>
public sealed class CastleMigration : Command, IBuddyCastlePlacement
{
    public const string DecalPrefabPath = "field_object_root/alliance_building_build_medium_root";
    public const string MovedKey = "$str_ui_move_castle_done";
    public const int AllPlaceable = FootprintPlacement.AllPlaceable;

    private readonly FootprintPlacement _placement;
    private bool _sending;

    public CastleMigration()
    {
        // The camera holds still for the whole placement, so a drag need not stop it.
        _placement = new FootprintPlacement(this, Refresh, movable: () => !_sending);
    }

    /// <summary>The footprint's anchor tile.</summary>
    public Hex Hex => _placement.Hex;

    /// <summary>Bit n − 1 is set while footprint tile n is placeable; nothing is set before the marks have loaded.</summary>
    public int Flag => _placement.Flag;

    public bool Possible => _placement.Possible;

    /// <summary>The footprint's marks have loaded and are shown.</summary>
    public bool Marked => _placement.Marked;

    /// <summary>A drag of the footprint is under way.</summary>
    public bool Dragging => _placement.Dragging;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public Vector3 BuddyPosition => SceneObject.Position;

    /// <summary>The player's relocation item: the one held, else the row's stand-in with quantity 0.</summary>
    public static Stackable? Item => My.User?.StackableCenter.Of(ItemKey.Stackable.CastleMigration);

    Stackable? IBuddyCastlePlacement.Item => Item;

    /// <summary>The four tiles a castle anchored at <paramref name="anchor"/> covers: the anchor, its north, north-west and west neighbours.</summary>
    public static Hex[] Footprint(Hex anchor) => [.. Castle.Footprint(anchor)];

    /// <summary>
    /// Free buildable ground of the kingdom (see <see cref="UserTileCenter.IsPlaceableHex"/>) that no alliance of the
    /// player's kingdom but the player's own holds as territory.
    /// </summary>
    public static bool IsPlaceable(Hex hex)
    {
        if (!UserTileCenter.IsPlaceableHex(hex))
        {
            return false;
        }

        var holder = AllianceTerritory.HolderOf(hex);
        if (holder == 0 || holder == My.User?.Record.AllianceInstanceId)
        {
            return true;
        }

        var kingdom = My.User?.Record.KingdomInstanceId;
        return GameManager.Required.Managers.AllianceManager.FindByInstanceId(holder) is not { } alliance || alliance.Record.KingdomInstanceId != kingdom;
    }

    /// <summary>Sends the move for the footprint's place, once, while every tile is placeable.</summary>
    public void Confirm()
    {
        if (_sending || !Alive || !Possible)
        {
            return;
        }

        var item = Item;
        _sending = item is { Quantity: >= 1 }
            ? SendAndWait(new Packets.CastleMigration { StackableInstanceId = item.Record.InstanceId, TargetHex = Hex }, Moved, CancelWithFailMessage, CancelWithFailMessage)
            : SendAndWait(new Packets.CastleMigrationImmediately { TargetHex = Hex }, Moved, CancelWithFailMessage, CancelWithFailMessage);
        if (!_sending)
        {
            CancelWithFailMessage();
        }
    }

    /// <summary>A press on the map: the footprint goes to that tile.</summary>
    public void PressAt(Hex tile) => _placement.PressAt(tile);

    /// <summary>A drag takes the footprint along only when it begins on one of its tiles.</summary>
    public void BeginDragAt(Hex tile) => _placement.BeginDragAt(tile);

    public void DragTo(Hex tile) => _placement.DragTo(tile);

    public void EndDragAt(Hex tile) => _placement.EndDragAt(tile);

    protected override void OnStart()
    {
        if (Arguments is not [Hex start, ..])
        {
            Logger.WriteExceptionLine("NO TILE.");
            Cancel();
            return;
        }

        _placement.Place(start);
        // The view centres on the place so the confirmation at the screen's right does not cover the footprint.
        FieldCameraBehaviour.MoveImmediately(start.World3D.ToEngineForm());
        GameStateHelper.FieldActing = true;
        BackButtonIgnored = true;
        OnDestroyed += Ended;
        Listen(GameStateHelper.SubSceneChangedEvent, _ => Cancel());
        Listen<Action<Hex, object>>(h => GridIndexer.OnAdd += h, h => GridIndexer.OnAdd -= h, (hex, _) => RefreshIfUnder(hex));
        Listen<Action<Hex, object, bool>>(h => GridIndexer.OnRemove += h, h => GridIndexer.OnRemove -= h, (hex, _, _) => RefreshIfUnder(hex));
        if (GameManager.Required.Managers.AllianceBuildingManager is { } buildings)
        {
            // A building raised or pulled down changes whose territory the footprint lies in.
            Listen<Action<IReadOnlyList<AllianceBuilding>>>(h => buildings.OnUpsert += h, h => buildings.OnUpsert -= h, _ => Refresh());
            Listen<Action<IReadOnlyList<AllianceBuilding>>>(h => buildings.OnRemove += h, h => buildings.OnRemove -= h, _ => Refresh());
        }

        _placement.ListenToPointer();
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnScroll += h, h => InputStateMachine.OnScroll -= h, _ => Cancel());
        _placement.LoadDecal(DecalPrefabPath);
        FieldCameraBehaviour.Freeze();
        Refresh();
    }

    // The map registers objects all the time as it is moved over; only those on the footprint change its marks.
    private void RefreshIfUnder(Hex hex)
    {
        if (_placement.Tiles.Contains(hex))
        {
            Refresh();
        }
    }

    // Sets each tile's mark, then shows the confirmation of the way the move is paid.
    private void Refresh()
    {
        if (!Alive)
        {
            return;
        }

        var footprint = _placement.Tiles;
        for (var n = 1; n <= footprint.Length; n++)
        {
            _placement.Mark(n, IsPlaceable(footprint[n - 1]));
        }

        UiParameterContainer.Hex = Hex;
        UiParameterContainer.Possible = Possible;
        UiParameterContainer.Item = Item;
        var windows = UiSystem.Required;

        if (Item is { Quantity: >= 1 })
        {
            windows.Find<CastleLocationCashConfirmPopup>(this)?.Shutdown();
            windows.Open<CastleLocationConfirmPopup>(this);
        }
        else
        {
            windows.Find<CastleLocationConfirmPopup>(this)?.Shutdown();
            windows.Open<CastleLocationCashConfirmPopup>(this);
        }
    }

    private void Moved()
    {
        UiSystem.Required.ShowMessage(MovedKey);
        Ok();
    }

    private void Ended(Command command)
    {
        OnDestroyed -= Ended;
        GameStateHelper.FieldActing = false;
        FieldCameraBehaviour.Melt();
        UiSystem.Required.Find<CastleLocationConfirmPopup>(this)?.Shutdown();
        UiSystem.Required.Find<CastleLocationCashConfirmPopup>(this)?.Shutdown();
    }
}
