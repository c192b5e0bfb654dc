using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The level-up of a healing ward; its remaining time is the worker's, whatever the job.</summary>
public sealed class MovableHealingWardLevelUpCenter(IMovableBuilding owner, IReporter? reporter)
    : MovableBuildingLevelUpCenter(owner, reporter, AllianceTimerHelpType.MovableHealingWardLevelUp, remainsOnlyWhileLevelingUp: false);
