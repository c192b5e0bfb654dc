using Varnis.Data;

namespace Varnis.Client;

/// <summary>The pub's level table and the owner's pub.</summary>
public sealed class BuildingPubCenter(Building owner) : BuildingWorkTable<PubData, Pub>(owner, static tables => tables.Pub, static (m, b) => m.PubManager.FindByUser(b.Record.UserInstanceId));
