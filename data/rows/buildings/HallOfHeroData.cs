/*
 * Hall of heroes level row; it declares no values of its own.
 */
namespace Varnis.Data;

public sealed class HallOfHeroData : BuildingLevelBaseData
{
}
