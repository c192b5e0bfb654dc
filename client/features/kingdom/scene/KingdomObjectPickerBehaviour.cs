using System.Numerics;
using Engine.Objects;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The kingdom map's tap picker: a tap on an object that answers taps itself goes to it (see <see cref="MapTap"/>);
/// any other tap selects the map object on the tapped tile, or, when nothing is selected and
/// no tactics menu is open, the bare tile; a tap on bare ground while something is selected only dismisses it.
/// Drags, zoom gestures and the farthest view layer clear the selection and the focus.
/// </summary>
public sealed class KingdomObjectPickerBehaviour : Behaviour
{
    private Subscription? _viewLayer;

    /// <summary>The tap logic on one tile of the map.</summary>
    public static void SelectFieldObject(Hex hex)
    {
        if (SceneSystem.Required.Current?.ActiveSubScene is not FieldSubScene)
        {
            return;
        }

        if (KingdomObjectSelectionHelper.SelectBy(hex))
        {
            return;
        }

        if (GameManager.Required.Managers.TileManager.FindByHex(hex) is not { } tile)
        {
            return;
        }

        if (KingdomObjectSelectionHelper.LastSelected || CloseHudMenu())
        {
            ClearAll();
            return;
        }

        KingdomObjectSelectionHelper.Select(tile);
    }

    /// <summary>Closes the map's tactics menu when it is open; true when it closed one.</summary>
    public static bool CloseHudMenu()
    {
        var ui = UiSystem.Required;
        if (ui.IsVisible<FieldTacticsMenu>())
        {
            ui.Close<FieldTacticsMenu>();
            return true;
        }

        return false;
    }

    protected override void OnEnable()
    {
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragBegin += h, h => InputStateMachine.OnDragBegin -= h, _ => ClearAll());
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnMouseButtonPress += h, h => InputStateMachine.OnMouseButtonPress -= h, OnTap);
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnScroll += h, h => InputStateMachine.OnScroll -= h, _ => ClearAll());
        ListenToViewLayer();
        Listen(GameStateHelper.RestartEvent, ListenToViewLayer);
    }

    private static void ClearAll()
    {
        KingdomObjectSelectionHelper.UnfocusLastFocused();
        KingdomObjectSelectionHelper.DeselectLastSelected();
    }

    private static void OnTap(InputStateMouseData data)
    {
        if (GameStateHelper.FieldActing || FieldCameraBehaviour.ViewLayer == ViewLayerType.Layer3 || !data.OnField
            || MapTap.Take(FieldCameraBehaviour.MainCamera, new Vector2(data.Position.X, data.Position.Y))
            || FieldCameraBehaviour.TileUnder(data) is not { } hex)
        {
            return;
        }

        SelectFieldObject(hex);
    }

    private void ListenToViewLayer()
    {
        _viewLayer?.Dispose();
        _viewLayer = Listen(GameStateHelper.ViewLayerChangeEndEvent, layer =>
        {
            if (layer == ViewLayerType.Layer3)
            {
                ClearAll();
            }
        });
    }
}
