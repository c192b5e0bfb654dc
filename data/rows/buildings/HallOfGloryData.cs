/*
 * Hall of glory level row, relying wholly on the shared building fields.
 */
namespace Varnis.Data;

public sealed class HallOfGloryData : BuildingLevelBaseData
{
}
