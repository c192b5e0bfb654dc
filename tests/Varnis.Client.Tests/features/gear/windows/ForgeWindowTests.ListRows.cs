/*
 * Tests the marks on the forge's part rows and set rows: dot, crafting mark, worn mark, icon
 * alpha, gem marks, tier and piece counts. Each test puts its records into the managers first and
 * only then opens the forge. The hood can be read straight after Open, since its set is the one
 * chosen on opening. War pieces go through WarPart, which chooses the war set before it looks for
 * the row.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gear.Windows;

/// <summary>The forge's set and part rows: the hood is crafted from 20 gear materials, the crown enhanced to level 5 at most.</summary>
public sealed partial class ForgeWindowTests
{
    // The materials held, the piece the forge works on (0 for none), then the hood's dot and crafting mark.
    [Theory]
    [InlineData(20, 0L, true, false)]
    [InlineData(19, 0L, false, false)]
    [InlineData(20, HunterHood, false, true)]
    [InlineData(20, 600113L, true, false)]
    public void APieceNotOwned_IsDimmed_AndShowsItsDotWhenItsMaterialsAreHeld_UnlessTheForgeMakesIt(long held, long inWork, bool dot, bool crafting)
    {
        _city.Hold("550001:" + held.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (inWork != 0)
        {
            // The end lies ten minutes ahead, so the forge is still at work. With the hood in work
            // its dot gives way to the crafting mark; with 600113 in work the hood keeps its dot.
            _city.Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = inWork, ForgeStartTime = CityWindowsHost.Now, ForgeEndTime = CityWindowsHost.Now.AddMinutes(10) }]);
        }

        _city.Publish();
        var hood = Shown(Open()).Single(static row => row.LordGearData!.Key == HunterHood);
        _city.Step();

        // At 20 held the cost is just met and the dot shows; at 19 it does not.
        Assert.Equal((dot, crafting), (Shown(hood, LordGearPart.AlarmImage), Shown(hood, LordGearPart.GearCrafting)));
        Assert.Equal(LordGearPart.NotOwnedAlpha, hood.Find<Image>(LordGearPart.PartIconImage)!.Color.A);
    }

    // The crown's level, the materials held, then its dot: the next level's cost counts, and none is shown at the top.
    [Theory]
    [InlineData(2, 15, true)]
    [InlineData(2, 14, false)]
    [InlineData(5, 100, false)]
    public void AnOwnedPiece_IsLit_AndShowsItsDotWhenItsNextEnhancementIsPaid(int level, long held, bool dot)
    {
        // Instance 900 is the first piece the constructor gives, so this record takes its place
        // with the new level instead of adding a second crown.
        _city.Managers.LordGearManager.Upsert([new LordGearDataRecord { InstanceId = 900, UserInstanceId = CityWindowsHost.Me, Key = WarCrown, Equipped = true, EnhancedLevel = level }]);
        _city.Hold("550001:" + held.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var crown = WarPart(WarCrown);

        // From level 2 the next step costs 15: 15 held lights the dot and 14 does not. At level 5
        // even 100 held gives none.
        Assert.Equal((dot, true), (Shown(crown, LordGearPart.AlarmImage), Shown(crown, LordGearPart.EquipImage)));
        Assert.Equal(1f, crown.Find<Image>(LordGearPart.PartIconImage)!.Color.A);
    }

    [Fact]
    public void APieceWithTwoGems_FillsTwoOfItsThreeGemMarks()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.Gem, "GemList.xml");
        // All three records name the plate, instance 902, but the last is deleted, so slot 2 has
        // to read as empty.
        _city.Managers.GemManager.Upsert(
        [
            new GemDataRecord { InstanceId = 51, UserInstanceId = CityWindowsHost.Me, DataKey = 400001, LordGearInstanceId = 902, SlotIndex = 0 },
            new GemDataRecord { InstanceId = 52, UserInstanceId = CityWindowsHost.Me, DataKey = 400002, LordGearInstanceId = 902, SlotIndex = 1 },
            new GemDataRecord { InstanceId = 53, UserInstanceId = CityWindowsHost.Me, DataKey = 400002, LordGearInstanceId = 902, SlotIndex = 2, Deleted = true },
        ]);
        var plate = WarPart(WarPlate);

        Assert.Equal([51L, 52], plate.Gems.Select(static g => g.Record.InstanceId));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(slot => plate.Find<Toggle>(LordGearPart.GemToggle(slot))!.IsOn));
    }

    [Fact]
    public void ASetRow_ShowsOnlyItsTiersMark_AndItsOwnedAndTotalPieces()
    {
        var forge = Open();
        var (hunter, war) = (forge.SetEntries.Single(static e => e.LordGearSetData!.Key == HunterSet), forge.SetEntries.Single(static e => e.LordGearSetData!.Key == WarSet));

        // Collects every tier whose mark is shown, so a second mark left on fails the test as
        // surely as a missing one.
        Assert.Equal([1], Enumerable.Range(1, LordGearSet.TierCount).Where(tier => Shown(hunter, LordGearSet.TierMark(tier))));
        Assert.Equal([2], Enumerable.Range(1, LordGearSet.TierCount).Where(tier => Shown(war, LordGearSet.TierMark(tier))));
        Assert.Equal(("0", "6"), (Label(hunter, LordGearSet.CollectionCountText), Label(hunter, LordGearSet.CollectionTotalText)));
        Assert.Equal(("4", "6"), (Label(war, LordGearSet.CollectionCountText), Label(war, LordGearSet.CollectionTotalText)));
    }

    /// <summary>
    /// Publishes what the test has upserted, opens the forge and chooses the war set, because the
    /// part rows shown belong to the chosen set. Call it after the records are in place; Single
    /// throws if the key has no row or more than one.
    /// </summary>
    private LordGearPart WarPart(long key)
    {
        _city.Publish();
        var forge = Open();
        forge.SetEntries.Single(static e => e.LordGearSetData!.Key == WarSet).SetToggleOn(true);
        _city.Step(2);
        return Shown(forge).Single(row => row.LordGearData!.Key == key);
    }
}
