using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The eight hero type marks of the march window and its hero picker, each shown while the unit has that type.</summary>
internal static class MarchHeroTypes
{
    public static readonly (HeroType Type, string Mark)[] Marks =
    [
        (HeroType.Attack, "sys_hero_type_attack"),
        (HeroType.Balance, "sys_hero_type_balance"),
        (HeroType.Beast, "sys_hero_type_beast"),
        (HeroType.Defense, "sys_hero_type_defense"),
        (HeroType.Gathering, "sys_hero_type_gathering"),
        (HeroType.Rally, "sys_hero_type_rally"),
        (HeroType.Siege, "sys_hero_type_siege"),
        (HeroType.Support, "sys_hero_type_support"),
    ];

    /// <param name="prefix">Put in place of "sys_" for marks of another block than the window's.</param>
    public static void Show(UiControlBehaviour owner, UnitData unit, string prefix = "sys_")
    {
        foreach (var (type, mark) in Marks)
        {
            owner.SetActive(prefix + mark["sys_".Length..], (unit.HeroType ?? []).Contains(type));
        }
    }
}
