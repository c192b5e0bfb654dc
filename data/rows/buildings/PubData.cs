/*
 * Pub level row, carrying just the fields inherited from its base.
 */
namespace Varnis.Data;

public sealed class PubData : BuildingLevelBaseData
{
}
