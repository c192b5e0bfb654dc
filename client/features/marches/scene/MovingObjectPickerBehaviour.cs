using System.Numerics;
using Engine.Events;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Sits on the scene objects of map objects that walk over other objects' tiles. A tap on the walker is meant for
/// what stands beneath it: the castle, monster squad, stronghold or resource site of the tile under the tapped point
/// of its models, asked in that order. The walker itself is never selected, and the tile is not either. The map's
/// picker hands such taps here (see <see cref="MapTap"/>); pointer events that reach the models themselves are
/// handled the same way, drags being handed on to the input state machine so the map moves as usual.
/// </summary>
public sealed class MovingObjectPickerBehaviour : Behaviour, IMapTapTaker, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    private bool _dragging;

    /// <summary>Selects the first object of the picked kinds on the tile; true when one was selected.</summary>
    public static bool SelectOn(Hex hex)
    {
        if (GridIndexer.Find<Castle>(hex) is { } castle)
        {
            KingdomObjectSelectionHelper.Select(castle);
            return true;
        }

        if (GridIndexer.Find<MonsterSquad>(hex) is { } monster)
        {
            KingdomObjectSelectionHelper.Select(monster);
            return true;
        }

        if (GridIndexer.Find<Stronghold>(hex) is { } stronghold)
        {
            KingdomObjectSelectionHelper.Select(stronghold);
            return true;
        }

        if (GridIndexer.Find<Treasure>(hex) is { } treasure)
        {
            KingdomObjectSelectionHelper.Select(treasure);
            return true;
        }

        return false;
    }

    /// <summary>The pointer event as the input state machine's data of a click, the pressed object as its target.</summary>
    public static InputStateMouseData GetInputStateMouseData(PointerEventData eventData, bool onField) =>
        InputStateMachine.DataOf(eventData, onField, eventData.PointerPress);

    /// <summary>Selects what stands on the tile under the point; the tap is the walker's even when nothing does.</summary>
    public bool Take(Vector3 point)
    {
        SelectOn(FieldCameraBehaviour.TileAt(point));
        return true;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        InputStateMachine.BeginDrag(eventData, onField: false);
    }

    public void OnDrag(PointerEventData eventData) => InputStateMachine.Drag(eventData, onField: false);

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        InputStateMachine.EndDrag(eventData, onField: false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_dragging)
        {
            Take(eventData.CurrentRaycast.WorldPosition);
        }
    }

    // A walker that goes away in the middle of a drag ends it, or the map's drag would stay open.
    protected override void OnDisable()
    {
        if (_dragging)
        {
            _dragging = false;
            InputStateMachine.EndDrag(new PointerSample(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero), onField: false, target: null);
        }
    }
}
