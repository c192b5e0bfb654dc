namespace Varnis.Client;

/// <summary>The owner's vault.</summary>
public sealed class BuildingVaultCenter(Building owner) : BuildingModelLink<Vault>(owner, static (m, b) => m.VaultManager.FindByUser(b.Record.UserInstanceId));
