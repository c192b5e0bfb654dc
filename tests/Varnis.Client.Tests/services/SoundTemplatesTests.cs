using System.Xml.Linq;
using Engine.Templates;
using Varnis.Data;

namespace Varnis.Client.Tests.Services;

public sealed class SoundTemplatesTests
{
    private static readonly string ResourceRoot = Path.Combine(AppContext.BaseDirectory, "resources");

    // A march's, a garrison's and a hero road's captain says its battle-ready line when the heroes are saved.
    [Fact]
    public void Every_hero_of_the_sample_unit_table_has_its_battle_ready_voice()
    {
        var heroes = XDocument.Load(Path.Combine(ResourceRoot, "BaseData/UnitList.xml")).Descendants("ResourceKey").Select(static e => e.Value).ToList();

        SoundTemplates.EnsureRegistered();

        Assert.NotEmpty(heroes);
        Assert.All(heroes, static hero => Assert.True(TemplateRegistry.IsRegistered(HeroPathData.GetBattleReadySound(hero)), hero));
    }
}
