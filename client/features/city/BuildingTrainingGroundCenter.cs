using Varnis.Data;

namespace Varnis.Client;

/// <summary>The training ground's level table, read for a building that a caller names; a building does not make one itself.</summary>
public sealed class BuildingTrainingGroundCenter(Building owner) : BuildingLevelTable<TrainingGroundData>(owner, static tables => tables.TrainingGround);
