using System.Numerics;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Client.Buildings;
using Varnis.Client.LobbySelectableInterfaces;

namespace Varnis.Client;

/// <summary>
/// The city's selectable objects, in the order they registered: a tap focuses the one it hits, a tap on nothing
/// selectable and the start of a drag drop the focus.
/// </summary>
/// <remarks>
/// A tap over the game view names the view itself (or a building's name tag) as its target, so when the target is no
/// selectable, the object under the pointer is found by the city camera's ray against the selectables' models.
/// </remarks>
public sealed class LobbyObjectSelectBehaviour : Behaviour
{
    private readonly List<ILobbySelectable> _values = [];

    public static LobbyObjectSelectBehaviour? Instance => SceneObject.FindFirstOfType<LobbyObjectSelectBehaviour>(includeInactive: true);

    public static void Add(ILobbySelectable value)
    {
        if (Instance is { } select && !select._values.Contains(value))
        {
            select._values.Add(value);
        }
    }

    public static void Remove(ILobbySelectable value) => Instance?._values.Remove(value);

    /// <summary>The first registered slot that can take a new building, for the windows that lead the player to one.</summary>
    public static MovableBuildingSlot? FindEmptySlot() =>
        Instance?._values.OfType<ILobbySelectableMovableBuildingSlot>().Select(value => value.BuildingInLobby).FirstOrDefault(slot => slot is { BuildEnable: true });

    protected override void OnEnable()
    {
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnMouseButtonPress += h, h => InputStateMachine.OnMouseButtonPress -= h, Tap);
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragBegin += h, h => InputStateMachine.OnDragBegin -= h, _ => LobbyObjectSelectionHelper.UnfocusLastFocused());
    }

    private void Tap(InputStateMouseData data)
    {
        if (!SceneObject.ActiveInHierarchy || LobbyCameraBehaviour.MainCamera is not { SceneObject.ActiveInHierarchy: true })
        {
            return;
        }

        var named = data.Target is { } target ? _values.Find(value => value.NameInLobby == target.Name) : null;
        var selected = named ?? Picked(data.Position);
        switch (selected)
        {
            case ILobbySelectableMovableBuildingLockedGroup { BuildingInLobby: { } locked }:
                LobbyObjectSelectionHelper.FocusTo(locked, true);
                break;
            case ILobbySelectableMovableBuildingSlot { BuildingInLobby: { } slot }:
                LobbyObjectSelectionHelper.FocusTo(slot, true);
                break;
            case ILobbySelectableMovableBuildingSpoiledGroup { BuildingInLobby: { } spoiled }:
                LobbyObjectSelectionHelper.FocusTo(spoiled, true);
                break;
            case ILobbySelectableSuperBuilding { BuildingInLobby: { } building }:
                LobbyObjectSelectionHelper.FocusTo(building, true);
                break;
            case null:
                LobbyObjectSelectionHelper.UnfocusLastFocused();
                break;
        }
    }

    // The nearest selectable whose model the city camera's ray through the point meets.
    private ILobbySelectable? Picked(Vector3 screen)
    {
        if (LobbyCameraBehaviour.MainCamera is not { } camera)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        ILobbySelectable? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var value in _values)
        {
            if (value is Component { SceneObject: { ActiveInHierarchy: true } owner }
                && ModelOf(value, owner) is { } model
                && RayBox.Distance(ray, model.Bounds) is { } distance && distance < best)
            {
                best = distance;
                nearest = value;
            }
        }

        return nearest;
    }

    // A slot group's object carries no model: it stands on its group's placeholder in the city map, which has its name.
    private static ShapeRenderer? ModelOf(ILobbySelectable value, SceneObject owner) =>
        owner.GetComponentInChildren<ShapeRenderer>() ?? SlotGroupPlaceholders.Find(value.NameInLobby)?.GetComponentInChildren<ShapeRenderer>();
}
