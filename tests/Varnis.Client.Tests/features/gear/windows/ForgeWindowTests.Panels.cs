/*
 * Tests which panel and title the forge shows for an owned piece, one not owned, one in work and a
 * finished one. The panels are entries in the forge's own list, so PanelShown reads their active
 * state there, while titles and popups are windows and are asked for through Windows. The forge's
 * state comes from a single blacksmith record, instance 74: no gear key means it is free, an end
 * time ahead means work goes on, and one in the past means the piece is ready to take.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows;

/// <summary>The forge's information panel and titles, the recipe panel and the progress panel, each shown by its own check.</summary>
public sealed partial class ForgeWindowTests
{
    [Theory]
    [InlineData(Forge.GearInfoToggle, true)]
    [InlineData(Forge.DismantleToggle, true)]
    [InlineData(Forge.EnhanceToggle, false)]
    public void TheInformation_ShowsOnTheInformationAndDismantlePages_WithTheTitleOfAnOwnedPiece(string tab, bool shown)
    {
        var forge = Open();
        // The forge opens on the hunter hood, which is not owned, so the jump to the worn plate is
        // needed before the pages of an owned piece can be tried.
        Forge.JumpTo(_city.Managers.LordGearManager.FindByDataKey(WarPlate));
        _city.Step(3);
        forge.Find<Engine.UI.Controls.Toggle>(tab)!.IsOn = true;
        _city.Step(3);

        Assert.Equal(shown, PanelShown<ForgeGearInfo>(forge));
        Assert.Equal(shown, Windows.IsVisible<ForgeGearInfoTitleWithTaps>());
        // The title for pieces not owned stays away on all three pages, also on the enhance page
        // where the other title is hidden.
        Assert.False(Windows.IsVisible<ForgeGearInfoTitleWithoutTaps>());
    }

    [Fact]
    public void TheInformation_NamesThePieceWithItsLevel_AndListsEachAbilityOnItsLine()
    {
        // The war crown's two abilities: alliance research 5 % faster, and 120 more alliance members. The window layer
        // loads no texts here, so names show as their keys.
        CityWindowsHost.Sample(CityWindowsHost.Tables.Option, "OptionEnumList.xml");
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 900, UserInstanceId = CityWindowsHost.Me, Key = WarCrown, Equipped = true, EnhancedLevel = 3 }]);
        var forge = Open();
        Forge.JumpTo(_city.Managers.LordGearManager.FindByDataKey(WarCrown));
        _city.Step(3);
        var info = Panel<ForgeGearInfo>(forge);

        // The level 3 given above is appended to the name. Names and values are two texts with a
        // line break after each ability, so line n of one belongs to line n of the other.
        Assert.Equal("$str_gear_war_crown +3", Label(info, ForgeGearInfo.GearNameText));
        Assert.Equal("$str_option_research_speed\n$str_option_alliance_members\n", Label(info, ForgeGearInfo.OptionNamesText));
        Assert.Equal("+5.00 %\n+120\n", Label(info, ForgeGearInfo.OptionValuesText));
    }

    [Fact]
    public void APieceNotOwned_HasTheOtherTitle_AndItsRecipeRowsWhileTheForgeIsFree()
    {
        // Without a gear key the record stands for a forge with nothing in work.
        _city.Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me }]);
        _city.Publish();
        var forge = Open();
        _city.Step(2);
        Assert.Equal(HunterHood, UiParameterContainer.ForgeLordGearDataKey);

        Assert.True(Windows.IsVisible<ForgeGearInfoTitleWithoutTaps>());
        Assert.False(Windows.IsVisible<ForgeGearInfoTitleWithTaps>());
        var recipe = Panel<ForgeGearCraftMaterial>(forge);
        Assert.Equal([(550001L, 20)], recipe.Rows.Select(static r => (r.MaterialKey, r.NeedAmount)));
        Assert.False(PanelShown<ForgeGearCrafting>(forge));
    }

    [Fact]
    public void ThePieceInWork_ShowsItsProgress_InPlaceOfItsRecipe()
    {
        // One minute of the work is done and ten remain, so the piece is in progress and not yet
        // ready to take.
        _city.Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = HunterHood, ForgeStartTime = CityWindowsHost.Now.AddMinutes(-1), ForgeEndTime = CityWindowsHost.Now.AddMinutes(10) }]);
        var crafting = Companion<ForgeGearCraftingButton>(HunterHood);
        var forge = Windows.All.OfType<Forge>().Single(static w => w.IsOpen);

        var panel = Panel<ForgeGearCrafting>(forge);
        Assert.False(PanelShown<ForgeGearCraftMaterial>(forge));
        // Time can move on while the windows step, so up to ten seconds less than the full ten
        // minutes is accepted.
        Assert.Matches("^(09:5[0-9]|10:00)$", Label(panel, ForgeGearCrafting.RemainTimeText));

        panel.Click(ForgeGearCrafting.ImmediatelyButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent("LordGearForgeFinish").Count > 0));
        Assert.NotNull(crafting);
    }

    /// <summary>
    /// Single throws when the list holds no such panel or several, so a panel that was never built
    /// fails the test instead of passing as hidden.
    /// </summary>
    private static bool PanelShown<T>(Forge forge)
        where T : SubUiBehaviour => forge.List.GetAllEntries<T>(Forge.Components).Single().SceneObject.ActiveSelf;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AtTheForgeBuilding_TheFinishedPieceIsTaken_AndCelebratedOnlyOnSuccess(bool refused, bool celebrated)
    {
        _city.Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = HunterHood, ForgeStartTime = CityWindowsHost.Now.AddMinutes(-5), ForgeEndTime = CityWindowsHost.Now.AddMinutes(-1) }]);
        _city.Publish();
        // The answer has to be in place before the click that sends the request. Error = true
        // makes it a refusal.
        Reply("LordGearForgeComplete", refused ? new Packets.MyGameDataReply { Error = true } : new Packets.MyGameDataReply());
        var popup = Windows.Open<CraftComplete>(CityWindowsHost.ObjectOf(Varnis.Data.BuildingLevelType.Blacksmith).Bottom)!;
        _city.Step(2);

        popup.Click(CraftComplete.DoneButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent("LordGearForgeComplete").Count > 0));
        // The wait above ends once the request is sent. The reply is handled after that, so the
        // windows are checked only when things have settled.
        _city.Settle();
        _city.Step(2);

        Assert.Equal(celebrated, Windows.IsVisible<SmithEffectPopup>());
        // A refusal leaves the popup open, and a success closes it in favour of the celebration.
        Assert.Equal(!celebrated, Windows.IsVisible<CraftComplete>());
        Assert.Equal(celebrated ? HunterHood : null, UiParameterContainer.ForgeCompleteLordGear?.Data?.Key);
    }
}
