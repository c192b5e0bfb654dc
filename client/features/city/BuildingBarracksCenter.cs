using Varnis.Data;

namespace Varnis.Client;

/// <summary>A barracks' level table and the owner's training in a barracks of this building's kind.</summary>
public sealed class BuildingBarracksCenter(Building owner) : BuildingWorkTable<BarracksData, Barracks>(owner, static tables => tables.Barracks, static (m, b) => m.BarracksManager.FindByType(b.Record.UserInstanceId, b.Record.BuildingLevelType));
