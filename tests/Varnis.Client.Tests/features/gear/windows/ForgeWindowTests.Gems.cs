/*
 * Tests how the forge lists, shows, sets and takes out gems, and how the options of several gems
 * add up. ChooseSlot fills the stores through HoldGems, opens the forge on the war plate and turns
 * one slot's toggle on; the window tests then read what follows from that slot. The option test
 * needs no window, so it calls HoldGems alone and reads the gem manager directly.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows;

/// <summary>
/// The forge's gem side over the sample gems: the war plate (902) opens triangle, square and circle slots and holds a
/// ruby +1 (51) in its triangle slot; three rubies +0 and a ruby +2 are loose, a sapphire is loose, and a ruby +3 sits
/// in the war blade (901).
/// </summary>
public sealed partial class ForgeWindowTests
{
    /// <summary>
    /// Fills the stores without publishing. ChooseSlot gets its publish from Companion, so this has
    /// to run before Companion does.
    /// </summary>
    private void HoldGems()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.Gem, "GemList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Option, "OptionEnumList.xml");
        _city.Managers.GemManager.Upsert(
        [
            Gem(51, 400101, 902, 0), Gem(52, 400001), Gem(53, 400001), Gem(54, 400001), Gem(55, 400201), Gem(56, 400002), Gem(57, 400301, 901, 0),
        ]);
    }

    /// <summary>
    /// A gear id of 0 makes the gem loose; otherwise it is the instance id of the gear that holds
    /// the gem, not its data key.
    /// </summary>
    private static GemDataRecord Gem(long id, long key, long gear = 0, int slot = 0) =>
        new() { InstanceId = id, UserInstanceId = CityWindowsHost.Me, DataKey = key, LordGearInstanceId = gear, SlotIndex = slot };

    private ForgeGear ChooseSlot(int slot)
    {
        HoldGems();
        var display = Companion<ForgeGear>(WarPlate);
        display.Find<Toggle>(ForgeGear.SlotToggle(slot))!.IsOn = true;
        _city.Step(2);
        return display;
    }

    [Fact]
    public void ChoosingASlot_ListsTheLooseGemsOfItsShapeByLevel_WithTheirCounts_AndShowsTheGemInIt()
    {
        var forge = Windows.All.OfType<Forge>();
        ChooseSlot(0);

        var list = Open<ForgeGem>();
        // Gem 51 sits in the plate and 57 in the blade, so neither is listed. Gem 55 leads at +2,
        // while 52 to 54 share one key and fold into a single row with the count 3; level 0 shows
        // no text.
        Assert.Equal([(400201L, "1", "+2"), (400001L, "3", "")],
            list.Rows.Select(r => (r.Gem!.Record.DataKey, Label(r, ForgeGemSlot.CountText), Label(r, ForgeGemSlot.LevelText))));
        Assert.False(Shown(list, ForgeGem.EmptyText));
        var info = Open<ForgeGearGemSlotInfo>();
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => Shown(info, ForgeGearGemSlotInfo.Line(i))));
        Assert.Equal(_city.Managers.GemManager.FindByInstanceId(51)!.NameWithLevel, Label(info, ForgeGearGemSlotInfo.GemNameText));
        Assert.Single(forge.Single(static f => f.IsOpen).List.GetAllEntries<ForgeGearGemInfo>(Forge.Components), static p => p.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARowsEquipButton_ShowsWhileItIsChosen_AndSetsItsGemIntoTheChosenSlot()
    {
        ChooseSlot(1);
        var row = Assert.Single(Open<ForgeGem>().Rows);
        Assert.Equal(400002, row.Gem!.Record.DataKey);
        Assert.False(Windows.IsVisible<ForgeGearGemSlotInfo>());
        // Whether the row starts chosen is left open here: the button only has to agree with
        // Selected, before the row is chosen outright.
        Assert.Equal(row.Selected, Shown(row, ForgeGemSlot.EquipButton));

        row.Select = true;
        Assert.True(Shown(row, ForgeGemSlot.EquipButton));
        row.Click(ForgeGemSlot.EquipButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent("Slot2GemEquip").Count > 0));

        var sent = Assert.IsType<Packets.Slot2GemEquip>(Assert.Single(_city.Sent("Slot2GemEquip")));
        Assert.Equal((56L, 902L), (sent.GemInstanceId, sent.LordGearInstanceId));
    }

    [Fact]
    public void TheSlotsGemTakenOut_ClosesItsDetail_AndClosingTheListTurnsTheSlotsOff()
    {
        var display = ChooseSlot(0);
        Assert.True(Windows.IsVisible<ForgeGearGemSlotInfo>());

        // The same instance id with no gear empties the slot and makes the ruby +1 loose. Its key
        // gets a row of its own, so the list grows from two rows to three.
        _city.Managers.GemManager.Upsert([Gem(51, 400101)]);
        _city.Publish();
        _city.Step(3);
        Assert.False(Windows.IsVisible<ForgeGearGemSlotInfo>());
        Assert.Equal(3, Open<ForgeGem>().Rows.Count);

        Windows.Close<ForgeGem>();
        Windows.Open<ForgeGear>();
        _city.Step(2);
        Assert.False(display.Find<Toggle>(ForgeGear.SlotToggle(0))!.IsOn);
    }

    [Fact]
    public void TheGemOptions_AreSummedPerOptionInTheOrderMet_AndAGemWithFewerValuesThanOptionsStopsAtTheShorter()
    {
        HoldGems();
        // Four gems give two totals because values of the same option are added; gem 51 comes
        // first and so sets which option leads.
        var gems = new[] { 51L, 55, 56, 52 }.Select(id => _city.Managers.GemManager.FindByInstanceId(id)!).ToList();

        var totals = GemOptionTexts.Totals(gems);

        Assert.Equal([(OptionType.CampaignArmyAttackPower, 0.06f), (OptionType.DefenderDefensePower, 0.01f)], totals.Select(static t => (t.Type, MathF.Round(t.Value, 4))));
        Assert.Empty(new GemData { OptionTypes = [OptionType.CampaignArmyAttackPower, OptionType.DefenderDefensePower], Formulas = [] }.GetOptions());
    }
}
