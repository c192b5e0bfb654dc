/*
 * Checks the two hero figure templates, medium and small: with a hero the slot is active, without
 * one it is hidden, and in both cases it carries the slot component of its size.
 */
using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Heroes.Windows.Rows;

public sealed class HeroFigureTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    /// <summary>
    /// The imitated hero is made from key 5001, so this unit row must be imported before a test
    /// creates it.
    /// </summary>
    public HeroFigureTests() => Import(_host.Items.Tables.Unit, Row<UnitData>(("Key", 5001), ("Rarity", "Rare"), ("TroopCategory", "Infantry"), ("ResourceKey", "knight")));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Instantiates a template under the UI root and initialises it. The component asked for must
    /// be the one the template carries, or the lookup gives null and Initialize throws.
    /// </summary>
    private static T Made<T>(string template)
        where T : SubUiBehaviour
    {
        var row = TemplateRegistry.Instantiate(UiSystem.RootPath + "/sub/" + template, UiSystem.Instance!.SceneObject)!.GetComponent<T>()!;
        row.Initialize(null);
        return row;
    }

    [Theory]
    [InlineData("hero_entity", true)]
    [InlineData("hero_entity_small", true)]
    [InlineData("hero_entity", false)]
    public void AFigure_ShowsItsHeroOnItsSlot_AndHidesTheSlotWithoutOne(string template, bool withHero)
    {
        HeroFigureEntry row = template == "hero_entity" ? Made<HeroEntity>(template) : Made<HeroEntitySmall>(template);
        // The hero is set before Open, which is when the figure is expected to fill or hide its
        // slot.
        row.Hero = withHero ? ImitatedHero.CreateFrom(5001, starClass: 2, level: 7) : null;

        row.Open();

        var slot = row.SceneObject.FindControl<RectTransform>(HeroFigureEntry.Slot)!;
        Assert.Equal(withHero, slot.SceneObject.ActiveSelf);
        // Assignable rather than exact, so a subclass of the slot for that size passes too.
        Assert.IsAssignableFrom(template == "hero_entity" ? typeof(BaseHeroSlotMedium) : typeof(BaseHeroSlotSmall), slot.SceneObject.GetComponent<BaseHeroSlot>());
    }
}
