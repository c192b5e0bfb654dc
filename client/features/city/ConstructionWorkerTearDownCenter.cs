using Varnis.Data;

namespace Varnis.Client;

/// <summary>A worker's tear-down job.</summary>
public sealed class ConstructionWorkerTearDownCenter(ConstructionWorker owner) : ConstructionWorkerJobCenter(owner, ConstructionActionType.TearDown);
