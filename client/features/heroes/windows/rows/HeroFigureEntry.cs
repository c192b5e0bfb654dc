using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>A plain hero figure in a list: its portrait slot shows the hero, or hides without one. The template picks the slot's size.</summary>
public abstract class HeroFigureEntry : SubUiBehaviour
{
    public const string Slot = "sys_base_hero_slot";

    public ImitatedHero? Hero { get; set; }

    protected override void OnInitialize() => OnActivated += () =>
    {
        SetActive(Slot, Hero is not null);
        if (Hero is { } hero)
        {
            Find<BaseHeroSlot>(Slot)?.Set(hero);
        }

        return true;
    };
}
