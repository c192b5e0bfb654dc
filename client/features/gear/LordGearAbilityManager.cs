namespace Varnis.Client;

/// <summary>Every lord gear ability the tables know, made afresh at each call so nested look-ups never share a list.</summary>
public static class LordGearAbilityManager
{
    public static List<LordGearAbility> All =>
        DataManager.Instance?.DataCaches.LordGearAbility.Values.Select(static row => new LordGearAbility(row)).ToList() ?? [];

    /// <summary>The ability with that row key; none, reported with "NOT EXIST : ", when the table has no such row.</summary>
    public static LordGearAbility? Find(long abilityKey)
    {
        var ability = All.Find(a => a.DataKey == abilityKey);
        if (ability is null)
        {
            Log.Warning("NOT EXIST : lord gear ability " + abilityKey);
        }

        return ability;
    }
}
