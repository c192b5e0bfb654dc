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
public sealed class MovableBuildingSpoiledGroupBehaviour : Behaviour, ILobbySelectableMovableBuildingSpoiledGroup, IBuddy
{
    private MovableBuildingSpoiledGroup? _group;

    public MovableBuildingSpoiledGroup? Group => _group;

    public string NameInLobby => SceneObject.Name;

    public MovableBuildingSpoiledGroup? BuildingInLobby => _group;

    public bool Valid => this.IsAlive() && SceneObject.IsAlive() && _group is { IsUnlocked: false };

    public Vector3 BuddyPosition => SceneObject.Position;

    public void Initialize(MovableBuildingSpoiledGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        Unhear();
        _group = group;
        SceneObject.Name = group.Data.SlotGroupType.ToString().ToLowerInvariant();
        group.OnUnlock += Unlocked;
        group.OnFocus += Focused;
        group.OnUnfocus += Unfocused;
    }

    /// <summary>True from the group's focus to its unfocus.</summary>
    public bool Focus { get; private set; }

    // The camera glides to the group, and there the unlock popup offers the item.
    private void Focused(MovableBuildingSpoiledGroup focused, bool select)
    {
        if (_group is not { IsUnlocked: false })
        {
            return;
        }

        Focus = true;
        SlotGroupCamera.Glide(SceneObject, Arrived);
    }

    private void Arrived()
    {
        if (!this.IsAlive() || !SceneObject.IsAlive())
        {
            return;
        }

        UiSystem.Instance?.CloseAllPopupAndWindow();
        if (_group is { IsUnlocked: false } group)
        {
            UiParameterContainer.MovableBuildingSpoiledGroup = group;
            SlotGroupCamera.Hold(SceneObject, SceneObject.Name + "_out");
            UiSystem.Instance?.Open<SpoiledGroupUnlockPopup>();
        }
    }

    private void Unfocused(MovableBuildingSpoiledGroup group)
    {
        Focus = false;
        SlotGroupCamera.Leave(glideBack: false);
    }

    protected override void OnEnable() => LobbyObjectSelectBehaviour.Add(this);

    protected override void OnDisable() => LobbyObjectSelectBehaviour.Remove(this);

    protected override void OnDestroy() => Unhear();

    private void Unlocked(MovableBuildingSpoiledGroup group)
    {
        if (UiParameterContainer.SpoiledGroupUnlocking)
        {
            AudioSystem.Instance?.PlaySfx(MovableBuildingLockedGroupBehaviour.ExpansionSound);
            UiSystem.Instance?.ShowMessage(MovableBuildingLockedGroupBehaviour.SlotUnlockKey);
            UiParameterContainer.SpoiledGroupUnlocking = false;
        }

        Unhear();
        SceneObject.Destroy();
    }

    private void Unhear()
    {
        if (_group is { } group)
        {
            group.OnUnlock -= Unlocked;
            group.OnFocus -= Focused;
            group.OnUnfocus -= Unfocused;
        }
    }
}
