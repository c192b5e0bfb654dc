using System.Globalization;
using System.Text;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Heroes;

/// <summary>
/// The sample player's hero window over a hero table grown by 90 heroes the player lacks: the missing list holds
/// 102 heroes, far more than its view shows.
/// </summary>
public sealed class HeroWindowLongListTests : IAsyncLifetime
{
    private const int Added = 90;
    private const long FirstUnit = 7_100;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    private HeroInfo Window
    {
        get
        {
            _game.Enter();
            return Ui.All.OfType<HeroInfo>().Single();
        }
    }

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Ui.IsVisible<MainDetailMenu>()), "not in the city");
        var rows = new StringBuilder();
        for (var i = 0; i < Added; i++)
        {
            rows.Append(CultureInfo.InvariantCulture, $"<UnitData><Key>{FirstUnit + i}</Key><Name>hero {i}</Name><Rarity>{(Data.RarityType)(i % 4)}</Rarity><TroopCategory>Infantry</TroopCategory><UnitCategory>Hero</UnitCategory></UnitData>");
        }

        var units = DataManager.Instance!.DataCaches.Unit;
        units.Import([.. units.Values, .. Data.XmlTableReader.ReadArray<Data.UnitData>(Encoding.UTF8.GetBytes("<ArrayOfUnitData>" + rows + "</ArrayOfUnitData>"))]);
        GameManager.Instance!.Managers.HeroManager.BuildDummies();
        _pointer.Tap(Ui.All.OfType<MainDetailMenu>().Single(), MainDetailMenu.HeroButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<HeroInfo>()), "no hero window");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void TheLists_TakeInAHeroAFrameEach_UntilTheyHoldEveryHero_WithRowsOnlyForTheHeroesInView()
    {
        var window = Window;
        var listed = Listed(window);
        while (window.Syncing)
        {
            _game.Host.Step();
            var now = Listed(window);
            Assert.InRange(now - listed, 0, 2);
            listed = now;
        }

        var me = My.User!;
        Assert.Equal(me.HeroCenter.Owned.ToHashSet(), window.OwnedHeroes.ToHashSet());
        Assert.Equal(me.HeroCenter.UnOwned.ToHashSet(), window.UnownedHeroes.ToHashSet());
        Assert.Equal(12 + Added, window.UnownedHeroes.Count);
        Assert.Equal(HeroListOrder.Unowned(window.UnownedHeroes, HeroListOrder.ByRarity, HeroInfo.CanSummon), window.UnownedHeroes);
        Assert.InRange(window.AllUnownedHeroItems.Count, 1, 30);
        Assert.Equal(window.UnownedHeroes.Take(window.AllUnownedHeroItems.Count), window.AllUnownedHeroItems.Select(static row => row.Hero));
    }

    [Fact]
    public void AChosenMissingHero_StaysChosenWhileItsRowIsOutOfView_AndItsRowIsOnAgainWhenItComesBack()
    {
        var window = Listed();
        var far = window.UnownedHeroes[^1];
        var row = window.ScrollToUnowned(far)!;
        _game.Host.Step();

        _pointer.Tap(row, UnownedHeroItem.HeroToggle);
        Assert.Equal(far, window.LastSelectedHero);
        window.SetVerticalNormalizedPosition(HeroInfo.ListScroll, 1f);
        _game.Host.Step();

        Assert.DoesNotContain(window.AllUnownedHeroItems, row => row.Hero == far);
        Assert.DoesNotContain(window.AllOwnedHeroItems, static row => row.Select || row.Toggle!.IsOn);
        Assert.DoesNotContain(window.AllUnownedHeroItems, static row => row.Select || row.Toggle!.IsOn);
        Assert.Equal(far, window.LastSelectedHero);
        Assert.True(window.IsActive<Engine.UI.RectTransform>(HeroInfo.UnownedInfo));

        var back = window.ScrollToUnowned(far)!;
        _game.Host.Step();

        Assert.True(back.Select);
        Assert.True(back.Toggle!.IsOn);
        Assert.Single(window.AllUnownedHeroItems, static row => row.Toggle!.IsOn);
    }

    [Fact]
    public void AnotherOrder_PutsEveryListedHeroInIt_AndTheRowsInViewFollow()
    {
        var window = Listed();

        window.Find<Dropdown>(HeroInfo.SortDropdown)!.Value = HeroListOrder.ByStarClass;
        _game.Host.Step();

        Assert.Equal(HeroListOrder.Owned(window.OwnedHeroes, HeroListOrder.ByStarClass), window.OwnedHeroes);
        Assert.Equal(HeroListOrder.Unowned(window.UnownedHeroes, HeroListOrder.ByStarClass, HeroInfo.CanSummon), window.UnownedHeroes);
        Assert.Equal(window.OwnedHeroes.Take(window.AllOwnedHeroItems.Count), window.AllOwnedHeroItems.Select(static row => row.Hero));
    }

    private static int Listed(HeroInfo window) => window.OwnedHeroes.Count + window.UnownedHeroes.Count;

    private HeroInfo Listed()
    {
        Assert.True(_game.RunUntil(() => !Window.Syncing), "the lists do not fill");
        return Window;
    }
}
