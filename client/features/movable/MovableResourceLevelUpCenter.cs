using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The level-up of a resource field; its times show only a running level-up.</summary>
public sealed class MovableResourceLevelUpCenter(IMovableBuilding owner, IReporter? reporter)
    : MovableBuildingLevelUpCenter(owner, reporter, AllianceTimerHelpType.MovableResourceLevelUp, remainsOnlyWhileLevelingUp: true);
