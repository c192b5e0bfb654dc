/*
 * Drives the armory's gear tab and the popups reached from it, checking what the detail sections
 * list, which requests an enhancement or purchase sends and which windows stay open. The usual
 * path chooses a gear in the tab and presses its enhance button, which OpenEnhancement wraps, and
 * goes on to the result, a notice, the buy popup or the shop. Gear and notice texts pass between
 * windows through the static UiParameterContainer, so a test that opens a popup directly must fill
 * it first. Held materials, gold and any replacement recipe table are set before the question
 * opens.
 */
using System.Globalization;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows.Armory;

/// <summary>The gear's detail sections and the enhancement question and result, reached from the armory's gear tab.</summary>
public sealed partial class ArmoryWindowsTests
{
    // The first step of group 1 asks 5 gear materials (5 gold each) and 2 gem materials (not for gold); no second step.
    private const string TwoMaterialStep =
        """
        <ArrayOfLordGearEnhanceRecipeData>
          <LordGearEnhanceRecipeData>
            <Key>600301</Key><GroupId>1</GroupId><TargetLevel>1</TargetLevel>
            <MaterialAmounts><int>5</int><int>2</int></MaterialAmounts>
            <MaterialKeys><long>550001</long><long>553001</long></MaterialKeys>
            <MaterialTypes><MaterialType>Stackable</MaterialType><MaterialType>Stackable</MaterialType></MaterialTypes>
          </LordGearEnhanceRecipeData>
        </ArrayOfLordGearEnhanceRecipeData>
        """;

    // War pieces: abilities 7001, 7002 (crown); set bonuses at 2, 4 and 6; tag 1 with bonus 7201.
    // Hunter pieces: a 2-piece bonus only, and no tag set.
    [Theory]
    [InlineData(900L, new long[] { 7001, 7002 }, new long[] { 600101, 600103, 600104, 600102, 600105, 600106 }, "2:7101,4:7102,6:7103", true, new long[] { 7201 })]
    [InlineData(912L, null, new long[] { 600111, 600113, 600114, 600112, 600115, 600116 }, "2:7101", false, new long[0])]
    public void TheDetailSections_ListTheGearsAbilitiesSetAndTag(long id, long[]? abilities, long[] members, string bonuses, bool tagShown, long[] tagBonus)
    {
        // Adds the hunter's hood as instance 912, so one run has a gear whose set differs from
        // that of the worn war crown, 900.
        Own((912, 600111, false));
        var tab = OpenTab<ArmoryGearTab>();
        Choose(tab, id);
        var gear = tab.SelectedGear!;
        var lists = GearDetailLists.Have;

        // A null expectation means the abilities are compared with the gear's own data, where
        // missing option keys count as an empty list.
        Assert.Equal(abilities ?? gear.Data!.OptionKeys ?? [], GearDetailSections.Rows<OptionEntry>(tab, lists.Base).Select(static r => r.LordGearAbilityKey));
        Assert.Equal(members, GearDetailSections.Rows<SetComponentItemNameEntry>(tab, lists.Members).Select(static r => r.LordGearDataKey));
        Assert.True(Shown(tab, GearDetailSections.SetArea));
        Assert.Equal(bonuses, string.Join(",", GearDetailSections.Rows<SetOptionEntry>(tab, lists.SetBonus).Select(static r => r.ItemNeedCount + ":" + r.LordGearAbilityKey)));
        // All six part rows are expected for the hunter's hood too, although it has no tag: only
        // the surrounding area is hidden and the bonus list stays empty.
        Assert.Equal(
            [LordGearPartType.Head, LordGearPartType.Armor, LordGearPartType.Shoes, LordGearPartType.Weapon, LordGearPartType.Amulet, LordGearPartType.Ring],
            GearDetailSections.Rows<TagComponentItemPartEntry>(tab, lists.TagParts).Select(static r => r.PartType));
        Assert.Equal(tagShown, Shown(tab, GearDetailSections.TagArea));
        Assert.Equal(tagBonus, GearDetailSections.Rows<TagOptionEntry>(tab, lists.TagBonus).Select(static r => r.LordGearAbilityKey));
    }

    [Fact]
    public void RedrawingAndChangingTheGear_KeepOneSetOfRows_AndTheWornMarksFollowThePlayer()
    {
        // The sections are drawn for the hood, then for the crown, then once more by reopening the
        // tab. If drawing added rows without clearing the earlier ones, the counts below would
        // exceed six.
        Own((912, 600111, false));
        var tab = OpenTab<ArmoryGearTab>();
        Choose(tab, 912);
        Choose(tab, 900);
        Windows.Open<ArmoryGearTab>();
        _city.Step(2);

        var members = GearDetailSections.Rows<SetComponentItemNameEntry>(tab, GearDetailLists.Have.Members);
        Assert.Equal(6, members.Count);
        Assert.Equal(6, GearDetailSections.Rows<TagComponentItemPartEntry>(tab, GearDetailLists.Have.TagParts).Count);

        // The lord wears crown, plate, boots and blade of the war set; amulet and ring are not owned.
        Assert.Equal([true, true, true, true, false, false], members.Select(static r => Shown(r, GearOptionTexts.CompleteMark)));
        // Index 4 ties the marks to the pieces: the amulet is the first one not owned, and so the
        // first false in the list above.
        Assert.Equal(LocaleStringSystem.Text("$str_gear_war_amulet"), members[4].Find<TextLabel>(SetComponentItemNameEntry.NameText)!.Text);
    }

    [Fact]
    public void AGearOutsideEverySet_HidesTheSetSections()
    {
        var tab = OpenTab<ArmoryGearTab>();
        Choose(tab, 900);
        // This gear has one ability and no set. It is drawn over the crown's sections, so the
        // crown's rows and title have to be removed, while ability 7001 must still be listed.
        var loose = new LordGear(new LordGearDataRecord { InstanceId = 0, Key = 600101 }, new LordGearData { Key = 699999, OptionKeys = [7001] }, null);

        GearDetailSections.Draw(tab, loose, GearDetailLists.Have, afterValue: false);

        Assert.Empty(GearDetailSections.Rows<SetComponentItemNameEntry>(tab, GearDetailLists.Have.Members));
        Assert.Empty(GearDetailSections.Rows<SetOptionEntry>(tab, GearDetailLists.Have.SetBonus));
        Assert.Equal((false, false, false), (Shown(tab, GearDetailLists.Have.Members), Shown(tab, GearDetailSections.SetArea), Shown(tab, GearDetailSections.TagArea)));
        Assert.Equal(string.Empty, tab.Find<TextLabel>(GearDetailSections.SetTitle)!.Text);
        Assert.Equal([7001L], GearDetailSections.Rows<OptionEntry>(tab, GearDetailLists.Have.Base).Select(static r => r.LordGearAbilityKey));
    }

    [Fact]
    public void TheEnhancementQuestion_ShowsBothLevels_AndTheAbilitiesOneLevelUp()
    {
        // Three held against a cost of five makes the material row report a lack, yet the question
        // still opens.
        _city.Hold("550001:3");
        var popup = OpenEnhancement(901);

        // At +0 the current name has no suffix and its level text is empty, not "+0"; only the
        // second name carries "+1".
        Assert.Equal(LocaleStringSystem.Text("$str_gear_war_blade"), Label(popup, LordGearEnhancePopup.ItemName1));
        Assert.Equal(LocaleStringSystem.Text("$str_gear_war_blade") + "+1", Label(popup, LordGearEnhancePopup.ItemName2));
        Assert.False(Shown(popup, LordGearEnhancePopup.Enhance1));
        Assert.Equal((string.Empty, "+1"), (Label(popup, LordGearEnhancePopup.EnhanceText1), Label(popup, LordGearEnhancePopup.EnhanceText2)));

        var material = Assert.Single(popup.MaterialRows);
        Assert.Equal((550001L, 5, true), (material.MaterialKey, material.MaterialAmount, material.LackStackable));
        Assert.Equal("/5", Label(material, LordGearRecipeMaterial.MaxQuantity));

        // Ability 7003 rises by 1% a level from 2%: the blade at +0 shows 2% now and 3% after.
        var row = Assert.Single(GearDetailSections.Rows<OptionEntry>(popup, GearDetailLists.NotHave.Base));
        // The expected percentages are formatted with the current culture, because the percent
        // text varies between cultures.
        Assert.True(Shown(row, OptionEntry.AfterOption));
        Assert.Equal((0.02.ToString("P", CultureInfo.CurrentCulture), 0.03.ToString("P", CultureInfo.CurrentCulture)), (Label(row, OptionEntry.CountText), Label(row, OptionEntry.AfterCountText)));
    }

    [Theory]
    [InlineData("550001:5,553001:2", 0L, "LordGearEnhance", "", false)]
    [InlineData("550001:0,553001:2", 25L, "LordGearEnhanceImmediately", LordGearEnhancePopup.BuyAndEnhanceKey, false)]
    [InlineData("550001:0,553001:2", 24L, "", LordGearEnhancePopup.BuyAndEnhanceKey, true)]
    [InlineData("550001:5,553001:0", 1000L, "", LordGearEnhancePopup.GetMoreKey, false)]
    [InlineData("550001:0,553001:1", 1000L, "", LordGearEnhancePopup.GetMoreKey, false)]
    public void TheEnhancementQuestion_TakesTheRoadTheMaterialsAndGoldAllow(string held, long gold, string sent, string notice, bool goldShort)
    {
        // With this table, five missing gear materials cost 5 x 5 = 25 gold. So 25 gold sends the
        // immediate request and 24 leads to the gold shortage popup. A missing gem material blocks
        // both roads, even with 1000 gold.
        DataManager.Instance!.DataCaches.LordGearEnhanceRecipe.Import(System.Text.Encoding.UTF8.GetBytes(TwoMaterialStep));
        _city.Hold(held);
        _city.Points(gold, 0);
        var popup = OpenEnhancement(900);

        popup.Click(LordGearEnhancePopup.EnhanceButton);
        _city.Step(2);
        // An empty notice means everything was held, so the click goes straight to the request.
        // Otherwise the notice has to be answered before anything further can happen.
        if (notice.Length != 0)
        {
            Assert.Equal(notice, UiParameterContainer.OkLocaleStringKey);
            var lacked = UiParameterContainer.LordGearDeficientStackables;
            // A material gold cannot buy goes alone to the notice, and only the first such.
            Assert.Equal(notice == LordGearEnhancePopup.GetMoreKey ? [553001L] : [550001L], lacked.Keys.Select(static s => s.DataKey));
            Windows.All.OfType<LordGearDeficientMaterialNoticePopup>().Single().Click(LordGearDeficientMaterialNoticePopup.ActionButton);
            _city.Step(3);
        }

        // An accepted enhancement ends on its result; any other road leaves the question open.
        Assert.Equal(sent.Length != 0, _city.Game.RunUntil(static () => Windows.IsVisible<LordGearEnhanceResultPopup>(), maxFrames: 200));
        Assert.Equal(goldShort, Windows.IsVisible<GoldShortagePopup>());
        Assert.Equal(sent.Length == 0, Windows.IsVisible<LordGearEnhancePopup>());
        // Both request kinds are joined into one string, so an empty expectation proves that
        // neither was sent, and a name proves that exactly one was.
        var requests = _city.Sent("LordGearEnhance", "LordGearEnhanceImmediately");
        Assert.Equal(sent, string.Join(",", requests.Select(static p => p.GetType().Name)));
    }

    [Fact]
    public void ClosingTheQuestion_SendsNothing_AndAStepWithoutACostRowActsAsTheLastLevel()
    {
        // Fifty materials cover the step, so the lack of a request comes from closing the question
        // and not from a shortage.
        _city.Hold("550001:50");
        var popup = OpenEnhancement(900);
        popup.Click(LordGearEnhancePopup.ExitButton);
        _city.Step(3);
        Assert.False(Windows.IsVisible<LordGearEnhancePopup>());

        // Level 1 of the one-step table has no next row: the question opened anyway says why it cannot go on.
        DataManager.Instance!.DataCaches.LordGearEnhanceRecipe.Import(System.Text.Encoding.UTF8.GetBytes(TwoMaterialStep));
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 900, UserInstanceId = CityWindowsHost.Me, Key = 600101, Equipped = true, EnhancedLevel = 1 }]);
        _city.Publish();
        // The popup is opened here without the tab, so the gear must be handed over by hand,
        // looked up again after the upsert to carry level 1.
        UiParameterContainer.LordGear = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single(static g => g.Record.InstanceId == 900);
        popup = Windows.Open<LordGearEnhancePopup>()!;
        _city.Step(2);
        // Without a next step there is no cost to list. The click then leaves the last-level text,
        // keeps the question open and confirms nothing.
        Assert.Empty(popup.MaterialRows);
        popup.Click(LordGearEnhancePopup.EnhanceButton);
        _city.Step(2);

        Assert.Equal(ArmoryGearPanel.LastLevelKey, UiParameterContainer.LocaleStringKey);
        Assert.True(Windows.IsVisible<LordGearEnhancePopup>());
        Assert.False(popup.ConfirmedEnhance);
        // Checked once at the end, this covers both the closed question and the refused click.
        Assert.Empty(_city.Sent("LordGearEnhance", "LordGearEnhanceImmediately"));
    }

    [Theory]
    [InlineData(900L, true)]
    [InlineData(910L, false)]
    public void TheResult_ShowsTheNewLevel_AndWhetherThePartIsWorn(long id, bool partWorn)
    {
        Own((910, 600116, false));
        // Level 2 is written straight into the record, so the result can be opened without an
        // enhancement. Gear 900 is the worn crown and offers the change button; 910 is an unworn
        // hunter piece and offers the equip button.
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = id, UserInstanceId = CityWindowsHost.Me, Key = id == 900 ? 600101 : 600116, Equipped = id == 900, EnhancedLevel = 2 }]);
        _city.Publish();
        UiParameterContainer.LordGear = _city.Managers.LordGearManager.FindAllByUser(CityWindowsHost.Me).Single(g => g.Record.InstanceId == id);

        var popup = Windows.Open<LordGearEnhanceResultPopup>()!;
        _city.Step(2);

        Assert.EndsWith("+2", Label(popup, LordGearEnhanceResultPopup.NameText), StringComparison.Ordinal);
        Assert.Equal((partWorn, !partWorn), (Shown(popup, LordGearEnhanceResultPopup.ChangeButton), Shown(popup, LordGearEnhanceResultPopup.EquipButton)));
        Assert.NotEmpty(GearDetailSections.Rows<OptionEntry>(popup, GearDetailLists.Have.Base));
    }

    [Theory]
    [InlineData(550001L, 2, true, false)]
    [InlineData(550001L, 2, false, false)]
    [InlineData(553001L, 0, false, true)]
    public void AShortMaterialsBuyButton_BuysTheShortfallForGold_OrLeadsToTheShop(long material, int missing, bool refused, bool toShop)
    {
        // 3 of 5 gear materials held (buyable, 5 gold each), none of 2 gem materials (not for gold).
        DataManager.Instance!.DataCaches.LordGearEnhanceRecipe.Import(System.Text.Encoding.UTF8.GetBytes(TwoMaterialStep));
        _city.Hold("550001:3,553001:0");
        _city.Points(1000, 0);
        // Only the purchase gets a data reply; other requests get NoReply. The refusal comes from
        // the server's answer, since the 1000 gold set above would cover the 2 x 5 = 10 needed.
        _city.Game.Server.Respond(r => Varnis.Client.Tests.Support.LoopbackReply.Of(r.Path.EndsWith("/PurchaseStackableByGold", StringComparison.Ordinal)
            ? refused ? new Packets.MyGameDataReply { Error = true, Result = "NotEnoughGold" } : new Packets.MyGameDataReply()
            : new Packets.NoReply()));
        var row = OpenEnhancement(900).MaterialRows.Single(r => r.MaterialKey == material);
        Assert.True(Shown(row, LordGearRecipeMaterial.StateButton));

        row.Click(LordGearRecipeMaterial.BuyButton);
        _city.Step(2);

        // The gem material has no gold price, so its buy button opens the shop and the test ends
        // there, with no purchase to check.
        Assert.Equal(toShop, Windows.IsVisible<CashShopWindow>());
        if (toShop)
        {
            return;
        }

        var popup = Windows.All.OfType<LordGearMaterialBuyPopup>().Single();
        // Both values equal the shortfall: 5 needed less 3 held is 2.
        Assert.Equal((2L, 2L), (popup.MaxQuantity, popup.Temp));
        popup.Click(LordGearMaterialBuyPopup.BuyButton);
        // Waiting for the throbber alone could succeed before the request goes out, so the sent
        // request is required as well. The steps after it let the reply take effect.
        Assert.True(_city.Game.RunUntil(() => _city.Sent("PurchaseStackableByGold").Count > 0 && !Windows.IsVisible<Throbber>()));
        _city.Step(3);

        // A refused purchase has still been sent, so exactly one request for 2 is expected either
        // way; only the purchased message below depends on the reply.
        Assert.Equal([(550001L, missing)], _city.Sent("PurchaseStackableByGold").OfType<Packets.PurchaseStackableByGold>().Select(static p => (p.StackableDataKey, p.BuyQuantity)));
        var purchased = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(LordGearCraftMaterial.PurchasedKey), LocaleStringSystem.Text("$str_item_gear_material"), missing);
        Assert.Equal(!refused, UiParameterContainer.LocaleStringKey == purchased);
    }

    [Fact]
    public void TheResult_DoesNotOpenWithoutAGear()
    {
        // The container is static and may still hold a gear from earlier use, so it is cleared
        // explicitly before the popup is opened.
        UiParameterContainer.LordGear = null;

        Windows.Open<LordGearEnhanceResultPopup>();
        _city.Step(2);

        Assert.False(Windows.IsVisible<LordGearEnhanceResultPopup>());
    }

    /// <summary>
    /// A control name that is not found throws here, so a wrong name fails the test instead of
    /// comparing as empty text.
    /// </summary>
    private static string Label(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Goes through the gear tab as a player would, so the gear must already be owned, and
    /// materials, gold and recipes must be set beforehand. The visibility check makes a question
    /// that failed to open fail here, not in a later assertion.
    /// </summary>
    private LordGearEnhancePopup OpenEnhancement(long id)
    {
        var tab = OpenTab<ArmoryGearTab>();
        Choose(tab, id);
        tab.Click(ArmoryGearTab.EnhanceButton);
        _city.Step(2);
        Assert.True(Windows.IsVisible<LordGearEnhancePopup>());
        return Windows.All.OfType<LordGearEnhancePopup>().Single();
    }
}
