/*
 * Checks the forge window's enhance and dismantle pages, the popups they lead to and the packets
 * those send. A test sets the server's reply and the player's holdings first, then calls Page,
 * which upserts and publishes a piece and turns on the wanted toggle of the open forge. Panel and
 * Open then fetch the parts to read or click, and Label and Shown read their controls. Windows
 * hand values to one another through the static UiParameterContainer, so many checks read it after
 * a few frames have passed.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows;

/// <summary>
/// The enhance and dismantle pages over the sample tables: every war piece rises to +5 on group 1, whose steps ask 5,
/// 10, 15, 20 and 25 gear materials (5 gold each); the war crown (worn, id 900) has two abilities, the war amulet
/// (600105) is owned unworn as id 904.
/// </summary>
public sealed partial class ForgeWindowTests
{
    private const long WarCrown = 600101;
    private const long WarAmulet = 600105;
    private const long GearMaterial = 550001;

    /// <summary>
    /// The three levels stand for an untouched piece, one midway and one at the top, where there is
    /// no next level to show.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void TheEnhancePage_ShowsTheNamesValuesAndMaterialsOfTheNextLevel_AndAtTheTopOnlyTheName(int level)
    {
        var forge = EnhancePage(WarCrown, 900, level);
        var max = level == 5;
        var title = Open<ForgeGearEnhanceInfoTitle>();
        var info = Panel<ForgeGearEnhanceInfo>(forge);
        var materials = Panel<ForgeGearEnhanceMaterial>(forge);
        var name = LocaleStringSystem.Text("$str_gear_war_crown");

        // An unenhanced piece has no "+0"; its label is the name with a trailing space.
        Assert.Equal(level == 0 ? name + " " : $"{name} +{level}", Label(title, ForgeGearEnhanceInfoTitle.NameBeforeText));
        Assert.Equal((!max, !max), (Shown(title, ForgeGearEnhanceInfoTitle.NameAfterText), Shown(title, ForgeGearEnhanceInfoTitle.ArrowImage)));
        Assert.Equal(!max, Windows.IsVisible<ForgeGearEnhanceButton>());
        Assert.Equal(2, Label(info, ForgeGearEnhanceInfo.OptionNamesText).Split('\n').Length);
        // One arrow per ability: the crown has two, so the first two of the six arrows show, and
        // none at the top.
        Assert.Equal([!max, !max, false, false, false, false], Enumerable.Range(0, ForgeGearEnhanceInfo.ArrowCount).Select(i => Shown(info, ForgeGearEnhanceInfo.Arrow(i))));
        Assert.Equal(!max, Shown(info, ForgeGearEnhanceInfo.OptionEnhanceValuesText));
        Assert.Equal((!max, max), (Shown(materials, ForgeGearEnhanceMaterial.Frame), Shown(materials, ForgeGearEnhanceMaterial.MaxNotifyText)));
        // The need grows by 5 per level: a piece at 0 asks 5 and one at +2 asks 15. At +5 no row
        // is left.
        Assert.Equal(max ? [] : [(GearMaterial, 5 * (level + 1))], materials.Rows.Select(static r => (r.MaterialKey, r.NeedAmount)));
        if (!max)
        {
            Assert.Equal($"{name} +{level + 1}", Label(title, ForgeGearEnhanceInfoTitle.NameAfterText));
        }
    }

    [Fact]
    public void TheInformationPanel_WritesThePiecesOwnValues_AndTheNextColumnIsWhatTheLevelAbove_Shows()
    {
        // The plate's ability, a percentage, rises with every level.
        CityWindowsHost.Sample(CityWindowsHost.Tables.Option, "OptionEnumList.xml");
        var forge = EnhancePage(WarPlate, 902, 1);
        var info = Panel<ForgeGearEnhanceInfo>(forge);
        var now = Label(info, ForgeGearEnhanceInfo.OptionValuesText);
        var next = Label(info, ForgeGearEnhanceInfo.OptionEnhanceValuesText);
        // Without this check a panel that wrote the same text in both columns would pass the last
        // comparison.
        Assert.NotEqual(now, next);
        // Formatted with the current culture, as the percent text differs from machine to machine.
        Assert.Equal(0.04f.ToString("P", System.Globalization.CultureInfo.CurrentCulture), next);

        // Raises the same piece to +2 and publishes it. The panel fetched earlier is read again
        // without reopening the page, so it has to refresh itself.
        Upsert(WarPlate, 902, 2);

        Assert.Equal(next, Label(info, ForgeGearEnhanceInfo.OptionValuesText));
    }

    /// <summary>
    /// The page has two enhance buttons, one in the material panel and one in its own window, each
    /// with its own Enhancement; both roads are tried with both replies.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void EnhancingWithTheMaterialsHeld_SendsOnce_AndCelebratesFromTheOldLevelOnlyWhenTheServerAgrees(bool panelRoad, bool refused)
    {
        Reply("LordGearEnhance", refused ? new Packets.MyGameDataReply { Error = true, Result = "NotEnoughRequisite" } : new Packets.MyGameDataReply());
        // Exactly the 10 materials that +1 to +2 asks, and no gold, so this road must not need
        // any.
        Hold(10, 0);
        var forge = EnhancePage(WarCrown, 900, 1);
        var panel = Panel<ForgeGearEnhanceMaterial>(forge);
        var button = Open<ForgeGearEnhanceButton>();
        var enhancement = panelRoad ? panel.Enhancement : button.Enhancement;
        Action press = panelRoad ? () => panel.Click(ForgeGearEnhanceMaterial.EnhanceButton) : () => button.Click(ForgeGearEnhanceButton.EnhanceButton);

        press();
        // The second press comes while the first request is unanswered and must be ignored; the
        // Single check on the sent packets below would fail otherwise.
        press();
        Assert.True(enhancement.Awaiting);
        // The celebration may not open on the press alone, only after the server's answer.
        Assert.False(Windows.IsVisible<SmithEffectPopup>());
        Assert.True(_city.Game.RunUntil(() => !enhancement.Awaiting));
        _city.Step(2);

        Assert.Equal(900, Assert.IsType<Packets.LordGearEnhance>(Assert.Single(_city.Sent("LordGearEnhance"))).LordGearInstanceId);
        Assert.Equal(!refused, Windows.IsVisible<SmithEffectPopup>());
        if (!refused)
        {
            // The effect popup gets the level from before the enhancement, here 1, and shows the
            // step from it as "+1" to "+2".
            Assert.Equal((900L, true, 1), (UiParameterContainer.ForgeCompleteLordGear!.Record.InstanceId, UiParameterContainer.ForgeCompleteEnhanceInfo, UiParameterContainer.ForgeCompleteLevelBefore));
            var effect = Open<SmithEffectPopup>();
            Assert.Equal(("+1", "+2"), (Label(effect, SmithEffectPopup.LevelBeforeText), Label(effect, SmithEffectPopup.LevelAfterText)));
        }
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void ShortOfABuyableMaterial_TheNoticeBuysTheShortfall_WhenTheGoldPaysItExactly(long gold, bool bought)
    {
        // +1 to +2 asks 10 materials; 0 held, so 50 gold buys them.
        Reply("LordGearEnhanceImmediately", new Packets.MyGameDataReply());
        Hold(0, gold);
        EnhancePage(WarCrown, 900, 1);
        Open<ForgeGearEnhanceButton>().Click(ForgeGearEnhanceButton.EnhanceButton);
        _city.Step(2);
        var notice = Open<LordGearDeficientMaterialNoticePopup>();
        // The whole shortfall is priced, 10 materials at 5 gold each, so 50 gold just pays and 49
        // leads to the gold shortage popup.
        Assert.Equal((ForgeEnhancement.EnchantKey, 50L), (UiParameterContainer.OkLocaleStringKey, notice.TotalNeedCost));

        notice.Click(LordGearDeficientMaterialNoticePopup.ActionButton);
        Assert.True(_city.Game.RunUntil(() => bought ? Windows.IsVisible<SmithEffectPopup>() : Windows.IsVisible<GoldShortagePopup>()));

        // The purchase and the enhancement go out as one immediate packet; the plain enhance
        // packet must not be sent beside it.
        Assert.Equal(bought ? [900L] : [], _city.Sent("LordGearEnhanceImmediately").OfType<Packets.LordGearEnhanceImmediately>().Select(static p => p.LordGearInstanceId));
        Assert.Empty(_city.Sent("LordGearEnhance"));
    }

    [Fact]
    public void AShortMaterialGoldCannotBuy_IsNamedAloneWithTheWayToTheShop_AndNothingIsSent()
    {
        // A step asking gear materials (held) and gem materials, which gold does not buy.
        CityWindowsHost.Tables.LordGearEnhanceRecipe.Import(System.Text.Encoding.UTF8.GetBytes(
            """
            <ArrayOfLordGearEnhanceRecipeData>
              <LordGearEnhanceRecipeData><Key>1</Key><GroupId>1</GroupId><TargetLevel>1</TargetLevel>
                <MaterialTypes><MaterialType>Stackable</MaterialType><MaterialType>Stackable</MaterialType></MaterialTypes>
                <MaterialKeys><long>550001</long><long>553001</long></MaterialKeys><MaterialAmounts><int>5</int><int>3</int></MaterialAmounts></LordGearEnhanceRecipeData>
            </ArrayOfLordGearEnhanceRecipeData>
            """));
        // Gear materials (10 held, 5 asked) and gold are both ample, so only the missing gem
        // material can stop the enhancement.
        Hold(10, 5000);
        EnhancePage(WarCrown, 900, 0);

        Open<ForgeGearEnhanceButton>().Click(ForgeGearEnhanceButton.EnhanceButton);
        _city.Step(2);

        Assert.True(Windows.IsVisible<LordGearDeficientMaterialNoticePopup>());
        Assert.Equal(ForgeCraftRoads.GetMoreKey, UiParameterContainer.OkLocaleStringKey);
        // Holds the missing amount of the gem material alone; the gear material is covered and
        // must not be listed.
        Assert.Equal([3], UiParameterContainer.LordGearDeficientStackables.Values);
        Assert.Empty(_city.Sent("LordGearEnhance", "LordGearEnhanceImmediately"));
    }

    /// <summary>
    /// The rows are an accepted purchase, a refused one, and gold one short of the 45 that 9
    /// materials cost.
    /// </summary>
    [Theory]
    [InlineData(5000, false)]
    [InlineData(5000, true)]
    [InlineData(44, false)]
    public void AMaterialRow_BuysUpToTheShortfallForGold_AndTellsOfThePurchaseOnlyWhenTheServerAgrees(long gold, bool refused)
    {
        // +1 to +2 asks 10 materials, 0 held; 9 cost 45 gold.
        Reply("PurchaseStackableByGold", refused ? new Packets.MyGameDataReply { Error = true, Result = "NotEnoughGold" } : new Packets.MyGameDataReply());
        Hold(0, gold);
        var row = Assert.Single(Panel<ForgeGearEnhanceMaterial>(EnhancePage(WarCrown, 900, 1)).Rows);
        Assert.True(Shown(row, LordGearCraftMaterial.GetButton));

        row.Click(LordGearCraftMaterial.GetButton);
        _city.Step(2);
        var popup = Open<LordGearMaterialBuyPopup>();
        // The popup opens at the full shortfall, which is also its ceiling, so the plus click
        // below changes nothing and the minus click gives 9 for 45 gold.
        Assert.Equal((10L, 10L, "10 / 10"), (popup.MaxQuantity, popup.Temp, Label(popup, LordGearMaterialBuyPopup.QuantityText)));
        popup.Click(LordGearMaterialBuyPopup.PlusButton);
        Assert.Equal(10, popup.Temp);
        popup.Click(LordGearMaterialBuyPopup.MinusButton);
        Assert.Equal((9L, 45L), (popup.Temp, popup.Cost));
        popup.Click(LordGearMaterialBuyPopup.BuyButton);
        var enough = gold >= 45;
        // With enough gold, a sent packet is not yet an answer; the throbber's going marks the end
        // of the request.
        Assert.True(_city.Game.RunUntil(() => enough ? _city.Sent("PurchaseStackableByGold").Count > 0 && !Windows.IsVisible<Throbber>() : Windows.IsVisible<GoldShortagePopup>()));
        _city.Step(3);

        // The popup closes once the purchase has been sent, even if the server refuses it, and
        // stays open when the gold falls short.
        Assert.Equal(!enough, Windows.IsVisible<LordGearMaterialBuyPopup>());
        Assert.Equal(enough ? [(GearMaterial, 9)] : [], _city.Sent("PurchaseStackableByGold").OfType<Packets.PurchaseStackableByGold>().Select(static p => (p.StackableDataKey, p.BuyQuantity)));
        // The expected notice is built from the material's name and the count of 9, so a notice
        // with another quantity would not match.
        var purchased = string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(LordGearCraftMaterial.PurchasedKey), LocaleStringSystem.Text("$str_item_gear_material"), 9);
        Assert.Equal(enough && !refused, UiParameterContainer.LocaleStringKey == purchased);
    }

    [Fact]
    public void TheDismantlePage_ListsTheCraftingAndReachedLevelsMaterials_ThenTheGemsByKind()
    {
        // The amulet at +2 holds two gems of one kind: 10 to craft, 5 and 10 to enhance.
        CityWindowsHost.Sample(CityWindowsHost.Tables.Gem, "GemList.xml");
        // Both gems share one data key, so they must come out as a single row with quantity 2.
        // They are upserted before Page, which publishes them along with the piece.
        _city.Managers.GemManager.Upsert(
        [
            new GemDataRecord { InstanceId = 51, UserInstanceId = CityWindowsHost.Me, DataKey = 400001, LordGearInstanceId = 904, SlotIndex = 0 },
            new GemDataRecord { InstanceId = 52, UserInstanceId = CityWindowsHost.Me, DataKey = 400001, LordGearInstanceId = 904, SlotIndex = 1 },
        ]);
        var forge = Page(WarAmulet, 904, 2, Forge.DismantleToggle);

        var rows = Panel<ForgeGearDismantleMaterial>(forge).Rows;

        // 25 is the 10 for crafting plus 5 and 10 for the two levels reached; the gem row follows
        // the materials.
        Assert.Equal([("$str_item_gear_material", 25L, RarityType.Common), (CityWindowsHost.Tables.Gem.Find(400001)!.Str_name!, 2L, RarityType.Common)],
            rows.Select(static r => (r.Title, r.Quantity, r.RarityType)));
        Assert.Equal("$str_item_gear_material_desc", rows[0].Desc);
        Assert.All(rows, static r => Assert.All(new[] { LordGearDismantleMaterial.BackgroundImage, LordGearDismantleMaterial.IconImage }, name => Assert.False(string.IsNullOrEmpty(r.Find<Engine.UI.Image>(name)!.SpritePath), name)));
        Assert.True(Windows.IsVisible<ForgeGearDismantleButton>());
        Assert.Null(rows[0].Find(ForgeGearEnhanceMaterial.EnhanceButton));
    }

    [Fact]
    public void APaybackRowsInformation_ShowsItsDescriptionAlone_AndTheSetBonusesThenShowNoneOfIt()
    {
        var forge = Page(WarAmulet, 904, 0, Forge.DismantleToggle);
        // At +0 with no gems there is only the crafting material, hence a single row.
        var row = Assert.Single(Panel<ForgeGearDismantleMaterial>(forge).Rows);

        row.Click(LordGearDismantleMaterial.InfoButton);
        _city.Step(2);
        var tooltip = Open<ForgeOptionTooltip>();
        Assert.Equal([true, false, false, false, false, false], Enumerable.Range(1, 6).Select(n => Shown(tooltip, ForgeOptionTooltip.Line(n))));
        Assert.Equal(LocaleStringSystem.Text("$str_item_gear_material_desc"), Label(tooltip, ForgeOptionTooltip.Line(1)));

        tooltip.Close();
        // Closing has to clear the shared tooltip values, or the description would turn up again
        // in the set bonuses opened next.
        Assert.Equal(string.Empty, UiParameterContainer.ForgeOptionTooltipInfo.option1);
        // The war set's bonuses have two steps of one option each.
        forge.SetEntries.Single(static e => e.LordGearSetData!.Key == WarSet).SetToggleOn(true);
        _city.Step(2);
        forge.Click(Forge.SetInfoButton);
        _city.Step(2);
        // Which lines are showing is kept as a list, so that the later steps look only at the
        // lines in use.
        var lines = Enumerable.Range(1, 6).Select(n => Shown(Open<ForgeOptionTooltip>(), ForgeOptionTooltip.Line(n))).ToList();
        Assert.False(lines[1]);
        Assert.DoesNotContain(LocaleStringSystem.Text("$str_item_gear_material_desc"), Enumerable.Range(1, 6).Select(n => Label(Open<ForgeOptionTooltip>(), ForgeOptionTooltip.Line(n))));

        // The worn war pieces reach a step: its lines play "on", the others "off", and the bubble its opening.
        _city.Step(2);
        var set = Open<ForgeOptionTooltip>();
        var info = UiParameterContainer.ForgeOptionTooltipInfo;
        bool[] reached = [info.optionEnable1, info.optionEnable2, info.optionEnable3, info.optionEnable4, info.optionEnable5, info.optionEnable6];
        var states = Enumerable.Range(1, 6).Where(n => lines[n - 1]).Select(n => (reached[n - 1], Playing(set, ForgeOptionTooltip.Line(n), ForgeOptionTooltip.OnTrigger))).ToList();
        // At least one line must be both reached and playing "on"; without this the comparison
        // below would also pass if no step were reached.
        Assert.Contains((true, true), states);
        Assert.All(states, static s => Assert.Equal(s.Item1, s.Item2));
        Assert.True(Playing(set, ForgeOptionTooltip.ContentsBackground, ForgeOptionTooltip.OpenTrigger));
    }

    /// <summary>
    /// The callers pass trigger names, so this works where the animator state bears the name of its
    /// trigger. Only layer 0 is looked at.
    /// </summary>
    private static bool Playing(UiControlBehaviour window, string name, string state) =>
        window.Find<Engine.Animation.Animator>(name)!.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void AWornPiece_IsRefusedByItsKind_AndNoQuestionOpens()
    {
        // Upsert marks ids below 904 as equipped, so 900 is a worn piece here.
        Page(WarCrown, 900, 0, Forge.DismantleToggle);

        Open<ForgeGearDismantleButton>().Click(ForgeGearDismantleButton.DismantleButton);
        _city.Step(2);

        Assert.Equal(LordGearDismantlePopup.WornNotice, UiParameterContainer.LocaleStringKey);
        Assert.False(Windows.IsVisible<ForgeDismantleWarningPopup>());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheWarning_ListsThePayback_AndOnlyItsDismantlingButtonSends_WithTheNoticeOnSuccess(bool confirm, bool refused)
    {
        Reply("LordGearDismantle", refused ? new Packets.MyGameDataReply { Error = true, Result = "NotEnoughRequisite" } : new Packets.MyGameDataReply());
        var forge = Page(WarAmulet, 904, 1, Forge.DismantleToggle);
        Open<ForgeGearDismantleButton>().Click(ForgeGearDismantleButton.DismantleButton);
        _city.Step(2);
        var warning = Open<ForgeDismantleWarningPopup>();
        // 10 materials for crafting and 5 for the one level reached.
        Assert.Equal([15L], warning.Rows.Select(static r => r.Quantity));
        Assert.All(warning.Rows, static r => Assert.False(string.IsNullOrEmpty(r.Find<Engine.UI.Image>(LordGearLackedMaterial.RarityImage)!.SpritePath)));

        // In this popup CancelButton is the one that dismantles and OkButton backs out, so the
        // choice here runs against the names; swapping them would turn the test round.
        warning.Click(confirm ? ForgeDismantleWarningPopup.CancelButton : ForgeDismantleWarningPopup.OkButton);
        // Dismantling stays set while the question or its request is open, so the results are read
        // only after it falls.
        Assert.True(_city.Game.RunUntil(() => !forge.Dismantling));
        _city.Step(2);

        Assert.False(Windows.IsVisible<ForgeDismantleWarningPopup>());
        Assert.Equal(confirm ? [904L] : [], _city.Sent("LordGearDismantle").OfType<Packets.LordGearDismantle>().Select(static p => p.LordGearInstanceId));
        // A confirmed dismantling returns the window to the common tab even when the server
        // refuses it; backing out stays on the dismantle tab. The notice alone depends on the
        // server's success.
        Assert.Equal(confirm ? Forge.GearTap.Common : Forge.GearTap.Dismantle, UiParameterContainer.ForgeGearTap);
        Assert.Equal(confirm && !refused, UiParameterContainer.LocaleStringKey == Forge.DismantledNotice);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheDismantleQuestion_RefusesAWornPiece_AndHandsBackOnlyAConfirmedOne(bool worn, bool confirm)
    {
        var forge = Open();
        // The worn crown is expected to be there already. If the amulet is not held yet, it is
        // added at +2, which gives the 25 materials checked below.
        var gear = _city.Managers.LordGearManager.FindByInstanceId(worn ? 900 : 904) ?? Upsert(WarAmulet, 904, 2);
        LordGear? confirmed = null;

        // The callback is the only road back to the caller, so a null at the end means that the
        // question was not confirmed.
        LordGearDismantlePopup.Ask(forge, gear, g => confirmed = g);
        _city.Step(2);

        Assert.Equal(!worn, Windows.IsVisible<LordGearDismantlePopup>());
        if (worn)
        {
            Assert.Equal(LordGearDismantlePopup.WornNotice, UiParameterContainer.LocaleStringKey);
            return;
        }

        var popup = Open<LordGearDismantlePopup>();
        Assert.Equal([("$str_item_gear_material", 25L)], popup.Rows.Select(static r => (r.Title, r.Quantity)));
        Assert.True(Shown(popup, LordGearDismantlePopup.ItemEnhance));
        popup.Click(confirm ? LordGearDismantlePopup.DismantleButton : LordGearDismantlePopup.ClosingButton);
        _city.Step(2);
        Assert.Equal(confirm ? gear : null, confirmed);
    }

    /// <summary>
    /// Reuses one stack id, so a later call replaces the amount instead of adding to it. It does
    /// not publish the stack itself; the tests call it before Page, whose Upsert does.
    /// </summary>
    private void Hold(long materials, long gold)
    {
        _city.Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 61, UserInstanceId = CityWindowsHost.Me, Key = GearMaterial, Quantity = materials }]);
        _city.Points(gold, 100_000);
    }

    /// <summary>
    /// Equipped follows from the id: below 904 the piece is worn, from 904 on it is not. Publishing
    /// and stepping come before the lookup, so open windows have had frames to react when it
    /// returns.
    /// </summary>
    private LordGear Upsert(long key, long id, int level)
    {
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = id, UserInstanceId = CityWindowsHost.Me, Key = key, EnhancedLevel = level, Equipped = id < 904 }]);
        _city.Publish();
        _city.Step(2);
        return _city.Managers.LordGearManager.FindByInstanceId(id)!;
    }

    private Forge EnhancePage(long key, long id, int level) => Page(key, id, level, Forge.EnhanceToggle);

    /// <summary>
    /// The piece has to be in the manager before the windows are brought up for it. The toggle is
    /// then set on the one open Forge, and the frames after it let the page's panels appear before
    /// a test reads them.
    /// </summary>
    private Forge Page(long key, long id, int level, string tap)
    {
        Upsert(key, id, level);
        Companion<ForgeGear>(key);
        var forge = Windows.All.OfType<Forge>().Single(static w => w.IsOpen);
        forge.SetToggle(tap, true);
        _city.Step(3);
        return forge;
    }

    /// <summary>
    /// Opens nothing: it asserts that the window is already showing and returns it. The IsOpen
    /// filter matters because the list can also hold closed windows, and Single fails if two of the
    /// kind are open.
    /// </summary>
    private static T Open<T>()
        where T : UiBehaviour
    {
        Assert.True(Windows.IsVisible<T>());
        return Windows.All.OfType<T>().Single(static w => w.IsOpen);
    }

    /// <summary>
    /// Takes the one panel of this type from the forge's component list and insists that it is
    /// active, so a test cannot read a panel that belongs to a page not on show.
    /// </summary>
    private static T Panel<T>(Forge forge)
        where T : SubUiBehaviour
    {
        var panel = forge.List.GetAllEntries<T>(Forge.Components).Single();
        Assert.True(panel.SceneObject.ActiveSelf);
        return panel;
    }

    /// <summary>
    /// Throws when the label is missing, so a misnamed control fails the test instead of reading as
    /// empty text.
    /// </summary>
    private static string Label(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// A control that does not exist counts as not shown. Only its own active flag is read, not
    /// that of the objects it sits in.
    /// </summary>
    private static bool Shown(UiControlBehaviour owner, string name) => owner.Find(name) is { ActiveSelf: true };
}
