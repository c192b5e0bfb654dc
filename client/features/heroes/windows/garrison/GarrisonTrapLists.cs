namespace Varnis.Client.UI;

/// <summary>
/// The garrison's two trap lists from the traps held by kind: the anti-personnel kinds and the anti-siege-weapon
/// kinds, each by tier, lowest first (equal tiers keep the holding's order). With no anti-personnel trap the
/// anti-siege-weapon rows take the first list, so the overview never shows an empty list above a full one.
/// </summary>
public static class GarrisonTrapLists
{
    public static (IReadOnlyList<TroopDisplayElement> First, IReadOnlyList<TroopDisplayElement> Second) Of(
        IReadOnlyDictionary<long, long> allTrap, IReadOnlySet<long> antiPersonnel, IReadOnlySet<long> antiSiege)
    {
        ArgumentNullException.ThrowIfNull(allTrap);
        ArgumentNullException.ThrowIfNull(antiPersonnel);
        ArgumentNullException.ThrowIfNull(antiSiege);
        var ap = Rows(allTrap, antiPersonnel);
        var siege = Rows(allTrap, antiSiege);
        return ap.Count == 0 ? (siege, []) : (ap, siege);
    }

    private static List<TroopDisplayElement> Rows(IReadOnlyDictionary<long, long> allTrap, IReadOnlySet<long> kinds) =>
        [.. allTrap.Where(pair => kinds.Contains(pair.Key))
            .Select(static pair => UiHelper.ConvertTroopKeyToTroopDisplayElement(pair.Key, pair.Value))
            .OrderBy(static element => element.TroopData?.Tier ?? 0)];
}
