using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A monster squad's troops in the shape the other troop-holding map objects share. A monster record carries no troop
/// counts, so the counts and the attack power are 0; <see cref="GetTroopPower"/> prices a count of one troop kind.
/// </summary>
public sealed class MonsterSquadTroopCenter
{
    // Rows below this key are not player troops.
    private const long FirstTroopKey = 10000;

    public long AllTroopCount => 0;

    public long TotalJoinedAttackCount => AllTroopCount;

    public long TotalJoinedDefenceCount => 0;

    public long GetCurrentTroopAttackPower => 0;

    /// <summary>The attack power of a count of the first troop row of the type in table order.</summary>
    public static long GetTroopPower(TroopType type, long count)
    {
        if (count == 0)
        {
            return 0;
        }

        var row = (DataManager.Required.DataCaches.Troop.Values ?? Enumerable.Empty<TroopData>())
            .FirstOrDefault(troop => troop.TroopType == type && troop.Key >= FirstTroopKey);
        return row is null ? 0 : row.AttackPower * 10 * count / 10;
    }
}
