/*
 * Bank level row; it adds no fields to the shared building ones.
 */
namespace Varnis.Data;

public sealed class BankData : BuildingLevelBaseData
{
}
