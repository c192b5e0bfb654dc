namespace Varnis.Client;

/// <summary>
/// The orders of the hero window's two lists. Each is stable: heroes with equal keys keep the order they came in.
/// The not-owned list always puts the heroes that can be summoned first.
/// </summary>
public static class HeroListOrder
{
    public const int ByRarity = 0;
    public const int ByStarClass = 1;
    public const int ByAcquisition = 2;

    public static readonly string[] Labels = ["$str_ui_building_hospital_high_tier", "$str_ui_rune_sort_descending", "$str_ui_rune_sort_acquisition"];

    public static IEnumerable<Hero> Owned(IEnumerable<Hero> heroes, int order) => Owned(heroes, static hero => hero, order);

    /// <summary>Rows of owned heroes in the order; a row without a hero goes last.</summary>
    public static IEnumerable<T> Owned<T>(IEnumerable<T> rows, Func<T, Hero?> heroOf, int order) => order switch
    {
        ByStarClass => rows.OrderByDescending(row => heroOf(row)?.Record.StarClass ?? -1),
        ByAcquisition => rows.OrderByDescending(row => heroOf(row)?.Record.CreateTime ?? DateTime.MinValue),
        _ => rows.OrderByDescending(row => Rarity(heroOf(row))),
    };

    public static IEnumerable<Hero> Unowned(IEnumerable<Hero> heroes, int order, Func<Hero, bool> canSummon) =>
        Unowned(heroes, static hero => hero, order, canSummon);

    /// <summary>Rows of missing heroes in the order; a row without a hero goes last.</summary>
    public static IEnumerable<T> Unowned<T>(IEnumerable<T> rows, Func<T, Hero?> heroOf, int order, Func<Hero, bool> canSummon)
    {
        var summonableFirst = rows.OrderByDescending(row => heroOf(row) is { } hero && canSummon(hero));
        return order == ByStarClass
            ? summonableFirst.ThenByDescending(row => heroOf(row)?.Record.StarClass ?? -1)
            : summonableFirst.ThenByDescending(row => Rarity(heroOf(row)));
    }

    /// <summary>The pieces that summon a hero: the first entry of its rarity's costs (0 without a rarity row).</summary>
    public static long SummonNeed(Hero hero) => hero.RarityData?.UpgradeCostArray is [var first, ..] ? first : 0;

    /// <summary>Whether the player's pieces of the hero reach its summon need.</summary>
    public static bool CanSummon(Hero hero, User? me) =>
        me?.StackableCenter.GetHeroPiece(hero.Record.Key) is { } piece && piece.Quantity >= SummonNeed(hero);

    /// <summary>The red dot of an owned hero: it can star up, or it has a point to spend on a captain skill below its top.</summary>
    public static bool Reddot(Hero hero) =>
        hero.PieceCenter.CanStarUp || hero.RemainSp >= 1 && hero.HeroAbilityCenter.UsableSkillPoint;

    private static int Rarity(Hero? hero) => hero?.UnitData is { } unit ? (int)unit.Rarity : -1;
}
