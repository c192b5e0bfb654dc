using Varnis.Data;

namespace Varnis.Client;

/// <summary>The forge's level table and the owner's forging.</summary>
public sealed class BuildingBlacksmithCenter(Building owner) : BuildingWorkTable<BlacksmithData, Blacksmith>(owner, static tables => tables.Blacksmith, static (m, b) => m.BlacksmithManager.FindByUser(b.Record.UserInstanceId));
