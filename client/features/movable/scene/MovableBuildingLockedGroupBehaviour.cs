using Core;
using System.Numerics;
using Engine.Objects;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.LobbySelectableInterfaces;
using Varnis.Client.UI;

namespace Varnis.Client.Buildings;

/// <summary>
/// The scene object of a slot group that opens with a building level. It shows the lock icon with what the group
/// waits for, or the ready icon once the requirement is met; a tap asks the server to open a ready group (the first
/// group opens by itself, without a request) and otherwise tells what it waits for. Its unlock tells the player only
/// when an opening was asked for.
/// </summary>
public sealed class MovableBuildingLockedGroupBehaviour : Behaviour, ILobbySelectableMovableBuildingLockedGroup, IBuddyLockedGroup, IMovableBuildingGroupComponent<MovableBuildingLockedGroup>
{
    public const string SlotUnlockKey = "$str_ui_msg_toast_slot_unlock";
    public const string SlotLockKey = "$str_ui_msg_toast_slot_lock1";
    public const string ExpansionSound = "audio/sfx/alert/expansion";

    private MovableBuildingLockedGroup? _group;
    private SceneObject? _rootModel;
    private bool _registered;

    public MovableBuildingLockedGroup Group => _group!;

    public MovableBuildingLockedGroup? MovableBuildingLockedGroup => _group;

    public Logging Logger { get; private set; } = new(nameof(MovableBuildingLockedGroupBehaviour), (IReporter?)null);

    public string NameInLobby => SceneObject.IsAlive() ? SceneObject.Name : string.Empty;

    public MovableBuildingLockedGroup? BuildingInLobby => _group;

    public bool Valid => this.IsAlive() && SceneObject.IsAlive() && _group is { IsUnlocked: false };

    public Vector3 BuddyPosition => SceneObject.Position;

    /// <summary>Holds <paramref name="group"/>, stands on its placeholder and shows its icon.</summary>
    public void Initialize(MovableBuildingLockedGroup group, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(group);
        UnregisterEvent();
        SceneObject.Name = group.SlotName;
        _rootModel = Find(SceneObject.Name);
        _rootModel?.SetActive(true);
        SceneObject.Position = GetPosition(SceneObject.Name);
        Logger = new Logging(SceneObject.Name, reporter);
        _group = group;
        UpdateUiState();
        RegisterEvent();
    }

    public Vector3 GetPosition(string name) => SlotGroupPlaceholders.GetPosition(name);

    public SceneObject? Find(string name) => SlotGroupPlaceholders.Find(name);

    public void RegisterEvent()
    {
        if (_group is not { } group || _registered)
        {
            return;
        }

        _registered = true;
        group.OnEnableUnlock += EnableUnlock;
        group.OnUnlock += Unlocked;
        group.OnFocus += Focused;
        group.OnUnfocus += Unfocused;
        GameStateHelper.OnSubSceneChanged += SubSceneChanged;
    }

    public void UnregisterEvent()
    {
        _registered = false;
        GameStateHelper.OnSubSceneChanged -= SubSceneChanged;
        if (_group is { } group)
        {
            group.OnEnableUnlock -= EnableUnlock;
            group.OnUnlock -= Unlocked;
            group.OnFocus -= Focused;
            group.OnUnfocus -= Unfocused;
        }
    }

    public void Release()
    {
        CloseIcons();
        UnregisterEvent();
        _rootModel?.Destroy();
        _rootModel = null;
        SceneObject.Destroy();
    }

    /// <summary>The lock icon while the requirement is unmet, the ready icon once it is met.</summary>
    public void UpdateUiState()
    {
        if (_group is not { IsUnlocked: false } group)
        {
            return;
        }

        var windows = UiSystem.Required;

        if (group.IsRequireBuilding)
        {
            windows.Close(typeof(LockedGroupLockIcon), this);
            windows.Open(typeof(LockedGroupUnLockEnableIcon), this);
        }
        else
        {
            windows.Close(typeof(LockedGroupUnLockEnableIcon), this);
            UiParameterContainer.MovableBuildingLockedGroup = group;
            windows.Open(typeof(LockedGroupLockIcon), this);
        }
    }

    /// <summary>True from the group's focus to its unfocus.</summary>
    public bool Focus { get; private set; }

    // The camera glides to the group; a ready first group opens at once, an unmet one says what it waits for, and a
    // tap's focus asks the server to open a ready group.
    private void Focused(MovableBuildingLockedGroup focused, bool select)
    {
        if (_group is not { IsUnlocked: false } group)
        {
            return;
        }

        Focus = true;
        SlotGroupCamera.Glide(SceneObject, Arrived);
        if (!group.IsRequireBuilding)
        {
            UiSystem.Required.ShowMessage(LockedGroupLockIcon.RequirementText(group, SlotLockKey));
            return;
        }

        // The first group is the tutorial's: it opens as soon as its requirement is met, with no request.
        if (group.Data.Key == 1)
        {
            Told();
            Release();
            return;
        }

        if (select)
        {
            CommandSystem.Required.ForcedPlay<SlotGroupOpen>(group);
        }
    }

    private void Arrived()
    {
        if (!this.IsAlive() || !SceneObject.IsAlive())
        {
            return;
        }

        UiSystem.Required.CloseAllPopupAndWindow();
        if (_group is { IsUnlocked: false })
        {
            SlotGroupCamera.Hold(SceneObject, SceneObject.Name + "_focus_out");
        }
    }

    private void Unfocused(MovableBuildingLockedGroup group)
    {
        Focus = false;
        SlotGroupCamera.Leave(glideBack: true);
    }

    protected override void OnEnable()
    {
        LobbyObjectSelectBehaviour.Add(this);
        UpdateUiState();
        RegisterEvent();
    }

    protected override void OnDisable()
    {
        LobbyObjectSelectBehaviour.Remove(this);
        CloseIcons();
        UnregisterEvent();
    }

    protected override void OnDestroy() => UnregisterEvent();

    private void EnableUnlock(MovableBuildingLockedGroup group) => UpdateUiState();

    private void SubSceneChanged(SubScene subScene)
    {
        if (subScene is LobbySubScene)
        {
            UpdateUiState();
        }
    }

    // The root takes the object away; this only tells the player, when an opening was asked for.
    private void Unlocked(MovableBuildingLockedGroup group)
    {
        if (UiParameterContainer.LockedGroupUnlocking)
        {
            Told();
        }
    }

    internal static void Told()
    {
        AudioSystem.Required.PlaySfx(ExpansionSound);
        UiSystem.Required.ShowMessage(SlotUnlockKey);
        UiParameterContainer.LockedGroupUnlocking = false;
    }

    private void CloseIcons()
    {
        UiSystem.Required.Close(typeof(LockedGroupLockIcon), this);
        UiSystem.Required.Close(typeof(LockedGroupUnLockEnableIcon), this);
    }
}
