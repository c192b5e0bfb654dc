using Varnis.Data;

namespace Varnis.Client;

/// <summary>The trade ship's level table and the owner's ship.</summary>
public sealed class BuildingTradeShipCenter(Building owner) : BuildingWorkTable<TradeShipData, TradeShip>(owner, static tables => tables.TradeShip, static (m, b) => m.TradeShipManager.FindByUserInstanceId(b.Record.UserInstanceId));
