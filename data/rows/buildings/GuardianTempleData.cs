/*
 * Guardian temple level row, with nothing beyond the shared building fields.
 */
namespace Varnis.Data;

public sealed class GuardianTempleData : BuildingLevelBaseData
{
}
