using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The spoiled slot groups, opened by spending items.</summary>
public sealed class MovableBuildingSpoiledGroupManager() : MovableBuildingStaticGroupManager<MovableBuildingSpoiledGroup>("Spoiled")
{
    protected override MovableBuildingSpoiledGroup Create(MovableBuildingSlotGroupData row, IReporter? reporter) => new(row, reporter);
}
