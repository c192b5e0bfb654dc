/*
 * Binds one slot group to a scene object the player can tap. Initialize takes the group, names and
 * places the object and subscribes to the group's events. A focus then glides the camera, and
 * Arrived, passed along as the glide's callback, puts the group in the shared UiParameterContainer
 * and opens the popup. The container's SpoiledGroupUnlocking flag later decides whether Unlocked
 * announces the opening. Disabling drops the subscriptions and enabling restores them, while
 * Release also destroys the placeholder model.
 */
using Core;
using System.Numerics;
using Engine.Objects;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.LobbySelectableInterfaces;
using Varnis.Client.UI;

namespace Varnis.Client.Buildings;

/// <summary>
/// The scene object of a slot group that opens with an item: a tap offers the item in the unlock popup. Its unlock
/// tells the player only when an opening was asked for.
/// </summary>
public sealed class MovableBuildingSpoiledGroupBehaviour : Behaviour, ILobbySelectableMovableBuildingSpoiledGroup, IBuddy, IMovableBuildingGroupComponent<MovableBuildingSpoiledGroup>
{
    private MovableBuildingSpoiledGroup? _group;
    private SceneObject? _rootModel;
    /// <summary>
    /// Initialize and OnEnable both subscribe; without this flag a handler could be attached twice
    /// and run twice per event.
    /// </summary>
    private bool _registered;

    public MovableBuildingSpoiledGroup? Group => _group;

    public MovableBuildingSpoiledGroup? MovableBuildingSpoiledGroup => _group;

    public Logging Logger { get; private set; } = new(nameof(MovableBuildingSpoiledGroupBehaviour), (IReporter?)null);

    public string NameInLobby => SceneObject.IsAlive() ? SceneObject.Name : string.Empty;

    public MovableBuildingSpoiledGroup? BuildingInLobby => _group;

    /// <summary>
    /// Also false before Initialize, since a null group fails the pattern.
    /// </summary>
    public bool Valid => this.IsAlive() && SceneObject.IsAlive() && _group is { IsUnlocked: false };

    public Vector3 BuddyPosition => SceneObject.Position;

    /// <summary>Holds <paramref name="group"/> and stands on its placeholder.</summary>
    public void Initialize(MovableBuildingSpoiledGroup group, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(group);
        // Must run while _group still holds the previous group, or its handlers could no longer be
        // detached.
        UnregisterEvent();
        // This name is the key for both placeholder lookups below; invariant casing keeps it the
        // same under every culture.
        SceneObject.Name = group.Data.SlotGroupType.ToString().ToLowerInvariant();
        _rootModel = Find(SceneObject.Name);
        _rootModel?.SetActive(true);
        SceneObject.Position = GetPosition(SceneObject.Name);
        Logger = new Logging(SceneObject.Name, reporter);
        _group = group;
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
        group.OnUnlock += Unlocked;
        group.OnFocus += Focused;
        group.OnUnfocus += Unfocused;
    }

    public void UnregisterEvent()
    {
        // Repeated calls do no harm, as removing a handler that is not attached does nothing;
        // Release, OnDisable and OnDestroy may all come here.
        _registered = false;
        if (_group is { } group)
        {
            group.OnUnlock -= Unlocked;
            group.OnFocus -= Focused;
            group.OnUnfocus -= Unfocused;
        }
    }

    public void Release()
    {
        UnregisterEvent();
        _rootModel?.Destroy();
        _rootModel = null;
        SceneObject.Destroy();
    }

    /// <summary>True from the group's focus to its unfocus.</summary>
    public bool Focus { get; private set; }

    // The camera glides to the group, and there the unlock popup offers the item.
    private void Focused(MovableBuildingSpoiledGroup focused, bool select)
    {
        // An opened group ignores focus. The select argument is not read, so a focus without a tap
        // leads to the popup too.
        if (_group is not { IsUnlocked: false })
        {
            return;
        }

        Focus = true;
        SlotGroupCamera.Glide(SceneObject, Arrived);
    }

    private void Arrived()
    {
        // The object may have been released while the camera was still gliding.
        if (!this.IsAlive() || !SceneObject.IsAlive())
        {
            return;
        }

        UiSystem.Required.CloseAllPopupAndWindow();
        // Checked again because the group may have opened during the glide; the windows are closed
        // then, but no popup follows.
        if (_group is { IsUnlocked: false } group)
        {
            UiParameterContainer.MovableBuildingSpoiledGroup = group;
            SlotGroupCamera.Hold(SceneObject, SceneObject.Name + "_out");
            UiSystem.Required.Open<SpoiledGroupUnlockPopup>();
        }
    }

    private void Unfocused(MovableBuildingSpoiledGroup group)
    {
        Focus = false;
        SlotGroupCamera.Leave(glideBack: false);
    }

    protected override void OnEnable()
    {
        LobbyObjectSelectBehaviour.Add(this);
        // Does nothing until Initialize has set a group.
        RegisterEvent();
    }

    protected override void OnDisable()
    {
        LobbyObjectSelectBehaviour.Remove(this);
        UnregisterEvent();
    }

    protected override void OnDestroy() => UnregisterEvent();

    // The root takes the object away; this only tells the player, when an opening was asked for.
    private void Unlocked(MovableBuildingSpoiledGroup group)
    {
        if (UiParameterContainer.SpoiledGroupUnlocking)
        {
            AudioSystem.Required.PlaySfx(MovableBuildingLockedGroupBehaviour.ExpansionSound);
            UiSystem.Required.ShowMessage(MovableBuildingLockedGroupBehaviour.SlotUnlockKey);
            // Clearing the flag uses up the request, so a later unlock nobody asked for stays
            // silent.
            UiParameterContainer.SpoiledGroupUnlocking = false;
        }
    }
}
