using System.Numerics;
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.Buildings.DemandedInterfaces;
using Varnis.Client.LobbySelectableInterfaces;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>
/// The scene object of one fixed building of the player's city. It binds the object to its building through the
/// per-kind component beside it, plays the building's model triggers, shows the model or the empty plot, offers the
/// lock, unlock and level-up icons at its anchors (the windows' own conditions decide whether they show), turns the
/// city's job events about its building into events of its own for that component, and answers a tap on the focused
/// building with what fits its state.
/// </summary>
public sealed partial class BuildingBehaviour : Behaviour, ILobbySelectableSuperBuilding
{
    public const string TopAnchorName = "top";
    public const string MiddleAnchorName = "middle";
    public const string BottomAnchorName = "bottom";

    /// <summary>The child the city camera frames when the building is focused.</summary>
    public const string FocusName = "focus";

    /// <summary>The empty plot shown instead of the model while the building is not built.</summary>
    public const string SlotName = "build_slot";

    public const string SelectSound = "audio/sfx/ui/ui_spread_gari";
    public const string UnlockSound = "audio/sfx/alert/expansion";

    private TopBuddyBuilding _top = null!;
    private MiddleBuddyBuilding _middle = null!;
    private BottomBuddyBuilding _bottom = null!;
    private Building? _heard;
    private bool _init;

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

    /// <summary>A fixed building was unlocked; true when it is this object's building.</summary>
    public event Action<Building, bool>? OnBuildingUnlock;

    /// <summary>The building lost the focus; the kind closes its menus.</summary>
    public event Action<Building>? OnClose;

    /// <summary>A tap on the built building asks for the kind's menus.</summary>
    public event Action<Building>? OnOpen;

    /// <summary>The object was refreshed as a whole.</summary>
    public event Action<Building>? OnUpdate;

    /// <summary>The player's VIP level changed.</summary>
    public event Action? OnVipLevelChanged;

    /// <summary>The per-kind component of the same object; it sets itself here when it is created.</summary>
    public IDemandedBuilding? DemandedBuilding { get; set; }

    /// <summary>The local player's building of the object's kind, looked up on each use.</summary>
    public Building? Building => DemandedBuilding?.DemandedBuilding;

    /// <summary>The building wrapped as a super building.</summary>
    public SuperBuilding? BuildingInLobby => Building is { } building ? (SuperBuilding)building : null;

    /// <summary>The "focus" child, or the object itself without one.</summary>
    public SceneObject FocusPositionObject => SceneObject.Find(FocusName) ?? SceneObject;

    /// <summary>The building's model among the object's children, inactive ones included.</summary>
    public BuildingModelBehaviour? Model => SceneObject.GetComponentInChildren<BuildingModelBehaviour>(includeInactive: true);

    /// <summary>The model's grade sprites, when it has them.</summary>
    public BuildingModelSpriteChangeBehaviour? ModelSpriteChange => SceneObject.GetComponentInChildren<BuildingModelSpriteChangeBehaviour>(includeInactive: true);

    private static int CastleGrade => My.Buildings?.Hall?.CastleCenter.CurrentGrade ?? 0;

    /// <summary>The empty plot, or none.</summary>
    public SceneObject? Slot => SceneObject.Find(SlotName);

    /// <summary>A tap on the object of this name picks this building.</summary>
    public string NameInLobby => SceneObject.IsAlive() ? SceneObject.Name : string.Empty;

    /// <summary>The anchor above the building, where its hover icons stand.</summary>
    public IBuddyBuilding Top => _top;

    /// <summary>The anchor at the building's middle, where its lock icons stand.</summary>
    public IBuddyBuilding Middle => _middle;

    /// <summary>The anchor at the building's foot, where its menus and bars stand.</summary>
    public IBuddyBuilding Bottom => _bottom;

    /// <summary>
    /// The one-time set-up of the model, run on the first entry into the city that finds the building (a building
    /// whose record comes later is set up at the next entry).
    /// </summary>
    public void Building_OnInitialized()
    {
        if (Building is { } building)
        {
            _init = true;
            Model?.Initialize(building.ModelPrefabPath);
            ModelSpriteChange?.Initialize(Model, CastleGrade);
        }
    }

    /// <summary>The full refresh: rest pose, name tag, lock and level-up icons, model or plot, then tells the kind component.</summary>
    public void Building_OnUpdate()
    {
        HearFocus();
        if (Building is not { } building)
        {
            return;
        }

        if (building.Record.BuildingLevelType == BuildingLevelType.Hospital)
        {
            RestPose();
        }

        OpenBuildingIdle();
        OpenBuildingLock();
        OpenBuildingUp();
        ShowModelOrSlot();
        OnUpdate?.Invoke(building);
    }

    /// <summary>The name tag, which its own conditions keep to a built building with no job of a worker or its own.</summary>
    public void OpenBuildingIdle() => UiSystem.Required.Open<BuildingTagName>(Bottom);

    /// <summary>The lock icon while the building is locked, the unlock icon once its requirement is met.</summary>
    public void OpenBuildingLock()
    {
        if (Building is not { } building)
        {
            return;
        }

        var windows = UiSystem.Required;

        if (building.Locked)
        {
            windows.Open<BuildingLockIcon>(Middle);
        }

        if (building.Unlockable)
        {
            windows.Open<BuildingUnlockIcon>(Middle);
        }
    }

    /// <summary>Below level 1 the plot stands in the model's place; without a plot the model always shows.</summary>
    public void ShowModelOrSlot()
    {
        var model = Model?.SceneObject;
        if (Slot is not { } slot)
        {
            model?.SetActive(true);
            return;
        }

        var built = Building is { Record.Level: >= 1 };
        model?.SetActive(built);
        slot.SetActive(!built);
    }

    protected override void Awake()
    {
        _top = new TopBuddyBuilding(this);
        _middle = new MiddleBuddyBuilding(this);
        _bottom = new BottomBuddyBuilding(this);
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
        HearLevelUps();
        HearJobs();
        Listen(GameStateHelper.PointChangedEvent, Changed);
        Listen(GameStateHelper.StackableChangedEvent, Changed);
        Listen(GameStateHelper.LobbyBuildingGradeChangedEvent, () =>
        {
            Model?.PlayUpgrade();
            ModelSpriteChange?.ChangeSprite(CastleGrade);
        });
        Listen(GameStateHelper.VipLevelChangedEvent, VipLevelChanged);
    }

    private void OnSubSceneChanged(SubScene? subScene)
    {
        if (subScene is not LobbySubScene)
        {
            HearFocusOf(null);
            return;
        }

        if (!_init)
        {
            Building_OnInitialized();
        }

        Building_OnUpdate();
    }

    // The building behind the object is looked up on each use and may be replaced by a new record's building, so the
    // focus is heard from the one found at each full refresh: exactly one subscription of each.
    private void HearFocus() => HearFocusOf(Building);

    private void HearFocusOf(Building? building)
    {
        if (ReferenceEquals(building, _heard))
        {
            return;
        }

        if (_heard is not null)
        {
            _heard.OnFocused -= Building_OnFocused;
            _heard.OnUnfocused -= Building_OnUnfocused;
        }

        _heard = building;
        if (building is not null)
        {
            building.OnFocused += Building_OnFocused;
            building.OnUnfocused += Building_OnUnfocused;
        }
    }

    // A focused building pulses, clears the screen of windows and brings the city camera to itself; a selecting focus
    // answers the tap once the camera has arrived, if the object still stands.
    private void Building_OnFocused(Building building, bool select)
    {
        Flicker?.Do();
        UiSystem.Required.CloseAllPopupAndWindow();
        LobbyCameraBehaviour.AtomicMove(FocusPositionObject, () =>
        {
            if (select && this.IsAlive() && SceneObject.IsAlive())
            {
                Building_OnSelect(building);
            }
        });
    }

    /// <summary>What a tap on the building does, once the camera framed it.</summary>
    private void Building_OnSelect(Building building)
    {
        AudioSystem.Required.PlaySfx(SelectSound);
        var windows = UiSystem.Required;
        if (building.Locked)
        {
            windows.Open<LockedBuildingInfo>(Bottom);
            return;
        }

        if (building.Unlockable)
        {
            FlyExperienceFrom(SceneObject);
            CommandSystem.Required.Play<BuildingUnlock>(building);
            return;
        }

        if (building.Record.Level < 1)
        {
            return;
        }

        if (building.LevelCenter.FreeCompleteStatus)
        {
            windows.Ok<BuildingLevelUpFree>(Top);
        }
        else if (building.LevelCenter.AllianceTimeHelp)
        {
            windows.Ok<BuildingLevelUpTimeHelp>(Top);
        }
        else
        {
            OnOpen?.Invoke(building);
        }
    }

    private void Building_OnUnfocused(Building building)
    {
        if (building.Locked)
        {
            UiSystem.Required.Close<LockedBuildingInfo>(Bottom);
        }

        Flicker?.Stop();
        BuildingMenus.Close(Middle, Bottom);
        OnClose?.Invoke(building);
    }

    // The lord's experience star flies from the building to the power display.
    private void FlyExperienceFrom(SceneObject? origin)
    {
        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo("lord/reward_exp", origin, null, null, ParticleMarkerContainer.FindByType(ReceivingEffectType.Power));
        UiSystem.Required.Open<RewardParticleStar>(this);
    }

    private SpriteRendererFlickeringEffectBehaviour? Flicker => GetComponent<SpriteRendererFlickeringEffectBehaviour>();

    // The free finish first: a level-up that may end free needs no help.
    private void OpenBuildingUp()
    {
        if (BuildingInLobby is not { } building)
        {
            return;
        }

        var windows = UiSystem.Required;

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

    // The hospital rests with its wounded; every other building simply stays.
    private void RestPose()
    {
        var wounded = Building is { Record.BuildingLevelType: BuildingLevelType.Hospital } && My.User?.TroopCenter.WoundedTroops.Any() == true;
        if (wounded)
        {
            Model?.PlayActionTwo();
        }
        else
        {
            Model?.PlayStay();
        }
    }

    private void VipLevelChanged()
    {
        OpenBuildingIdle();
        OpenBuildingUp();
        OnVipLevelChanged?.Invoke();
    }

    private void Changed()
    {
        if (Building is { } building)
        {
            OnActionFinish?.Invoke(building);
        }
    }

    /// <summary>An anchor of the building: windows opened on it follow the object's child of its name and find its building.</summary>
    private abstract class Anchor(BuildingBehaviour owner, string childName) : IBuddyBuilding, IBuddySuperBuilding
    {
        // Read by each window on the anchor every frame: the child is looked for again only once the tree has changed.
        private readonly KeptFind _child = new(childName);

        // Windows on the anchor verify their building before they read it, so a missing building never reaches them.
        public Building Value => owner.Building!;

        public SuperBuilding SuperBuilding => owner.BuildingInLobby!;

        public bool Valid => owner.IsAlive() && owner.SceneObject.IsAlive();

        public Vector3 BuddyPosition => (_child.In(owner.SceneObject) ?? owner.SceneObject).Position;
    }

    private sealed class TopBuddyBuilding(BuildingBehaviour owner) : Anchor(owner, TopAnchorName);

    private sealed class MiddleBuddyBuilding(BuildingBehaviour owner) : Anchor(owner, MiddleAnchorName);

    private sealed class BottomBuddyBuilding(BuildingBehaviour owner) : Anchor(owner, BottomAnchorName);
}
