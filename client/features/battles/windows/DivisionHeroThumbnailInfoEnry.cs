using Varnis.Client.UI.Components;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>One hero of a division, for the reinforcement lists: the hero's slot by its unit row, and the captain's mark.</summary>
public sealed class DivisionHeroThumbnailInfoEnry : SubUiBehaviour
{
    public const string HeroInfo = "sys_hero_info";
    public const string CaptainMark = "sys_is_captain";
    public const string HeroSlot = "base_hero_slot";

    public DivisionHero? Hero { get; set; }

    public bool Captain { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetActive(HeroInfo, Hero is not null);
        SetActive(CaptainMark, Captain);
        if (Hero is { } hero && DataCaches?.Unit.Find(hero.HeroDataKey) is { } unit)
        {
            Find<BaseHeroSlot>(HeroSlot)?.Set(unit.Rarity, unit.TroopCategory, unit.ResourceKey, hero.Level, hero.StarClass);
        }
    };
}
