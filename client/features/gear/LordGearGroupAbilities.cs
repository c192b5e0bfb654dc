using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// Keeps the abilities of a set or a tag set in step with what the worn pieces reach: held abilities no longer
/// reached are deleted, reached ones not yet held are made, each once per set however many pieces publish.
/// </summary>
public static class LordGearGroupAbilities
{
    public static void Sync(IEnumerable<LordGearAbility> held, long[] applicable, Func<long, bool, LordGearAbilityDataRecord> record)
    {
        var manager = GameManager.Required.Managers.LordGearAbilityManager;

        var records = new List<LordGearAbilityDataRecord>();
        var kept = new HashSet<long>();
        foreach (var ability in held.ToList())
        {
            if (Array.IndexOf(applicable, ability.DataKey) < 0)
            {
                records.Add(record(ability.DataKey, true));
            }
            else
            {
                kept.Add(ability.DataKey);
            }
        }

        foreach (var key in applicable)
        {
            if (kept.Add(key))
            {
                records.Add(record(key, false));
            }
        }

        manager.Upsert(records);
    }
}
