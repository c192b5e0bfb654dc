/*
 * Carries no data: the class declares no members, so its instances differ by identity alone.
 */
namespace Varnis.Shared.DataRecords;

public sealed class BattlePowerRecord
{
}
