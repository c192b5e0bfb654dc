using Varnis.Data;

namespace Varnis.Client;

/// <summary>A worker's level-up job.</summary>
public sealed class ConstructionWorkerLevelUpCenter(ConstructionWorker owner) : ConstructionWorkerJobCenter(owner, ConstructionActionType.LevelUp);
