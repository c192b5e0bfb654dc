using Varnis.Data;

namespace Varnis.Client;

/// <summary>The auction house's level table.</summary>
public sealed class BuildingAuctionHouseCenter(Building owner) : BuildingLevelTable<AuctionHouseData>(owner, static tables => tables.AuctionHouse);
