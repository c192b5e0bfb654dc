/*
 * Trade ship level row; its data comes from the base class.
 */
namespace Varnis.Data;

public sealed class TradeShipData : BuildingLevelBaseData
{
}
