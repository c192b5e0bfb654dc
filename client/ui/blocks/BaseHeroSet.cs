using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>The heroes of a march: a captain and two aides, each a portrait or an empty slot, and the captain's hero-type marks.</summary>
public sealed class BaseHeroSet : BaseBlock
{
    public const string CaptainSlot = "sys_captain_hero_slot";
    public const string CaptainEmpty = "sys_captain_empty_slot";
    public const string Aide1Slot = "sys_aide1_hero_slot";
    public const string Aide1Empty = "sys_aide1_empty_slot";
    public const string Aide2Slot = "sys_aide2_hero_slot";
    public const string Aide2Empty = "sys_aide2_empty_slot";

    public static string HeroTypeMark(HeroType type) => "sys_hero_type_" + type.ToString().ToLowerInvariant();

    public void Set(IEnumerable<Hero?> heros)
    {
        ArgumentNullException.ThrowIfNull(heros);
        var march = heros.Take(3).ToList();
        SetCaptainHero(march.ElementAtOrDefault(0));
        SetAide1Hero(march.ElementAtOrDefault(1));
        SetAide2Hero(march.ElementAtOrDefault(2));
    }

    public void SetCaptainHero(Hero? CaptainHero)
    {
        SetPosition(CaptainSlot, CaptainEmpty, CaptainHero);
        SetHeroType(CaptainHero);
    }

    public void SetAide1Hero(Hero? aide1) => SetPosition(Aide1Slot, Aide1Empty, aide1);

    public void SetAide2Hero(Hero? aide2) => SetPosition(Aide2Slot, Aide2Empty, aide2);

    /// <summary>Each mark shows exactly when the hero's unit row lists its type; no hero hides them all.</summary>
    public void SetHeroType(Hero? hero)
    {
        var types = hero?.Data?.HeroType ?? [];
        foreach (var type in Enum.GetValues<HeroType>())
        {
            SetFirstShown(HeroTypeMark(type), types.Contains(type));
        }
    }

    private void SetPosition(string slot, string empty, Hero? hero)
    {
        SetFirstShown(slot, hero is not null);
        SetFirstShown(empty, hero is null);
        if (hero is not null && Find<BaseHeroSlot>(slot) is { } portrait)
        {
            portrait.Set(hero);
        }
    }
}
