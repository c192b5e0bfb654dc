using Varnis.Data;

namespace Varnis.Client;

/// <summary>The trade ship building of the trade ship record's player.</summary>
public sealed class TradeShipBuildingCenter(TradeShip owner) : BuildingOfKindCenter(() => owner.Record.UserInstanceId, BuildingLevelType.TradeShip);
