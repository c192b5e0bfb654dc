using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The level-up of a military camp; its remaining time is the worker's, whatever the job.</summary>
public sealed class MovableMilitaryCampLevelUpCenter(IMovableBuilding owner, IReporter? reporter)
    : MovableBuildingLevelUpCenter(owner, reporter, AllianceTimerHelpType.MovableMilitaryCampLevelUp, remainsOnlyWhileLevelingUp: false);
