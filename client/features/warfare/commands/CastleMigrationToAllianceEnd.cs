using System.Numerics;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Shows the seat the server reserved for the player's castle in the alliance's territory: the four footprint tiles
/// marked placeable or not and the confirmation beside them. The seat is the server's choice, so presses and drags
/// only say so; OK accepts the seat, anything else (closing, a zoom, leaving the map, the item gone) frees it.
/// </summary>
/// <remarks>Argument 0: the seat's tile, none when the server reserved none; argument 1: the move item.</remarks>
public sealed class CastleMigrationToAllianceEnd : Command, IBuddyCastlePlacement
{
    public const string OnlySeatKey = "$str_ui_toast_unable_alliancemovement_only_specified_location";
    public const string NoItemKey = "$str_ui_unexst_item";

    private readonly FootprintPlacement _placement;
    private bool _accepting;

    // The seat is the server's choice: the footprint never moves from it.
    public CastleMigrationToAllianceEnd() => _placement = new FootprintPlacement(this, UpdateDecalsAndUi);

    /// <summary>The bits of the placement flag, one per footprint tile.</summary>
    [Flags]
    public enum PositionFlag
    {
        None = 0,
        Base = 1,
        North = 2,
        NorthWest = 4,
        West = 8,
        All = Base | North | NorthWest | West,
    }

    public string DecalPrefabPath { get; } = CastleMigration.DecalPrefabPath;

    public PositionFlag Flag => (PositionFlag)_placement.Flag;

    public Tile? Seat => Arguments is [Tile seat, ..] ? seat : null;

    public Stackable? Item => Arguments is [_, Stackable item, ..] ? item : null;

    public Hex Hex => Seat?.Hex ?? default;

    public bool Possible => Flag == PositionFlag.All;

    /// <summary>The footprint's marks have loaded and are shown.</summary>
    public bool Marked => _placement.Marked;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public Vector3 BuddyPosition => SceneObject.Position;

    /// <summary>Free buildable ground of the kingdom; territory plays no part, since the server chose the seat.</summary>
    public static bool IsPlaceable(Hex hex) => UserTileCenter.IsPlaceableHex(hex);

    /// <summary>
    /// Accepts the seat: the item notice waits for the server's yes, which ends the command; without the item, or on
    /// a refusal, the move is declined so that the seat is freed.
    /// </summary>
    public void Confirm()
    {
        if (_accepting || !Alive)
        {
            return;
        }

        if (Item is not { Quantity: >= 1 } item)
        {
            UiSystem.Required.ShowMessage(NoItemKey);
            Cancel();
            return;
        }

        _accepting = SendAndWait(
            new Packets.AllianceCastleMoveAccept { StackableInstanceId = item.Record.InstanceId, TargetHex = Hex },
            () =>
            {
                ItemUseNotice.Show(item.Title, 1);
                Ok();
            },
            CancelWithFailMessage,
            CancelWithFailMessage);
        if (!_accepting)
        {
            CancelWithFailMessage();
        }
    }

    /// <summary>Marks the four footprint tiles, then opens or refreshes the confirmation, unless the item is gone.</summary>
    public void UpdateDecalsAndUi()
    {
        if (!Alive || Seat is not { } seat)
        {
            return;
        }

        var footprint = _placement.Tiles;
        for (var seq = 1; seq <= footprint.Length; seq++)
        {
            SetDecal(seq, IsPlaceable(footprint[seq - 1]));
        }

        UiParameterContainer.Hex = seat.Hex;
        UiParameterContainer.Possible = Possible;
        UiParameterContainer.Item = Item;
        if (Item is not { Quantity: >= 1 })
        {
            UiSystem.Required.ShowMessage(NoItemKey);
            Cancel();
            return;
        }

        UiSystem.Required.Open<CastleLocationConfirmPopup>(this);
    }

    /// <summary>Shows the placeable or the refused mark of footprint tile <paramref name="seq"/> (1 to 4) and keeps its bit.</summary>
    public void SetDecal(int seq, bool possible) => _placement.Mark(seq, possible);

    protected override void OnStart()
    {
        if (Seat is not { } seat)
        {
            UiSystem.Required.ShowMessage(CastleMigrationToAllianceBegin.NoSeatsKey);
            Cancel();
            return;
        }

        if (SceneSystem.Required.Current is { } scene && scene.ActiveSubScene is not FieldSubScene)
        {
            scene.Active<FieldSubScene>();
        }

        KingdomObjectSelectionHelper.FocusTo(seat);
        _placement.Place(seat.Hex);
        BackButtonIgnored = true;
        OnCancel += Declined;
        OnDestroyed += Ended;
        Listen(GameStateHelper.SubSceneChangedEvent, _ => Cancel());
        Listen<Action<Hex, object>>(h => GridIndexer.OnAdd += h, h => GridIndexer.OnAdd -= h, (_, _) => UpdateDecalsAndUi());
        Listen<Action<Hex, object, bool>>(h => GridIndexer.OnRemove += h, h => GridIndexer.OnRemove -= h, (_, _, _) => UpdateDecalsAndUi());
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragBegin += h, h => InputStateMachine.OnDragBegin -= h, _ => OnlySeat());
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnMouseButtonPress += h, h => InputStateMachine.OnMouseButtonPress -= h, _ => OnlySeat());
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnScroll += h, h => InputStateMachine.OnScroll -= h, _ => Cancel());
        _placement.LoadDecal(DecalPrefabPath);
    }

    private static void OnlySeat() => UiSystem.Required.ShowMessage(OnlySeatKey);

    private void Declined(Command command) => Send(new Packets.AllianceCastleMoveCancel());

    private void Ended(Command command)
    {
        OnDestroyed -= Ended;
        KingdomObjectSelectionHelper.Unfocus(Seat);
        UiSystem.Required.Find<CastleLocationConfirmPopup>(this)?.Shutdown();
    }
}
