using Varnis.Data;

namespace Varnis.Client;

/// <summary>A worker's build job.</summary>
public sealed class ConstructionWorkerBuildCenter(ConstructionWorker owner) : ConstructionWorkerJobCenter(owner, ConstructionActionType.Build);
