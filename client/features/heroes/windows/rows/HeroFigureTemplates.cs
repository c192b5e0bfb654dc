using Engine.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The two plain hero figures: the regular one on the medium portrait, the small one on the small portrait.</summary>
[TemplateSet]
public static class HeroFigureTemplates
{
    public static void Register()
    {
        TemplateRegistry.Register(RowLists.SubFolder + "hero_entity", b => b.With<HeroEntity>()
            .Template(BlockTemplates.Path<BaseHeroSlotMedium>(), s => s.Object.Name = HeroFigureEntry.Slot));
        TemplateRegistry.Register(RowLists.SubFolder + "hero_entity_small", b => b.With<HeroEntitySmall>()
            .Template(BlockTemplates.Path<BaseHeroSlotSmall>(), s => s.Object.Name = HeroFigureEntry.Slot));
    }
}
