namespace Varnis.Client.Buildings;

/// <summary>Makes the objects of the spoiled groups while it is enabled, whatever the sub-scene.</summary>
public sealed class MovableBuildingSpoiledGroupRootBehaviour : MovableBuildingGroupRootBehaviour<MovableBuildingSpoiledGroup, MovableBuildingSpoiledGroupBehaviour>
{
    protected override MovableBuildingStaticGroupManager<MovableBuildingSpoiledGroup>? Manager => GameManager.Required.Managers.MovableBuildingSpoiledGroupManager;

    /// <summary>Every group of the kind the client holds.</summary>
    public IEnumerable<MovableBuildingSpoiledGroup> AllSpoiledGroups => Manager?.All ?? [];

    protected override void OnEnable()
    {
        HearUnlocks(true);
        CreateMissing();
    }

    protected override void OnDisable()
    {
        Stop();
        HearUnlocks(false);
    }

    protected override void Initialize(MovableBuildingSpoiledGroupBehaviour component, MovableBuildingSpoiledGroup group) => component.Initialize(group, Logger.Reporter);
}
