using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Sits on the scene objects of map objects that walk over other objects' tiles. A tap on the walker is meant for
/// what stands beneath it: the castle, monster squad, stronghold or resource site of the tapped tile, asked in that
/// order. The walker itself is never selected, and the map's own picker leaves such taps to this one.
/// </summary>
public sealed class MovingObjectPickerBehaviour : Behaviour
{
    /// <summary>True when the tapped object belongs to a walker, whose picker handles the tap.</summary>
    public static bool Claims(SceneObject? target) => target?.GetComponentInParent<MovingObjectPickerBehaviour>(includeInactive: true) is not null;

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

    protected override void OnEnable() =>
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnMouseButtonPress += h, h => InputStateMachine.OnMouseButtonPress -= h, OnTap);

    private void OnTap(InputStateMouseData data)
    {
        if (GameStateHelper.FieldActing
            || FieldCameraBehaviour.ViewLayer == ViewLayerType.Layer3
            || !data.OnField
            || data.Target is not { } target
            || (target != SceneObject && !target.IsDescendantOf(SceneObject)))
        {
            return;
        }

        SelectOn(FieldCameraBehaviour.TileAt(data.Hit.WorldPosition));
    }
}
