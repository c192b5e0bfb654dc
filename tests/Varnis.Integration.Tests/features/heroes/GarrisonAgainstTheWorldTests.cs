using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Features.Heroes;

/// <summary>
/// The garrison overview and its defence-hero picker in a booted game against the stand-in world, used with the
/// mouse: the castle starts without defence heroes; the picker's first pick is the captain, and the stored defence
/// shows in the overview again.
/// </summary>
public sealed class GarrisonAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Ui.IsVisible<MainDetailMenu>()), "not in the city");
        _game.Enter();
        GarrisonManagement.OpenFor(My.Castle);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonManagement>()), "no garrison overview");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private GarrisonManagement Overview => Window<GarrisonManagement>();

    private GarrisonHeroSelectPopup Picker => Window<GarrisonHeroSelectPopup>();

    [Fact]
    public void TheOverview_ShowsTheWallsDefence_AndNoAidesWithoutDefenceHeroes()
    {
        _game.Enter();
        var wall = My.User!.BuildingCenter.CityWall!.CityWallCenter.CurrentLevelData!.WallDefensePower;

        Assert.StartsWith(wall.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), Text(Overview, GarrisonManagement.WallText), StringComparison.Ordinal);
        Assert.False(Overview.IsActive<RectTransform>(GarrisonManagement.AideTitle(1)));
        Assert.Equal(string.Empty, Text(Overview, GarrisonManagement.CaptainAbilities));
    }

    [Fact]
    public void RemovingTheCaptain_EmptiesThePick_AndAStoredDefenceShowsInTheOverviewAgain()
    {
        _pointer.Tap(Overview, GarrisonManagement.HeroArea);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonHeroSelectPopup>() && !Ui.IsVisible<GarrisonManagement>() && Picker.AllItems.Count() >= 3), "no picker in place of the overview");
        var rows = Picker.AllItems.ToList();

        _pointer.Tap(rows[0], HeroPackageSlot.HeroToggle);
        _pointer.Tap(rows[1], HeroPackageSlot.HeroToggle);
        Assert.Equal([rows[0].Hero!, rows[1].Hero!], Picker.Selected);
        _pointer.Tap(rows[0], HeroPackageSlot.HeroToggle);
        Assert.Empty(Picker.Selected);

        _pointer.Tap(rows[2], HeroPackageSlot.HeroToggle);
        _pointer.Tap(rows[1], HeroPackageSlot.HeroToggle);
        var chosen = new[] { rows[2].Hero!.Record.InstanceId, rows[1].Hero!.Record.InstanceId };
        _pointer.Tap(Picker, GarrisonHeroSelectPopup.ConfirmButton);

        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonManagement>() && !Ui.IsVisible<GarrisonHeroSelectPopup>()), "the overview did not come back");
        Assert.Equal(chosen, _game.Server.Requests.Snapshot().Select(static r => r.Packet).OfType<CastleDivisionHeroesSet>().Single().HeroIds);
        Assert.True(_game.RunUntil(() => Overview.IsActive<RectTransform>(GarrisonManagement.AideTitle(1)) && !Overview.IsActive<RectTransform>(GarrisonManagement.AideTitle(2))), "the overview shows not one aide");
    }

    [Fact]
    public void GoingBackFromThePicker_ReturnsToTheOverview()
    {
        _pointer.Tap(Overview, GarrisonManagement.HeroArea);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonHeroSelectPopup>()), "no picker");

        _pointer.Tap(Picker, "back_button");

        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonManagement>() && !Ui.IsVisible<GarrisonHeroSelectPopup>()), "the overview did not come back");
    }

    private T Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return Ui.All.OfType<T>().First(w => w.SceneObject.ActiveInHierarchy);
    }

    private static string Text(UiBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;
}
