using Varnis.Data;

namespace Varnis.Client;

/// <summary>The vault building of the vault record's player.</summary>
public sealed class VaultBuildingCenter(Vault owner) : BuildingOfKindCenter(() => owner.Record.UserInstanceId, BuildingLevelType.Bank);
