using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The locked slot groups; every end of a building's level-up looks again at which ones may now be opened.</summary>
public sealed class MovableBuildingLockedGroupManager() : MovableBuildingStaticGroupManager<MovableBuildingLockedGroup>("Locked")
{
    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        GameStateHelper.OnBuildingLevelUpEnd -= OnBuildingLevelUpEnd;
        GameStateHelper.OnBuildingLevelUpEnd += OnBuildingLevelUpEnd;
    }

    protected override MovableBuildingLockedGroup Create(MovableBuildingSlotGroupData row, IReporter? reporter) => new(row, reporter);

    private void OnBuildingLevelUpEnd(SuperBuilding building)
    {
        foreach (var group in All)
        {
            group.UpdateState();
        }
    }
}
