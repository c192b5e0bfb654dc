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
        // The pointer works on the booted game, so it is made after the game and before the start,
        // ready for the first tap.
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
        // The expected number comes from the wall's current level data, not from a literal, so the
        // test follows the sample castle's wall level.
        var wall = My.User!.BuildingCenter.CityWall!.CityWallCenter.CurrentLevelData!.WallDefensePower;

        // Only the start of the text is compared, formatted with thousands separators of the
        // current culture, so anything shown after the wall's own defence is left open.
        Assert.StartsWith(wall.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), Text(Overview, GarrisonManagement.WallText), StringComparison.Ordinal);
        Assert.False(Overview.IsActive<RectTransform>(GarrisonManagement.AideTitle(1)));
        Assert.Equal(string.Empty, Text(Overview, GarrisonManagement.CaptainAbilities));
    }

    [Fact]
    public void RemovingTheCaptain_EmptiesThePick_AndAStoredDefenceShowsInTheOverviewAgain()
    {
        _pointer.Tap(Overview, GarrisonManagement.HeroArea);
        // The overview has to be gone and the picker done making its rows; at least three are
        // needed because the test taps rows 0, 1 and 2.
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonHeroSelectPopup>() && !Ui.IsVisible<GarrisonManagement>() && !Picker.Making && Picker.AllItems.Count() >= 3), "no picker in place of the overview");
        var rows = Picker.AllItems.ToList();

        _pointer.Tap(rows[0], HeroPackageSlot.HeroToggle);
        _pointer.Tap(rows[1], HeroPackageSlot.HeroToggle);
        Assert.Equal([rows[0].Hero!, rows[1].Hero!], Picker.Selected);
        // The first pick is the captain, and tapping it again drops the whole selection, not just
        // that hero.
        _pointer.Tap(rows[0], HeroPackageSlot.HeroToggle);
        Assert.Empty(Picker.Selected);

        // Row 2 is tapped before row 1, so the stored ids must follow the order of picking and not
        // the order of the list.
        _pointer.Tap(rows[2], HeroPackageSlot.HeroToggle);
        _pointer.Tap(rows[1], HeroPackageSlot.HeroToggle);
        var chosen = new[] { rows[2].Hero!.Record.InstanceId, rows[1].Hero!.Record.InstanceId };
        _pointer.Tap(Picker, GarrisonHeroSelectPopup.SaveButton);

        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonManagement>() && !Ui.IsVisible<GarrisonHeroSelectPopup>()), "the overview did not come back");
        // Single also proves that the save sent one packet and that the earlier, emptied pick sent
        // none.
        Assert.Equal(chosen, _game.Server.Requests.Snapshot().Select(static r => r.Packet).OfType<CastleDivisionHeroesSet>().Single().HeroIds);
        // Two heroes were stored: the captain, who is no aide, and one aide. So the first aide
        // title shows and the second does not.
        Assert.True(_game.RunUntil(() => Overview.IsActive<RectTransform>(GarrisonManagement.AideTitle(1)) && !Overview.IsActive<RectTransform>(GarrisonManagement.AideTitle(2))), "the overview shows not one aide");
    }

    [Fact]
    public void GoingBackFromThePicker_ReturnsToTheOverview()
    {
        _pointer.Tap(Overview, GarrisonManagement.HeroArea);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonHeroSelectPopup>()), "no picker");

        // The back button is tapped without a pick, and the overview must return in place of the
        // picker.
        _pointer.Tap(Picker, "back_button");

        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonManagement>() && !Ui.IsVisible<GarrisonHeroSelectPopup>()), "the overview did not come back");
    }

    [Fact]
    public void TheFreeRepair_RestoresItsShare_AndTheGoldRepairTheRest_WithTheButtonsFollowing()
    {
        Assert.True(_game.RunUntil(() => Text(Overview, GarrisonManagement.ProsperityText) == "640/1,000"), "no prosperity of the sample castle");
        Assert.True(Overview.IsActive<RectTransform>(GarrisonManagement.RegainSection));
        // 1,000 less 640 leaves 360 to restore for 36 gold, which is 1 gold for each 10 points.
        Assert.Equal("<#F0EDE3FF>36</color>", Text(Overview, GarrisonManagement.GoldNeededText));

        _pointer.Tap(Overview, GarrisonManagement.FreeRepairButton);
        Assert.True(_game.RunUntil(() => Text(Overview, GarrisonManagement.ProsperityText) == "840/1,000"), "the free repair did not restore 200");
        // After the free repair the disabled button and the remaining time take the place of the
        // active button, so both are waited for before its absence is checked.
        Assert.True(_game.RunUntil(() => Overview.IsActive<RectTransform>(GarrisonManagement.FreeRepairDisabledButton) && Overview.IsActive<RectTransform>(GarrisonManagement.RemainTimeText)), "the free repair did not start its wait");
        Assert.False(Overview.IsActive<RectTransform>(GarrisonManagement.FreeRepairButton));
        // The free repair brought 640 to 840; the 160 still missing cost 16 gold at the same rate.
        Assert.Equal("<#F0EDE3FF>16</color>", Text(Overview, GarrisonManagement.GoldNeededText));

        // Read after the free repair and before the paid one, so the difference of 16 below
        // belongs to the paid repair alone.
        var gold = My.Resources.Gold!.Quantity;
        _pointer.Tap(Overview, GarrisonManagement.FullRepairButton);
        Assert.True(_game.RunUntil(() => Overview.IsActive<RectTransform>(GarrisonManagement.FullSection)), "the paid repair did not fill the castle");
        Assert.Equal("1,000/1,000", Text(Overview, GarrisonManagement.ProsperityText));
        Assert.Equal(gold - 16, My.Resources.Gold!.Quantity);
        Assert.True(Overview.IsActive<RectTransform>(GarrisonManagement.FullRepairDisabledButton));
        Assert.False(Overview.IsActive<RectTransform>(GarrisonManagement.RegainSection));
    }

    [Fact]
    public void ADoublePress_OfARepair_SendsOnce()
    {
        Assert.True(_game.RunUntil(() => Overview.IsActive<RectTransform>(GarrisonManagement.FreeRepairButton)), "no free repair");

        // Both clicks come without a frame between them, so the second falls before the first
        // one's reply can have been handled.
        Overview.Click(GarrisonManagement.FreeRepairButton);
        Overview.Click(GarrisonManagement.FreeRepairButton);
        Assert.True(_game.RunUntil(() => Text(Overview, GarrisonManagement.ProsperityText) == "840/1,000"), "the free repair did not come back");

        // Counted after the reply is in, so a second packet sent by the second click would be in
        // the snapshot.
        Assert.Single(_game.Server.Requests.Snapshot().Select(static r => r.Packet).OfType<UserProsperityRecoveryFree>());
    }

    [Fact]
    public void TheTrapsHeld_ShowAsRowsWithTheirCount()
    {
        Assert.True(_game.RunUntil(() => Overview.Rows(GarrisonManagement.AntiPersonnelList).Any()), "no trap rows");

        var held = My.User!.TroopCenter.AllTrap;
        // The rows of both trap lists are joined into one map from troop key to count;
        // ToDictionary throws if a trap has a row in both lists or two rows in one.
        var shown = Overview.Rows(GarrisonManagement.AntiPersonnelList).Concat(Overview.Rows(GarrisonManagement.AntiSiegeList)).ToDictionary(static r => r.TroopInfo!.TroopData!.Key, static r => r.TroopInfo!.TroopCount);
        // Both sides are sorted by key, because the order of the rows is not part of the check.
        Assert.Equal(held.OrderBy(static p => p.Key), shown.OrderBy(static p => p.Key));
        Assert.StartsWith(LocaleStringSystem.Text(GarrisonManagement.TrapQuantityKey) + " : " + held.Values.Sum(), Text(Overview, GarrisonManagement.TrapQuantity), StringComparison.Ordinal);
        Assert.False(Overview.IsActive<RectTransform>(GarrisonManagement.NoTrapText));
    }

    [Fact]
    public void ThePicker_StartsFromTheDefenceHandedOver_AndADoubleSaveStoresOnce()
    {
        _pointer.Tap(Overview, GarrisonManagement.HeroArea);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonHeroSelectPopup>() && !Picker.Making && Picker.AllItems.Count() >= 2), "no picker");
        var rows = Picker.AllItems.ToList();
        _pointer.Tap(rows[0], HeroPackageSlot.HeroToggle);
        _pointer.Tap(rows[1], HeroPackageSlot.HeroToggle);
        Assert.True(Picker.IsActive<RectTransform>(HeroPickDisplay.AbilityArea));
        // The total is the sum of the two picked heroes' power, written in the current culture's
        // number format.
        Assert.Equal((rows[0].Hero!.Power + rows[1].Hero!.Power).ToString("N0", System.Globalization.CultureInfo.CurrentCulture), Text(Picker, GarrisonHeroSelectPopup.TotalPower));

        var stored = new[] { rows[0].Hero!, rows[1].Hero! };
        // One reference serves both clicks, so the second reaches the same picker even if the
        // first has begun to close it.
        var picker = Picker;
        picker.Click(GarrisonHeroSelectPopup.SaveButton);
        picker.Click(GarrisonHeroSelectPopup.SaveButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonManagement>() && !Ui.IsVisible<GarrisonHeroSelectPopup>()), "the overview did not come back");
        Assert.Single(_game.Server.Requests.Snapshot().Select(static r => r.Packet).OfType<CastleDivisionHeroesSet>());

        _pointer.Tap(Overview, GarrisonManagement.HeroArea);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<GarrisonHeroSelectPopup>() && !Picker.Making), "no picker again");
        // Opened again, the picker starts from the stored defence, captain first, without a tap.
        Assert.Equal(stored, Picker.Selected);
        rows = [.. Picker.AllItems];
        // Taking out the second hero leaves the captain in place, unlike taking out the captain,
        // which empties the pick.
        _pointer.Tap(rows.Single(r => r.Hero == Picker.Selected[1]), HeroPackageSlot.HeroToggle);
        Assert.Equal([stored[0]], Picker.Selected);
        // Reset goes back to the defence the picker was opened with, not to an empty pick.
        _pointer.Tap(Picker, GarrisonHeroSelectPopup.ResetButton);
        Assert.Equal(stored, Picker.Selected);
    }

    /// <summary>
    /// Takes the first window of the type that is active in the scene and throws if there is none,
    /// so callers wait for the window to be visible first.
    /// </summary>
    private T Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return Ui.All.OfType<T>().First(w => w.SceneObject.ActiveInHierarchy);
    }

    private static string Text(UiBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;
}
