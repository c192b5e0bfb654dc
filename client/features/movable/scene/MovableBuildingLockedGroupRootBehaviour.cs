namespace Varnis.Client.Buildings;

/// <summary>
/// Makes the objects of the locked groups on every entry into the city; a group already open gets one that is
/// released at once, which takes its placeholder model away.
/// </summary>
public sealed class MovableBuildingLockedGroupRootBehaviour : MovableBuildingGroupRootBehaviour<MovableBuildingLockedGroup, MovableBuildingLockedGroupBehaviour>
{
    protected override MovableBuildingStaticGroupManager<MovableBuildingLockedGroup>? Manager => GameManager.Required.Managers.MovableBuildingLockedGroupManager;

    /// <summary>Every group of the kind the client holds.</summary>
    public IEnumerable<MovableBuildingLockedGroup> LockedGroups => Manager?.All ?? [];

    protected override void OnEnable()
    {
        HearUnlocks(true);
        Listen(GameStateHelper.SubSceneChangedEvent, subScene =>
        {
            if (subScene is LobbySubScene)
            {
                CreateMissing();
            }
            else
            {
                Stop();
            }
        });
    }

    protected override void OnDisable() => HearUnlocks(false);

    // A group opened by a client-side key keeps its object and placeholder.
    protected override bool Removes(MovableBuildingLockedGroup group) => group.Data.ClientOpenKey == 0;

    protected override void Initialize(MovableBuildingLockedGroupBehaviour component, MovableBuildingLockedGroup group) => component.Initialize(group, Logger.Reporter);

    protected override void Made(MovableBuildingLockedGroupBehaviour component)
    {
        if (component.Group!.IsUnlocked)
        {
            component.Release();
            return;
        }

        component.Group.UpdateState();
        base.Made(component);
    }
}
