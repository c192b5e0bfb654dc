/*
 * Gambling den level row; the shared building fields are its whole content.
 */
namespace Varnis.Data;

public sealed class GamblingDenData : BuildingLevelBaseData
{
}
