/*
 * Drives the gem shop's craft, holding and dismantle tabs through their real controls, against a
 * loopback server that records the requests sent. The constructor loads the tables and the
 * player's records, a test sets any server reply it needs, and Open publishes the data and shows
 * the shop. Tests then switch toggles, step the game so the windows catch up, and check windows,
 * labels and sent packets. Choices also pass through the static UiParameterContainer, which
 * several tests read or set directly.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows;

/// <summary>
/// The gem shop over the sample gems and recipes: tier 1 has a triangle, square, circle and pentagon kind; the ruby's
/// recipe (4101) is open by its row and held as record 71, the sapphire's (4102, 5 gem materials) is locked. The
/// player holds three rubies +0 (one set in gear 900), a ruby +1 and a sapphire, and 10 gem materials.
/// </summary>
public sealed class GemShopTests : IDisposable
{
    /// <summary>
    /// In the sample keys a level adds 100: 400001 is the ruby +0, 400101 the +1, and 400201, used
    /// further down, the +2.
    /// </summary>
    private const long Ruby = 400001;
    private const long RubyPlusOne = 400101;
    private const long Sapphire = 400002;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so records changed by one case
    /// do not reach the next. The field is set before the constructor body runs, which
    /// GearSamples.Load relies on.
    /// </summary>
    private readonly CityWindowsHost _city = new();

    public GemShopTests()
    {
        GearSamples.Load(_city);
        CityWindowsHost.Sample(CityWindowsHost.Tables.Gem, "GemList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.GemRecipe, "GemRecipeList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Option, "OptionEnumList.xml");
        // Gem 51 below names this piece by its id 900, which makes that ruby a set gem rather than
        // a loose one.
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 900, UserInstanceId = CityWindowsHost.Me, Key = 600103, Equipped = true }]);
        // Rubies 52 and 53 are loose and 51 is set, so the holding tab counts 3 rubies while the
        // dismantle tab offers 2.
        _city.Managers.GemManager.Upsert(
        [
            Gem(51, Ruby, gear: 900), Gem(52, Ruby), Gem(53, Ruby), Gem(54, RubyPlusOne), Gem(55, Sapphire),
        ]);
        // The record id 71 and the recipe key 4101 differ on purpose: a craft request carries the
        // record's id, an unlock request the recipe's key.
        _city.Managers.GemRecipeManager.Upsert([new GemRecipeDataRecord { InstanceId = 71, UserInstanceId = CityWindowsHost.Me, Key = 4101 }]);
        Materials(10);
    }

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _city.Dispose();

    [Fact]
    public void TheShop_OpensOnCraft_AndOnlyTheChosenTabsWindowStaysOpen()
    {
        var shop = Open();
        Assert.Equal((GemShop.Tab.Craft, true, false, false), (UiParameterContainer.GemShopTab, Windows.IsVisible<GemShopCraft>(), Windows.IsVisible<GemShopDismantle>(), Windows.IsVisible<GemShopHolding>()));

        // Comparing the whole list of visible tab windows with one entry proves two things at
        // once: the chosen window opened and the one before it closed.
        foreach (var (toggle, tab) in new[] { (GemShop.HoldingToggle, typeof(GemShopHolding)), (GemShop.DismantleToggle, typeof(GemShopDismantle)) })
        {
            shop.SetToggle(toggle, true);
            _city.Step(2);
            Assert.Equal([tab], GemShop.TabWindows.Where(t => Windows.IsVisible(t)));
        }

        Assert.False(Windows.IsVisible<GemShopGemInfoTitle>());
        shop.Close();
        _city.Step(2);
        // Dismantle was the last tab chosen, so finding Craft here shows that closing the shop
        // resets the remembered tab.
        Assert.Equal(GemShop.Tab.Craft, UiParameterContainer.GemShopTab);
        Assert.DoesNotContain(GemShop.TabWindows, t => Windows.IsVisible(t));
    }

    [Fact]
    public void TheProfilesGemButton_OpensTheShopForNoPiece_AndBackReturnsToTheProfile()
    {
        _city.Publish();
        // A piece is put here first so that the null check after the click proves the button
        // cleared it; otherwise null could simply be the starting value.
        UiParameterContainer.LordGear = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).FirstOrDefault();
        var profile = Windows.Open<LordProfile>()!;
        _city.Step(2);

        profile.Click(LordProfile.GemButton);
        _city.Step(3);
        Assert.True(Windows.IsVisible<GemShop>());
        Assert.False(Windows.IsVisible<LordProfile>());
        Assert.Null(UiParameterContainer.LordGear);

        Windows.All.OfType<GemShop>().Single().Back();
        _city.Step(3);
        Assert.True(Windows.IsVisible<LordProfile>());
        Assert.False(Windows.IsVisible<GemShop>());
        // Going back must also use up the return entry, or a later Back would lead to the profile
        // again.
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    // With no toggle of either list on, the tab opens on tier 1 and the circle, whichever rows its lists hold first.
    [Fact]
    public void TheCraftTab_FirstOpensOnTierOneAndTheCircle_WithNoToggleOn()
    {
        Open();
        var tab = Tab<GemShopCraft>();

        Assert.Equal((1, GemType.Circle), (tab.SelectedTier, tab.SelectedType));
        Assert.DoesNotContain(tab.TierRows.Concat<SubUiBehaviour>(tab.TypeRows), static row => row is GemTier { Selected: true } or GemShapeType { Selected: true });
    }

    /// <summary>
    /// The triangle leads to the ruby's open recipe and the square to the sapphire's locked one, so
    /// exactly one of the two buttons is expected in each case.
    /// </summary>
    [Theory]
    [InlineData(GemType.Triangle, false, true)]
    [InlineData(GemType.Square, true, false)]
    public void TheCraftTab_OffersUnlockingALockedRecipe_AndCraftingAnAvailableOne(GemType shape, bool unlock, bool craft)
    {
        Open();
        var tab = Tab<GemShopCraft>();
        Choose(tab, shape);

        Assert.Equal((unlock, craft), (Shown(tab, GemShopCraft.ActivationButton), Shown(tab, GemShopCraft.JewelryButton)));
        // The "or" belongs to the type pattern, so the active check applies to both panel types.
        // An inactive panel of the other kind may stay in the list without failing the test.
        var panels = tab.List.GetAllEntries<SubUiBehaviour>(GemShopCraft.Components).Where(static p => p.SceneObject.ActiveSelf && p is GemShopGemEnableMaterial or GemShopGemCraftMaterial);
        Assert.Equal([unlock ? typeof(GemShopGemEnableMaterial) : typeof(GemShopGemCraftMaterial)], panels.Select(static p => p.GetType()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CraftingAGem_SendsTheRecipesRecord_AndCelebratesOnlyWhenTheServerAgrees(bool refused)
    {
        Reply("GemForge", refused);
        Open();
        var tab = Tab<GemShopCraft>();
        Choose(tab, GemType.Triangle);

        tab.Click(GemShopCraft.JewelryButton);
        // The second press comes while the first craft still awaits its reply. The single packet
        // asserted below shows that it sends nothing.
        tab.Click(GemShopCraft.JewelryButton);
        Assert.True(_city.Game.RunUntil(() => !tab.Awaiting));
        _city.Step(2);

        // 71 is the player's recipe record, not the recipe key 4101.
        Assert.Equal(71, Assert.IsType<Packets.GemForge>(Assert.Single(_city.Sent("GemForge"))).GemRecipeInstanceId);
        Assert.Equal(!refused, Windows.IsVisible<GemEffectPopup>());
    }

    [Fact]
    public void AnOpenRecipeWithoutThePlayersRecord_SendsNoCraft_AndIsWarnedOfOnce()
    {
        // Storing id 71 again under another user takes the record away from the player. The
        // recipe's own row still marks it open, so the craft button is there to press, but no
        // record id can be sent.
        _city.Managers.GemRecipeManager.Upsert([new GemRecipeDataRecord { InstanceId = 71, UserInstanceId = CityWindowsHost.Me + 1, Key = 4101 }]);
        // The log capture starts before the shop opens, so a warning raised while opening would be
        // counted too.
        using var log = new EngineLogLines();
        Open();
        var tab = Tab<GemShopCraft>();
        Choose(tab, GemType.Triangle);

        tab.Click(GemShopCraft.JewelryButton);
        tab.Click(GemShopCraft.JewelryButton);
        _city.Step(2);
        _city.Settle();

        Assert.Empty(_city.Sent("GemForge"));
        Assert.Single(log.Containing("GemRecipe record 4101"));
    }

    /// <summary>
    /// The sapphire's recipe needs 5 materials. With 4 held, 5 - 4 = 1 is lacking and the popup
    /// opens with nothing sent; with exactly 5 the request goes out and nothing is lacking.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void UnlockingARecipe_AsksForTheMissingMaterial_OrSendsAndTellsOfItOnSuccess(long held, bool sent)
    {
        Reply("GemRecipeForge", refused: false);
        Materials(held);
        Open();
        var tab = Tab<GemShopCraft>();
        Choose(tab, GemType.Square);

        tab.Click(GemShopCraft.ActivationButton);
        // The two outcomes end in different signals, so the wait watches for the unlocked message
        // when a request is expected and for the missing material popup otherwise.
        Assert.True(_city.Game.RunUntil(() => sent ? UiParameterContainer.LocaleStringKey == GemShopCraft.UnlockedKey : Windows.IsVisible<GemCraftDeficientMaterialPopup>()));

        // The packet names the recipe by its key 4102, since the player has no record of a recipe
        // that is still locked.
        Assert.Equal(sent ? [4102L] : [], _city.Sent("GemRecipeForge").OfType<Packets.GemRecipeForge>().Select(static p => p.GemRecipeDataKey));
        Assert.Equal(sent ? 0 : 1, UiParameterContainer.LackedMaterialQuantity);
    }

    [Fact]
    public void TheHoldingTab_ListsEveryKindHeld_HighestLevelFirst_AndItsLevelUpPageShowsThePrice()
    {
        var shop = Open();
        shop.SetToggle(GemShop.HoldingToggle, true);
        _city.Step(2);
        var tab = Tab<GemShopHolding>();

        // The count of 3 rubies includes the one set in gear 900, unlike the dismantle tab's
        // count.
        Assert.Equal([(RubyPlusOne, "1"), (Sapphire, "1"), (Ruby, "3")],
            tab.Rows.Select(r => (r.GemData!.Key, Label(r, ForgeGemSlot.CountText))));
        Assert.Equal(RubyPlusOne, tab.SelectedGemDataKey);

        tab.SetToggle(GemShopHolding.LevelupToggle, true);
        _city.Step(2);
        Assert.True(Shown(tab, GemShopHolding.LevelupButton));
        var panel = tab.List.GetAllEntries<GemShopLevelupMaterial>(GemShopHolding.Components).Single();
        // Material rows that are switched off can remain in the list, so the price is read from
        // the active one. The chosen ruby +1 needs 8 gem materials to become a +2.
        var price = Assert.Single(panel.List.GetAllEntries<LordGearCraftMaterial>(ForgeGearEnhanceMaterial.MaterialList), static r => r.SceneObject.ActiveSelf);
        Assert.Equal((LordGearGemSlot.GemMaterialKey, 8), (price.MaterialKey, price.NeedAmount));
    }

    // A watched change (items, gems) redraws the tab; the chosen row stays chosen while its kind is held, and a
    // kind no longer held gives way to the first row. A new filter starts again from its first row.
    [Theory]
    [InlineData("items", Sapphire)]
    [InlineData("another gem", Sapphire)]
    [InlineData("the sapphire gone", RubyPlusOne)]
    public void TheHoldingTab_KeepsTheChosenRowThroughAChange(string change, long selected)
    {
        var shop = Open();
        shop.SetToggle(GemShop.HoldingToggle, true);
        _city.Step(2);
        var tab = Tab<GemShopHolding>();
        // The sapphire is the second row. Had the first row been chosen, keeping the choice and
        // falling back to the first row would look the same.
        tab.Rows.Single(static r => r.GemData!.Key == Sapphire).SetToggleOn(true);
        tab.SetToggle(GemShopHolding.LevelupToggle, true);
        _city.Step(2);

        switch (change)
        {
            case "items":
                Materials(12);
                break;
            case "another gem":
                _city.Managers.GemManager.Upsert([Gem(56, Ruby)]);
                break;
            default:
                // A removal arrives as an upsert of the same id with Deleted set, so gem 55 is
                // sent again rather than taken out directly.
                var gone = Gem(55, Sapphire);
                gone.Deleted = true;
                _city.Managers.GemManager.Upsert([gone]);
                break;
        }

        // Materials publishes by itself, but the two gem cases only store records, so without this
        // call the open tab would not hear of them.
        _city.Publish();
        _city.Step(3);

        Assert.Equal(selected, tab.SelectedGemDataKey);
        Assert.Equal(selected, UiParameterContainer.GemShopGemDataKey);
        // The level-up page stays open in all three cases, even when the choice has moved to the
        // ruby +1.
        Assert.Equal(GemShopHolding.SubTab.Levelup, tab.Tab);
    }

    [Fact]
    public void ANewFilter_ChoosesItsFirstRow_InTheCommonPage()
    {
        var shop = Open();
        shop.SetToggle(GemShop.HoldingToggle, true);
        _city.Step(2);
        var tab = Tab<GemShopHolding>();
        // The ruby +0 is not the first row among the triangles, so a jump to the ruby +1 can only
        // come from the filter change.
        tab.Rows.Single(static r => r.GemData!.Key == Ruby).SetToggleOn(true);
        tab.SetToggle(GemShopHolding.LevelupToggle, true);
        _city.Step(2);

        // The triangles: the ruby +1 comes before the ruby; back to every shape, the ruby +1 leads again.
        tab.Find<Dropdown>(GemShopHolding.Dropdown)!.Value = 3;
        _city.Step(2);
        Assert.Equal((RubyPlusOne, GemShopHolding.SubTab.Common), (tab.SelectedGemDataKey, tab.Tab));
        // The first filter change left the ruby +1 chosen. Choosing the ruby again gives the
        // second change something to reset.
        tab.Rows.Single(static r => r.GemData!.Key == Ruby).SetToggleOn(true);

        tab.Find<Dropdown>(GemShopHolding.Dropdown)!.Value = 0;
        _city.Step(2);

        Assert.Equal((RubyPlusOne, GemShopHolding.SubTab.Common), (tab.SelectedGemDataKey, tab.Tab));
    }

    [Fact]
    public void ALevelUp_RunsTheEvolution_AndChoosesTheNextLevelsKind()
    {
        // The reply returns gem 52 under the +1 key, so the same gem changes kind. Together with
        // gem 54 that makes the two ruby +1 counted at the end. Other requests get an empty reply.
        _city.Game.Server.Respond(r => LoopbackReply.Of(r.Path.EndsWith("/GemEvolution", StringComparison.Ordinal)
            ? new Packets.MyGameDataReply { GemDataRecords = [Gem(52, RubyPlusOne)] }
            : new Packets.NoReply()));
        var shop = Open();
        shop.SetToggle(GemShop.HoldingToggle, true);
        _city.Step(2);
        var tab = Tab<GemShopHolding>();
        tab.Rows.Single(static r => r.GemData!.Key == Ruby).SetToggleOn(true);
        tab.SetToggle(GemShopHolding.LevelupToggle, true);
        _city.Step(2);

        tab.Click(GemShopHolding.LevelupButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent("GemEvolution").Count > 0));
        // Sending is only the first half: the reply must be handled and the tab redrawn before its
        // choice and count can be read.
        _city.Settle();
        _city.Step(3);

        Assert.Equal(RubyPlusOne, tab.SelectedGemDataKey);
        Assert.Equal("2", Label(tab.Rows.Single(static r => r.GemData!.Key == RubyPlusOne), ForgeGemSlot.CountText));
    }

    // No reply yet: the button is off and a second press sends nothing; a retry reply gives it back although the
    // evolution's command runs on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelUp_IsOneAtATime_UntilAnyReply(bool retried)
    {
        // Silent leaves the request unanswered, which holds the level-up in its waiting state. The
        // other case answers with both Error and Retry set.
        _city.Game.Server.Respond(r => r.Path.EndsWith("/GemEvolution", StringComparison.Ordinal)
            ? retried ? LoopbackReply.Of(new Packets.MyGameDataReply { Error = true, Retry = true }) : LoopbackReply.Silent
            : LoopbackReply.Of(new Packets.NoReply()));
        var shop = Open();
        shop.SetToggle(GemShop.HoldingToggle, true);
        _city.Step(2);
        var tab = Tab<GemShopHolding>();
        tab.Rows.Single(static r => r.GemData!.Key == Ruby).SetToggleOn(true);
        tab.SetToggle(GemShopHolding.LevelupToggle, true);
        _city.Step(2);

        tab.Click(GemShopHolding.LevelupButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent("GemEvolution").Count > 0));
        if (retried)
        {
            // The failure message is the sign that the retry reply has been handled; the steps
            // after it let the button's state follow.
            Assert.True(_city.Game.RunUntil(static () => UiParameterContainer.LocaleStringKey == UserGemEvolution.FailedKey));
            _city.Step(2);
        }

        Assert.Equal(retried, tab.Find<Button>(GemShopHolding.LevelupButton)!.Interactable);
        if (!retried)
        {
            tab.Click(GemShopHolding.LevelupButton);
            _city.Step(5);
            // One request after two presses shows that the second was ignored while the first had
            // no answer.
            Assert.Single(_city.Sent("GemEvolution"));
        }
    }

    [Fact]
    public void TheDismantleChoice_IsCappedByTheLooseGems_SelectAllTakesWhatTheFilterShows_AndTheIdsGoInChoiceOrder()
    {
        var shop = Open();
        shop.SetToggle(GemShop.DismantleToggle, true);
        _city.Step(2);
        var tab = Tab<GemShopDismantle>();
        // The ruby counts 2 here, not 3, because the one set in gear 900 cannot be dismantled.
        Assert.Equal([(RubyPlusOne, 1L), (Sapphire, 1L), (Ruby, 2L)], tab.Rows.Where(static r => r.SceneObject.ActiveSelf).Select(static r => (r.GemDataKey, r.Count)));

        tab.Find<Dropdown>(GemShopHolding.Dropdown)!.Value = 3;
        _city.Step(2);
        tab.Click(GemShopDismantle.AllSelectButton);
        _city.Step(2);

        // The filter hides the sapphire, so select all passes it over and takes the two triangle
        // kinds in row order.
        Assert.Equal([(RubyPlusOne, 1L), (Ruby, 2L)], tab.SelectedKeyCount.Select(static e => (e.Key, e.Value)));
        // No row is left: both triangle kinds are chosen in full, and the sapphire is still hidden
        // by the filter.
        Assert.DoesNotContain(tab.Rows, static r => r.SceneObject.ActiveSelf);
        Assert.Equal([54L, 52, 53], tab.SelectedIds);
        // A ruby +1 gives back its craft and its level-up (3 + 5), each ruby +0 its craft.
        Assert.Equal(8 + 3 + 3, tab.DismantleResultMaterialCount);
    }

    [Theory]
    // kind chosen, count chosen, gem material given back, gems dismantled
    [InlineData(Ruby, 2, 6, "52,53")]
    [InlineData(Ruby, 3, 6, "52,53")]
    [InlineData(Ruby, 50, 6, "52,53")]
    [InlineData(Ruby, 1, 3, "52")]
    [InlineData(RubyPlusOne, 2, 8, "54")]
    [InlineData(999, 4, 0, "")]
    public void ThePayback_CountsNoMoreGemsOfAKindThanAreLoose(long key, long count, long payback, string dismantled)
    {
        // Two of the three rubies are loose, the third is set in a piece; a ruby gives back 3, a ruby +1 3 + 5.
        var shop = Open();
        shop.SetToggle(GemShop.DismantleToggle, true);
        _city.Step(2);
        var tab = Tab<GemShopDismantle>();

        // Writing the count directly goes around the popup and its limit, so this tests the cap in
        // the totals themselves. Ruby with 50 still gives 2 x 3 = 6 and ids 52 and 53; key 999
        // matches no held gem and gives 0 and no ids.
        tab.SelectedKeyCount[key] = count;

        Assert.Equal(payback, tab.DismantleResultMaterialCount);
        Assert.Equal(dismantled, string.Join(",", tab.SelectedIds));
    }

    [Fact]
    public void AChosenCount_ComesFromThePopup_UpToTheLooseGemsLeft()
    {
        var shop = Open();
        shop.SetToggle(GemShop.DismantleToggle, true);
        _city.Step(2);
        var tab = Tab<GemShopDismantle>();

        tab.Rows.Single(static r => r.GemDataKey == Ruby).Click(GemDismantleItem.SlotButton);
        _city.Step(2);
        var popup = Tab<GemDismantleCountPopup>();
        Assert.Equal((2L, 1), (popup.MaxQuantity, popup.Temporary));
        // The count starts at 1, so the first press reaches the maximum of 2 and the second must
        // leave it there. Two rubies at 3 each make the 6 shown.
        popup.Click(StackableQuantityPopup.PlusButton);
        popup.Click(StackableQuantityPopup.PlusButton);
        Assert.Equal((2, 6L), (popup.Temporary, popup.AcquireCount));
        popup.Click(GemDismantleCountPopup.ConfirmButton);
        _city.Step(3);

        Assert.Equal(2, tab.SelectedKeyCount[Ruby]);
        // Both loose rubies are now chosen, so the kind has nothing left to offer and its row
        // goes.
        Assert.DoesNotContain(tab.Rows.Where(static r => r.SceneObject.ActiveSelf), static r => r.GemDataKey == Ruby);
    }

    [Fact]
    public void DismantlingNothing_SaysSo_AndAConfirmedChoiceRunsTheDismantle()
    {
        _city.Game.Server.Respond(r => LoopbackReply.Of(r.Path.EndsWith("/GemDismantle", StringComparison.Ordinal) ? new Packets.MyGameDataReply() : new Packets.NoReply()));
        var shop = Open();
        shop.SetToggle(GemShop.DismantleToggle, true);
        _city.Step(2);
        var tab = Tab<GemShopDismantle>();

        tab.Click(GemShopDismantle.DismantleButton);
        Assert.Equal(GemShopDismantle.NothingChosenKey, UiParameterContainer.LocaleStringKey);

        // With no filter set, select all also takes the sapphire. The ids follow row order: 54 for
        // the ruby +1, 55 for the sapphire, then 52 and 53.
        tab.Click(GemShopDismantle.AllSelectButton);
        tab.Click(GemShopDismantle.DismantleButton);
        _city.Step(2);
        // The dismantle button only opens this popup when something is chosen; the request is sent
        // once it is confirmed.
        Tab<GemDismantlePopup>().Click(GemDismantlePopup.OkButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent("GemDismantle").Count > 0));
        _city.Settle();

        Assert.Equal([54L, 55, 52, 53], Assert.IsType<Packets.GemDismantle>(Assert.Single(_city.Sent("GemDismantle"))).GemInstanceIds!);
        // The choice must be emptied after success, since the gems it counted have been given up.
        Assert.Empty(tab.SelectedKeyCount);
    }

    /// <summary>
    /// Material labels read need/held: a ruby +0 needs 3 of the 10 held, a ruby +2 needs 8. Level
    /// zero has no previous level, so its count is null and the label checks are skipped.
    /// </summary>
    [Theory]
    [InlineData(Ruby, false, null, "3/10")]
    [InlineData(400201, true, "1/1", "8/10")]
    public void TheGemInfo_ShowsThePreviousLevelHeld_AboveLevelZero_AndTheMaterialNeedFirst(long key, bool previous, string? previousCount, string material)
    {
        // A ruby +2 is made from a ruby +1 (one held) and 8 gem materials.
        var shop = Open();
        _city.Managers.GemManager.Upsert([Gem(56, key)]);
        // The popup takes its gem from this shared field, so it has to be set before the dialog
        // opens.
        UiParameterContainer.GemUsedOpenGemInfoUI = _city.Managers.GemManager.FindByInstanceId(56);

        shop.OpenDialog<GemInfoPopup>(null);
        _city.Step(2);

        var popup = Tab<GemInfoPopup>();
        Assert.Single(popup.Options, static o => o.SceneObject.ActiveSelf);
        Assert.Equal(previous, Shown(popup, GemInfoPopup.PrevGem));
        if (previousCount is not null)
        {
            Assert.Equal((previousCount, "+1"), (Label(popup, GemInfoPopup.PrevGemCount), Label(popup, GemInfoPopup.PrevGemEnchantText)));
        }

        Assert.Equal(material, Label(popup, GemInfoPopup.MaterialCount));
    }

    /// <summary>
    /// A gear id of 0, the default, means the gem is loose.
    /// </summary>
    private static GemDataRecord Gem(long id, long key, long gear = 0) =>
        new() { InstanceId = id, UserInstanceId = CityWindowsHost.Me, DataKey = key, LordGearInstanceId = gear };

    /// <summary>
    /// The fixed record id 81 means a further call replaces the held amount instead of adding a
    /// second stack: Materials(4) after the constructor's 10 leaves 4.
    /// </summary>
    private void Materials(long held)
    {
        _city.Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 81, UserInstanceId = CityWindowsHost.Me, Key = LordGearGemSlot.GemMaterialKey, Quantity = held }]);
        _city.Publish();
    }

    /// <summary>
    /// Must be called before the action that sends the request. The slash before the name keeps a
    /// longer request name with the same ending from matching, and other requests get an empty
    /// reply so they do not disturb the test.
    /// </summary>
    private void Reply(string request, bool refused) =>
        _city.Game.Server.Respond(r => LoopbackReply.Of(r.Path.EndsWith("/" + request, StringComparison.Ordinal)
            ? refused ? new Packets.MyGameDataReply { Error = true, Result = "NotEnoughItems" } : new Packets.MyGameDataReply()
            : new Packets.NoReply()));

    /// <summary>
    /// Expects exactly one row of the shape, since Single throws on none or several. The closing
    /// assert makes a failed choice show here and not later as a wrong recipe.
    /// </summary>
    private void Choose(GemShopCraft tab, GemType shape)
    {
        tab.TypeRows.Single(r => r.GemData!.Type == shape).SetToggleOn(true);
        _city.Step(2);
        Assert.Equal(shape, tab.SelectedType);
    }

    /// <summary>
    /// Publishes first, so records a test stored after the constructor are known when the window
    /// builds its lists.
    /// </summary>
    private GemShop Open()
    {
        _city.Publish();
        var shop = Windows.Open<GemShop>()!;
        _city.Step(3);
        Assert.True(Windows.IsVisible<GemShop>());
        return shop;
    }

    /// <summary>
    /// Returns the one open window of the type. Closed windows can still be listed in All, hence
    /// the filter on IsOpen; two open ones would make Single throw.
    /// </summary>
    private static T Tab<T>()
        where T : UiBehaviour
    {
        Assert.True(Windows.IsVisible<T>());
        return Windows.All.OfType<T>().Single(static w => w.IsOpen);
    }

    private static string Label(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// False for a control that is switched off and also for a name that is not found, whereas
    /// Label throws on a missing one.
    /// </summary>
    private static bool Shown(UiControlBehaviour owner, string name) => owner.Find(name) is { ActiveSelf: true };
}
