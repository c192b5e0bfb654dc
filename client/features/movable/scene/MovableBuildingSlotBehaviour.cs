using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.LobbySelectableInterfaces;
using Varnis.Client.UI;
using Varnis.Client.UI.HoverIcons;

namespace Varnis.Client.Buildings;

/// <summary>
/// The scene object of one movable building slot of the player's city, named "movable_build_" and the slot's data
/// key. It offers its building's name tag and construction bar at its foot and the free finish, help and collect icons
/// at its top anchor whenever they may fit, and presses the collect icon when a collection of the field's resource
/// starts, so that the produce flies off. A tap on its marker
/// focuses the slot: an empty slot that may be built on opens the build list, one that may not yet tells so, and a
/// built one opens its building's focus menu, which closes when the slot loses the focus. Its model plays the
/// building's level-up and tear-down.
/// </summary>
public sealed class MovableBuildingSlotBehaviour : Behaviour, ILobbySelectableMovableBuildingSlot
{
    public const string NamePrefix = "movable_build_";
    public const string ModelName = "model";
    public const string MarkerSuffix = "_slot";
    public const string LockedNoticeKey = "$str_ui_movable_slot_locked";

    private const string LobbyFolder = "lobby/";

    private TopBuddy _top = null!;
    private BottomBuddy _bottom = null!;
    private MovableBuildingSlot? _heard;

    /// <summary>Raised at the end of every refresh.</summary>
    public event Action<MovableBuildingSlotBehaviour>? OnUpdate;

    /// <summary>The slot's data key, from the object's name; 0 for a name without one.</summary>
    public long SlotDataKey =>
        SceneObject.Name.StartsWith(NamePrefix, StringComparison.Ordinal) && long.TryParse(SceneObject.Name.AsSpan(NamePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var key) ? key : 0;

    /// <summary>The resource field in the slot, looked up on each use.</summary>
    public MovableResource? Resource => SlotDataKey == 0 ? null : GameManager.Required.Managers.MovableResourceManager.FindBySlot(SlotDataKey);

    /// <summary>The building in the slot, whatever its kind; none while the slot is empty.</summary>
    public SuperBuilding? Building => SlotDataKey == 0 || GameManager.Required.Managers is not { } managers
        ? null
        : managers.MovableResourceManager.FindBySlot(SlotDataKey) is { } resource ? resource
        : managers.MovableMilitaryCampManager.FindBySlot(SlotDataKey) is { } camp ? camp
        : managers.MovableHealingWardManager.FindBySlot(SlotDataKey) is { } ward ? (SuperBuilding)ward
        : null;

    /// <summary>The slot of the player's city the object stands for; none before the slots arrive.</summary>
    public MovableBuildingSlot? BuildingInLobby => SlotDataKey == 0 ? null : GameManager.Required.Managers.MovableBuildingSlotManager.FindByKey(SlotDataKey);

    /// <summary>The name of the marker the player taps.</summary>
    public string NameInLobby => SceneObject.Name + MarkerSuffix;

    /// <summary>The anchor above the slot's building, where its hover icons stand.</summary>
    public TopBuddy Top => _top;

    /// <summary>The anchor at the slot's foot, where its building's focus menu stands.</summary>
    public BottomBuddy Bottom => _bottom;

    private BuildingModelBehaviour? Model => SceneObject.Find(ModelName)?.GetComponent<BuildingModelBehaviour>();

    /// <summary>The name of a movable building's model effects: its row's path and "_01", without the city's folder where it has one.</summary>
    public static string ModelPath(string prefabPath)
    {
        ArgumentNullException.ThrowIfNull(prefabPath);
        var path = ModelPathSpan(prefabPath);
        return path.Length == prefabPath.Length ? prefabPath : path.ToString();
    }

    private static ReadOnlySpan<char> ModelPathSpan(string prefabPath) =>
        prefabPath.StartsWith(LobbyFolder, StringComparison.Ordinal) ? prefabPath.AsSpan(LobbyFolder.Length) : prefabPath;

    /// <summary>
    /// Shows the building's model while the slot holds one and offers its idle and work overlays; the overlays' own
    /// conditions decide which of them show.
    /// </summary>
    public void Refresh()
    {
        Hear(BuildingInLobby);
        if (Building is not null)
        {
            OpenIdleOverlays();
            OpenWorkOverlays();
        }

        ShowModel(Building);
        OnUpdate?.Invoke(this);
    }

    // The name tag at the building's foot, and the collect icon over a field.
    private void OpenIdleOverlays()
    {
        UiSystem.Required.Open<BuildingTagName>(Bottom);
        if (Resource is not null)
        {
            UiSystem.Required.Open<MovableResourceDone>(Top);
        }
    }

    // The construction bar at the foot while a worker is on the building, and over it the free finish or the call for
    // the alliance's help while a build or level-up may have them.
    private void OpenWorkOverlays()
    {
        var windows = UiSystem.Required;

        windows.Open<UI.BuildingProgressBars.ConstructionWorker>(Bottom);
        windows.Open<BuildingLevelUpFree>(Top);
        windows.Open<BuildingLevelUpTimeHelp>(Top);
        if (Resource is not null)
        {
            windows.Open<MovableResourceDone>(Top);
        }
    }

    protected override void Awake()
    {
        _top = new TopBuddy(this);
        _bottom = new BottomBuddy(this);
    }

    protected override void OnDisable()
    {
        LobbyObjectSelectBehaviour.Remove(this);
        Hear(null);
    }

    protected override void OnEnable()
    {
        LobbyObjectSelectBehaviour.Add(this);
        Hear(BuildingInLobby);
        Listen(GameStateHelper.SubSceneChangedEvent, subScene =>
        {
            if (subScene is LobbySubScene)
            {
                Refresh();
            }
        });
        Listen(GameStateHelper.MovableResourceBeginEvent, Begun);
        Listen(GameStateHelper.MovableResourceDoingEvent, Collecting);
        Listen(GameStateHelper.MovableResourceEndEvent, field =>
        {
            if (Resource is { } mine && mine.Record.ResourceType == field.Record.ResourceType)
            {
                Model?.PlayStay();
            }
        });
        Listen(GameStateHelper.BuildingLevelUpDoingEvent, building => OnJobStep(building, SuperBuildingJob.BuildingLevelUp, CityJobStep.Doing));
        Listen(GameStateHelper.BuildingLevelUpTimeChangedEvent, building => OnJobStep(building, SuperBuildingJob.BuildingLevelUp, CityJobStep.TimeChanged));
        Listen(GameStateHelper.BuildingTearDownDoingEvent, building => OnJobStep(building, SuperBuildingJob.BuildingTearDown, CityJobStep.Doing));
        Listen(GameStateHelper.BuildingTearDownTimeChangedEvent, building => OnJobStep(building, SuperBuildingJob.BuildingTearDown, CityJobStep.TimeChanged));
        Listen(GameStateHelper.BuildingLevelUpEndEvent, building => OnJobStep(building, SuperBuildingJob.BuildingLevelUp, CityJobStep.End));
        Listen(GameStateHelper.BuildingTearDownEndEvent, building => OnJobStep(building, SuperBuildingJob.BuildingTearDown, CityJobStep.End));
        Listen(GameStateHelper.BuildingLevelUpCancelEvent, building => OnJobStep(building, SuperBuildingJob.BuildingLevelUp, CityJobStep.Cancel));
        Listen(GameStateHelper.BuildingTearDownCancelEvent, building => OnJobStep(building, SuperBuildingJob.BuildingTearDown, CityJobStep.Cancel));
    }

    // A model shown afresh, or for another building, takes that building's effects and the state of its job; an
    // emptied slot lets its effects go.
    private void ShowModel(SuperBuilding? building)
    {
        var model = Model;
        var modelObject = SceneObject.Find(ModelName);
        var wasShown = modelObject?.ActiveSelf == true;
        modelObject?.SetActive(building is not null);
        if (model is null)
        {
            return;
        }

        if (building is null)
        {
            if (wasShown)
            {
                model.Release();
            }

            return;
        }

        // Compared in place: the long tick refreshes every slot, and a model already shown makes no new text.
        var prefabPath = building.PrefabPath;
        if (wasShown && model.AnimationInPlay is not null && ModelPathSpan(prefabPath).SequenceEqual(model.EffectPath))
        {
            return;
        }

        model.Initialize(ModelPath(prefabPath));
        if (building.ConstructionWorkerCenter.LevelUp || building.ConstructionWorkerCenter.TearDown)
        {
            model.PlayLevelUpProgressing();
        }
        else
        {
            model.PlayStay();
        }
    }

    // A job event about the slot's building plays on its model and offers the overlays its new state may have.
    // The slot's building job shows on its model and its overlays: a running job works, a moved end time redraws both
    // overlays (a level-up's model plays on; a tear-down's model is left as it is), a cancelled or ended job idles.
    private void OnJobStep(SuperBuilding building, SuperBuildingJob job, CityJobStep step)
    {
        if (Building is not { } mine || !mine.Equals(building))
        {
            return;
        }

        if (Model is { } model)
        {
            switch (step)
            {
                case CityJobStep.Doing:
                case CityJobStep.TimeChanged when job == SuperBuildingJob.BuildingLevelUp:
                    model.PlayLevelUpProgressing();
                    break;
                case CityJobStep.End:
                    model.PlayLevelUpDone();
                    break;
                case CityJobStep.Cancel:
                    model.PlayStay();
                    break;
            }
        }

        if (step is CityJobStep.TimeChanged or CityJobStep.Cancel or CityJobStep.End)
        {
            OpenIdleOverlays();
        }

        if (step is CityJobStep.Doing or CityJobStep.TimeChanged)
        {
            OpenWorkOverlays();
        }
    }

    // The slot behind the object may be replaced when the slots are rebuilt, so exactly one slot is heard: its focus,
    // and a building coming into it or leaving it, which no other event tells the slot's model of.
    private void Hear(MovableBuildingSlot? slot)
    {
        if (ReferenceEquals(slot, _heard))
        {
            return;
        }

        if (_heard is not null)
        {
            _heard.OnFocus -= Focused;
            _heard.OnUnfocus -= Unfocused;
            _heard.BuildCenter.OnBuilt -= OccupantChanged;
            _heard.TearDownCenter.OnTearDown -= OccupantChanged;
        }

        _heard = slot;
        if (slot is not null)
        {
            slot.OnFocus += Focused;
            slot.OnUnfocus += Unfocused;
            slot.BuildCenter.OnBuilt += OccupantChanged;
            slot.TearDownCenter.OnTearDown += OccupantChanged;
        }
    }

    private void OccupantChanged(MovableBuildingSlot slot) => Refresh();

    private void Focused(MovableBuildingSlot slot, bool select)
    {
        // A quest guide pointing at an empty slot marks the one it focuses.
        if (Building is null && slot.BuildEnable && IndicatorSystem.Required.IsShowIndicator(QuestGuideIndicator.Step) == true)
        {
            UiSystem.Required.Open<QuestGuideIndicator>(this);
        }
        else
        {
            UiSystem.Required.Close<QuestGuideIndicator>(this);
        }

        if (!select)
        {
            return;
        }

        // As for the city's buildings, the camera first frames the slot, so that its menu opens clear of the HUD.
        if (Building is not null)
        {
            Behaviours.LobbyCameraBehaviour.AtomicMove(SceneObject, () =>
            {
                if (this.IsAlive() && SceneObject.IsAlive())
                {
                    MovableBuildingFocusMenus.Open(Bottom);
                }
            });
            return;
        }

        if (!slot.BuildEnable)
        {
            UiSystem.Required.ShowMessage(LockedNoticeKey);
            return;
        }

        // Choosing the slot is the guide's empty-slot step done: its marks go and the guide moves on.
        var guide = IndicatorSystem.Required;
        if (guide.IsShowIndicator(QuestGuideIndicator.Step))
        {
            UiSystem.Required.CloseAll<QuestGuideIndicator>();
            guide.ConfirmIndicator(QuestGuideIndicator.Step);
            guide.ShutdownIndicator(QuestGuideIndicator.Step);
        }

        UiParameterContainer.MovableBuildingSlot = slot;
        UiSystem.Required.Open<MovableBuildingPopup>();
    }

    private void Unfocused(MovableBuildingSlot slot) => MovableBuildingFocusMenus.Close(Bottom);

    private void Begun(IEnumerable<MovableResource> fields)
    {
        if (Resource is { } mine && Holds(fields, mine.Record.InstanceId))
        {
            Refresh();
        }
    }

    // The long tick hands every field to every slot: a list is walked by index, with no enumerator or closure.
    private static bool Holds(IEnumerable<MovableResource> fields, long instanceId)
    {
        if (fields is IReadOnlyList<MovableResource> list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].Record.InstanceId == instanceId)
                {
                    return true;
                }
            }

            return false;
        }

        foreach (var field in fields)
        {
            if (field.Record.InstanceId == instanceId)
            {
                return true;
            }
        }

        return false;
    }

    // One collection takes every field of the resource, so each of them flies its produce.
    private void Collecting(MovableResource field)
    {
        if (Resource is { } mine && mine.Record.ResourceType == field.Record.ResourceType)
        {
            UiSystem.Required.Ok<MovableResourceDone>(Top);
        }
    }

    /// <summary>An anchor of the slot: windows on it follow the object's child of that name (or the slot itself) and find its building.</summary>
    public abstract class SlotBuddy(MovableBuildingSlotBehaviour owner, string child) : IBuddySuperBuilding
    {
        // Read by each window on the anchor every frame: the child is looked for again only once the tree has changed.
        private readonly KeptFind _child = new(child);

        // Windows on the anchor verify their building before they read it.
        public SuperBuilding SuperBuilding => owner.Building!;

        public bool Valid => owner.IsAlive() && owner.SceneObject.IsAlive() && owner.Building is not null;

        public Vector3 BuddyPosition => (_child.In(owner.SceneObject) ?? owner.SceneObject).Position;
    }

    /// <summary>The anchor above the slot's building, where its bubbles stand.</summary>
    public sealed class TopBuddy(MovableBuildingSlotBehaviour owner) : SlotBuddy(owner, BuildingBehaviour.TopAnchorName);

    /// <summary>The anchor at the slot's foot, where its menus and progress bars stand.</summary>
    public sealed class BottomBuddy(MovableBuildingSlotBehaviour owner) : SlotBuddy(owner, BuildingBehaviour.BottomAnchorName);
}
