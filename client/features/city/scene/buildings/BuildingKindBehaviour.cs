using Engine.Objects;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.Buildings.DemandedInterfaces;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>
/// The per-kind component of a city building object: it names the building the object shows and turns the
/// generic events of the <see cref="BuildingBehaviour"/> beside it into the kind's own hover icons. Icons are only
/// offered; each shows while its own conditions hold.
/// </summary>
[RequireComponent(typeof(BuildingBehaviour))]
public abstract class BuildingKindBehaviour : Behaviour, IDemandedBuilding
{
    public abstract Building? DemandedBuilding { get; }

    /// <summary>
    /// Whether <see cref="DemandedBuilding"/> can be of <paramref name="kind"/>, whatever the kind's settings; the
    /// building object hears the job events of those kinds only.
    /// </summary>
    public abstract bool MayBe(BuildingLevelType kind);

    private bool _pressedThisTap;

    /// <summary>The <see cref="BuildingBehaviour"/> of the same object.</summary>
    protected BuildingBehaviour Owner { get; private set; } = null!;

    protected IBuddyBuilding Top => Owner.Top;

    protected IBuddyBuilding Middle => Owner.Middle;

    protected IBuddyBuilding Bottom => Owner.Bottom;

    protected static UserBuildingCenter? Buildings => My.Buildings;

    /// <summary>Subscribes the kind's hooks to the owner's events, for the object's whole life.</summary>
    protected abstract void Hook(BuildingBehaviour owner);

    /// <summary>A tap on the built building: the kind presses its waiting icons and opens its menus.</summary>
    protected abstract void Open(Building building);

    protected override void Awake()
    {
        Owner = SceneObject.GetComponent<BuildingBehaviour>()!;
        Hook(Owner);
        Owner.OnOpen += building =>
        {
            _pressedThisTap = false;
            Open(building);
        };
        Owner.DemandedBuilding = this;
    }

    /// <summary>Presses the icon at the top anchor when it is shown, as a tap on it would.</summary>
    protected void Press<T>()
        where T : UiBehaviour
    {
        var registry = UiSystem.Required;
        if (registry.IsVisible<T>(Top))
        {
            _pressedThisTap = true;
            registry.Ok<T>(Top);
        }
    }

    /// <summary>
    /// Opens the kind's menus at the foot of the building. A tap that pressed a waiting icon (collected the trained
    /// troops, asked for help) has done what the player asked: no menu for the building's state is no news then.
    /// </summary>
    protected void OpenMenus(Building building, string menu)
    {
        BuildingMenus.Open(building, menu, Bottom, quietWithoutMenu: _pressedThisTap);
    }

    /// <summary>Opens the work's progress bar at the foot of the building; the bar closes itself when the work is over.</summary>
    protected void ShowProgress<T>()
        where T : UiBehaviour => UiSystem.Required.Open<T>(Bottom);

    /// <summary>Offers the icon at the top anchor.</summary>
    protected void Offer<T>()
        where T : UiBehaviour => UiSystem.Required.Open<T>(Top);
}
