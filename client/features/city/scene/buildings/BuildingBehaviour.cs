using System.Numerics;
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.Buildings.DemandedInterfaces;
using Varnis.Client.LobbySelectableInterfaces;
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>
/// The scene object of one fixed building of the player's city. It binds the object to its building through the
/// per-kind component beside it, turns the city's job events about its building into events of its own for that
/// component, and offers the free-finish and alliance-help icons of a running level-up at its top anchor; the icons'
/// own conditions decide whether they show.
/// </summary>
public sealed class BuildingBehaviour : Behaviour, ILobbySelectableSuperBuilding
{
    public const string TopAnchorName = "top";

    /// <summary>The child at the building's foot, where its focus menu and progress bar stand.</summary>
    public const string BottomAnchorName = "bottom";

    /// <summary>The child the city camera frames when the building is focused.</summary>
    public const string FocusName = "focus";

    private AnchorBuddyBuilding _top = null!;
    private AnchorBuddyBuilding _bottom = null!;
    private Building? _heard;

    /// <summary>The kind's job was cancelled.</summary>
    public event Action<Building>? OnActionCancel;

    /// <summary>The kind's job started.</summary>
    public event Action<Building>? OnActionDoing;

    /// <summary>The kind's result was collected; the building is back at rest.</summary>
    public event Action<Building>? OnActionEnd;

    /// <summary>The kind's job is over; also raised on every change of the player's points or items.</summary>
    public event Action<Building>? OnActionFinish;

    /// <summary>A fixed building's level-up was cancelled; true when it is this object's building.</summary>
    public event Action<Building, bool>? OnBuildingLevelUpCancel;

    /// <summary>A fixed building's level-up started; true when it is this object's building.</summary>
    public event Action<Building, bool>? OnBuildingLevelUpDoing;

    /// <summary>This object's building finished its level-up.</summary>
    public event Action<Building, bool>? OnBuildingLevelUpEnd;

    /// <summary>A running level-up's end time changed or it became free to finish; true when it is this object's building.</summary>
    public event Action<Building, bool>? OnBuildingLevelUpTimeChanged;

    /// <summary>The building lost the focus; the kind closes its menus.</summary>
    public event Action<Building>? OnClose;

    /// <summary>The object was refreshed as a whole.</summary>
    public event Action<Building>? OnUpdate;

    /// <summary>The per-kind component of the same object; it sets itself here when it is created.</summary>
    public IDemandedBuilding? DemandedBuilding { get; set; }

    /// <summary>The local player's building of the object's kind, looked up on each use.</summary>
    public Building? Building => DemandedBuilding?.DemandedBuilding;

    /// <summary>The building wrapped as a super building, a new wrapper on each read.</summary>
    public SuperBuilding? BuildingInLobby => Building is { } building ? (SuperBuilding)building : null;

    /// <summary>The "focus" child, or the object itself without one.</summary>
    public SceneObject FocusPositionObject => SceneObject.Find(FocusName) ?? SceneObject;

    /// <summary>A tap on the object of this name picks this building.</summary>
    public string NameInLobby => SceneObject.Name;

    /// <summary>The anchor above the building, where its hover icons stand.</summary>
    public IBuddyBuilding Top => _top;

    /// <summary>The anchor at the building's foot, where its focus menu and progress bar stand.</summary>
    public IBuddyBuilding Bottom => _bottom;

    /// <summary>The full refresh: offers the level-up icons, then tells the kind component.</summary>
    public void Building_OnUpdate()
    {
        HearFocus();
        OpenBuildingUp();
        if (Building is { } building)
        {
            OnUpdate?.Invoke(building);
        }
    }

    protected override void Awake()
    {
        _top = new AnchorBuddyBuilding(this, TopAnchorName);
        _bottom = new AnchorBuddyBuilding(this, BottomAnchorName);
    }

    protected override void OnDisable()
    {
        LobbyObjectSelectBehaviour.Remove(this);
        HearFocusOf(null);
    }

    protected override void OnEnable()
    {
        LobbyObjectSelectBehaviour.Add(this);
        HearFocus();
        Listen(GameStateHelper.SubSceneChangedEvent, OnSubSceneChanged);
        Listen(GameStateHelper.BuildingLevelUpCancelEvent, s => LevelUp(s, OnBuildingLevelUpCancel, offer: false));
        Listen(GameStateHelper.BuildingLevelUpDoingEvent, s => LevelUp(s, OnBuildingLevelUpDoing, offer: true));
        Listen(GameStateHelper.BuildingLevelUpTimeChangedEvent, s => LevelUp(s, OnBuildingLevelUpTimeChanged, offer: true));
        Listen(GameStateHelper.BuildingLevelUpEndEvent, LevelUpEnded);
        Listen(GameStateHelper.BarracksCancelEvent, b => Barracks(b, OnActionCancel));
        Listen(GameStateHelper.BarracksDoingEvent, b => Barracks(b, OnActionDoing));
        Listen(GameStateHelper.BarracksEndEvent, b => Barracks(b, OnActionEnd));
        Listen(GameStateHelper.BarracksFinishEvent, b => Barracks(b, OnActionFinish));
        // A job event of a kind the building cannot be never reaches it: the object does not hear it.
        var kinds = SceneObject.GetComponents<BuildingKindBehaviour>();
        if (Hears(kinds, BuildingLevelType.Academy))
        {
            Listen(GameStateHelper.ResearchSkillCancelEvent, _ => Kind(BuildingLevelType.Academy, OnActionCancel));
            Listen(GameStateHelper.ResearchSkillDoingEvent, _ => Kind(BuildingLevelType.Academy, OnActionDoing));
            Listen(GameStateHelper.ResearchSkillEndEvent, _ => Kind(BuildingLevelType.Academy, OnActionEnd));
        }

        if (Hears(kinds, BuildingLevelType.Hospital))
        {
            Listen(GameStateHelper.HospitalBeginEvent, _ => HospitalBegun());
            Listen(GameStateHelper.HospitalDoingEvent, _ => Kind(BuildingLevelType.Hospital, OnActionDoing));
            Listen(GameStateHelper.HospitalEndEvent, _ => Kind(BuildingLevelType.Hospital, OnActionEnd));
            Listen(GameStateHelper.HospitalFinishEvent, _ => Kind(BuildingLevelType.Hospital, OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.Blacksmith))
        {
            Listen(GameStateHelper.BlacksmithCancelEvent, _ => Kind(BuildingLevelType.Blacksmith, OnActionCancel));
            Listen(GameStateHelper.BlacksmithDoingEvent, _ => Kind(BuildingLevelType.Blacksmith, OnActionDoing));
            Listen(GameStateHelper.BlacksmithEndEvent, _ => Kind(BuildingLevelType.Blacksmith, OnActionEnd));
            Listen(GameStateHelper.BlacksmithFinishEvent, _ => Kind(BuildingLevelType.Blacksmith, OnActionFinish));
            Listen(GameStateHelper.LordGearEquipChangedEvent, () => Kind(BuildingLevelType.Blacksmith, OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.Trap))
        {
            Listen(GameStateHelper.TrapCancelEvent, _ => Kind(BuildingLevelType.Trap, OnActionCancel));
            Listen(GameStateHelper.TrapDoingEvent, _ => Kind(BuildingLevelType.Trap, OnActionDoing));
            Listen(GameStateHelper.TrapEndEvent, _ => Kind(BuildingLevelType.Trap, OnActionEnd));
            Listen(GameStateHelper.TrapFinishEvent, _ => Kind(BuildingLevelType.Trap, OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.Bank))
        {
            Listen(GameStateHelper.UserSalaryEndEvent, _ => Kind(BuildingLevelType.Bank, OnActionEnd));
            Listen(GameStateHelper.UserSalaryFinishEvent, _ => Kind(BuildingLevelType.Bank, OnActionFinish));
            Listen(GameStateHelper.VaultEndEvent, _ => Kind(BuildingLevelType.Bank, OnActionEnd));
            Listen(GameStateHelper.VaultFinishEvent, _ => Kind(BuildingLevelType.Bank, OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.Pub))
        {
            Listen(GameStateHelper.PubEndEvent, _ => Kind(BuildingLevelType.Pub, OnActionEnd));
            Listen(GameStateHelper.PubFinishEvent, _ => Kind(BuildingLevelType.Pub, OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.TradeShip))
        {
            Listen(GameStateHelper.TradeShipCancelEvent, _ => Kind(BuildingLevelType.TradeShip, OnActionCancel));
            Listen(GameStateHelper.TradeShipEndEvent, _ => Kind(BuildingLevelType.TradeShip, OnActionEnd));
            Listen(GameStateHelper.TradeShipFinishEvent, _ => Kind(BuildingLevelType.TradeShip, OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.HallOfHeroes))
        {
            Listen(GameStateHelper.HeroRoadCurrentInfoFinishEvent, _ => Kind(BuildingLevelType.HallOfHeroes, OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.GuardianTemple))
        {
            Listen(GameStateHelper.GuardianLevelupChangedEvent, () => Kind(BuildingLevelType.GuardianTemple, OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.AuctionHouse))
        {
            Listen(GameStateHelper.AuctionHouseFinishEvent, () => Kind(BuildingLevelType.AuctionHouse, OnActionFinish));
        }

        if (Hears(kinds, BuildingLevelType.CityWall))
        {
            Listen(GameStateHelper.GarrisonArrangeChangedEvent, () => Kind(BuildingLevelType.CityWall, OnActionFinish));
        }

        Listen(GameStateHelper.PointChangedEvent, Changed);
        Listen(GameStateHelper.StackableChangedEvent, Changed);
    }

    // The building behind the object is looked up on each use and may be replaced by a new record's building, so the
    // focus is heard from the one found at each full refresh.
    private void HearFocus() => HearFocusOf(Building);

    private void HearFocusOf(Building? building)
    {
        if (ReferenceEquals(building, _heard))
        {
            return;
        }

        if (_heard is not null)
        {
            _heard.OnFocused -= Focused;
            _heard.OnUnfocused -= Unfocused;
        }

        _heard = building;
        if (building is not null)
        {
            building.OnFocused += Focused;
            building.OnUnfocused += Unfocused;
        }
    }

    // A focused building brings the city camera to itself; a selected one opens its focus menu.
    private void Focused(Building building, bool select)
    {
        LobbyCameraBehaviour.Move(FocusPositionObject, null);
        if (select)
        {
            UI.BuildingFocusMenus.Open(Bottom);
        }
    }

    private void Unfocused(Building building)
    {
        UI.BuildingFocusMenus.Close(Bottom);
        OnClose?.Invoke(building);
    }

    // An object without a kind component hears the events of every kind.
    private static bool Hears(List<BuildingKindBehaviour> kinds, BuildingLevelType kind) => kinds.Count == 0 || kinds.Exists(k => k.MayBe(kind));

    private void OnSubSceneChanged(SubScene subScene)
    {
        if (subScene is LobbySubScene)
        {
            Building_OnUpdate();
        }
    }

    // The free finish first: a level-up that may end free needs no help.
    private void OpenBuildingUp()
    {
        if (BuildingInLobby is not { } building || UiSystem.Instance is not { } windows)
        {
            return;
        }

        if (building.ConstructionWorkerCenter.Active is { Doing: true })
        {
            windows.Open<UI.BuildingProgressBars.ConstructionWorker>(Bottom);
        }

        if (building.ConstructionWorkerCenter.Active is not { Record.ActionType: ConstructionActionType.Build or ConstructionActionType.LevelUp })
        {
            return;
        }

        if (building is { FreeUp: true, LevelCenter.Level: > 0 })
        {
            windows.Open<BuildingLevelUpFree>(Top);
        }

        if (building.AllianceTimeHelp)
        {
            windows.Open<BuildingLevelUpTimeHelp>(Top);
        }
    }

    private bool IsMine(Building building) => Building is { } mine && mine.Record.InstanceId == building.Record.InstanceId;

    // Level-up events about movable buildings are not this object's business.
    private void LevelUp(SuperBuilding superBuilding, Action<Building, bool>? raise, bool offer)
    {
        if (superBuilding.AsBuilding is not { } building)
        {
            return;
        }

        var mine = IsMine(building);
        if (mine && offer)
        {
            OpenBuildingUp();
        }

        raise?.Invoke(building, mine);
    }

    // Another building's new level reaches this one as a whole refresh.
    private void LevelUpEnded(SuperBuilding superBuilding)
    {
        if (superBuilding.AsBuilding is not { } building)
        {
            return;
        }

        if (IsMine(building))
        {
            OnBuildingLevelUpEnd?.Invoke(building, true);
        }
        else if (Building is { } own)
        {
            OnUpdate?.Invoke(own);
        }
    }

    private void Barracks(Barracks barracks, Action<Building>? raise)
    {
        if (Building is { } building && building.Record.BuildingLevelType == barracks.Record.BuildingLevelType)
        {
            raise?.Invoke(building);
        }
    }

    private void Kind(BuildingLevelType kind, Action<Building>? raise)
    {
        if (Building is { } building && building.Record.BuildingLevelType == kind)
        {
            raise?.Invoke(building);
        }
    }

    private void HospitalBegun()
    {
        if (Building is { Record.BuildingLevelType: BuildingLevelType.Hospital })
        {
            Building_OnUpdate();
        }
    }

    private void Changed()
    {
        if (Building is { } building)
        {
            OnActionFinish?.Invoke(building);
        }
    }

    /// <summary>An anchor of a building: windows opened on it follow the object's child of that name and find its building.</summary>
    private sealed class AnchorBuddyBuilding(BuildingBehaviour owner, string anchor) : IBuddyBuilding, IBuddySuperBuilding
    {
        // Windows on the anchor verify their building before they read it, so a missing building never reaches them.
        public Building Value => owner.Building!;

        public SuperBuilding SuperBuilding => owner.BuildingInLobby!;

        public bool Valid => owner.IsAlive() && owner.SceneObject.IsAlive();

        public Vector3 BuddyPosition => (owner.SceneObject.Find(anchor) ?? owner.SceneObject).Position;
    }
}
