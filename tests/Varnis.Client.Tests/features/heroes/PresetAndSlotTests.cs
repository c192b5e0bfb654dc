/*
 * Covers the parts around the march builder: presets, free march slots, the guardian's state, hero
 * events, troop counts within a category, and the texts and amounts the march popup shows. Tests
 * that need a player work through the MarchFixture, upserting records and reading the user's
 * centers. The troop count and text tests call TroopCountByCategory or the static helpers
 * directly. The Preset helper stores a preset through its manager, so that applying or saving it
 * works on an object that belongs to the player.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Heroes.MarchFixture;

namespace Varnis.Client.Tests.Features.Heroes;

/// <summary>Squad presets applied and saved, march slots, the guardian's state, the hero manager's events and the troop counts' ends.</summary>
public sealed class PresetAndSlotTests : IDisposable
{
    private const long Selina = 11;
    private const long Rowan = 12;
    private const long Tara = 13;

    private readonly MarchFixture _march = new();

    public PresetAndSlotTests()
    {
        TableRows.Import(
            Tables.Unit,
            TableRows.Row<UnitData>(Selina, "<UnitCategory>Hero</UnitCategory><BasePower>1000</BasePower>"),
            TableRows.Row<UnitData>(Rowan, "<UnitCategory>Hero</UnitCategory><BasePower>800</BasePower>"),
            TableRows.Row<UnitData>(Tara, "<UnitCategory>Hero</UnitCategory><BasePower>600</BasePower>"));
    }

    public void Dispose() => _march.Dispose();

    /// <summary>
    /// A key of 0 is an empty hero place, so a preset of zeros without troops does not exist. One
    /// real key or some troops is enough.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 0, 0, 0 }, 0L, false)]
    [InlineData(new long[] { }, 0L, false)]
    [InlineData(new long[] { 0, 0 }, 5L, true)]
    [InlineData(new long[] { 0, Rowan }, 0L, true)]
    public void APreset_Exists_WithAHeroKindOrSomeTroops(long[] keys, long troops, bool exists)
    {
        var preset = new Preset(new PresetDataRecord { HeroeDataKeys = keys, Troops = troops == 0 ? [] : [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = troops }] }, null);

        Assert.Equal(exists, preset.Exist);
    }

    /// <summary>
    /// Selina is on a march and stays out. The order comes from the player's heroes, so Rowan leads
    /// although the preset names Tara before him. Of 500 footmen the 100 on hand are taken, archers
    /// are not on hand and drop out, and 30 of the 50 riders go. The choice is also stored as the
    /// last hero setting.
    /// </summary>
    [Fact]
    public void ApplyingAPreset_TakesTheFreeOwnedHeroesInOwnedOrder_AndTheTroopsUpToTheStock()
    {
        var builder = _march.WithTroops((Footman, 100), (Rider, 50));
        var rowan = _march.Hero(Rowan);
        // A division other than 0 makes this hero busy.
        _ = _march.Hero(Selina, division: 77);
        var tara = _march.Hero(Tara);
        var preset = Preset(0, [Selina, Tara, Rowan], (Footman, 500), (Archer, 20), (Rider, 30));

        _march.MyUser.PresetCenter.Apply(preset);

        // The captain is the first free hero in owned order, not the preset's first key; the marching one is left out.
        Assert.Equal([rowan, tara], builder.SelectedHeroList);
        Assert.Equal([(Footman, 100L), (Rider, 30L)], builder.GetHeroSquadTroops().Select(static troop => (troop.TroopDataKey, troop.TroopCount)));
        Assert.Equal([rowan, tara], _march.MyUser.Profile.GetLastHeroSettingList());
    }

    /// <summary>
    /// The request holds unit keys, not instance ids, so a preset names kinds of heroes. The empty
    /// place is skipped and the higher tier comes first.
    /// </summary>
    [Fact]
    public void SavingIntoASlot_SendsTheHeroKindsCaptainFirst_AndTheChosenTroops()
    {
        var builder = _march.WithTroops((Footman, 100), (Knight, 20));
        builder.InitializeHeroList([_march.Hero(Tara), null, _march.Hero(Selina)]);
        builder.TrySetValue(TroopCategory.Infantry, 1, 40);
        builder.TrySetValue(TroopCategory.Infantry, 2, 20);

        // The slot gives only its number; the heroes and troops come from the builder, as the
        // stored preset is empty.
        var request = _march.MyUser.PresetCenter.SaveRequest(Preset(3, []));

        Assert.Equal(3, request.PresetNumber);
        Assert.Equal([Tara, Selina], request.HeroDataKeys ?? []);
        Assert.Equal([(Knight, 20L), (Footman, 40L)], request.Troops!.Select(static troop => (troop.TroopDataKey, troop.TroopCount)));
    }

    /// <summary>
    /// The count is 3 less the marches out and is not held at 0: five out give -2, and the slots
    /// are then not usable either.
    /// </summary>
    [Theory]
    [InlineData(0, 3L, true)]
    [InlineData(3, 0L, false)]
    [InlineData(5, -2L, false)]
    public void MarchSlots_AreTheAllowedLessThoseOut(int out_, long free, bool usable)
    {
        _march.MarchesOut(out_);
        var squads = _march.MyUser.HeroSquadCenter;

        Assert.Equal((free, usable), (squads.UnUseCount, squads.Usable));
    }

    /// <summary>
    /// Having no guardian counts as used but not as disabled. Used is expected to be the opposite
    /// of Usable in each case, and the locked temple sets Disable apart from them.
    /// </summary>
    [Theory]
    [InlineData(null, false, false, false)]
    [InlineData(GuardianStateType.Reserved, false, true, false)]
    [InlineData(GuardianStateType.Defending, false, false, false)]
    [InlineData(GuardianStateType.Returning, true, false, true)]
    public void TheGuardian_IsUsableOnlyAtHome_AndTheLockedTempleDisablesIt(GuardianStateType? state, bool templeLocked, bool usable, bool disabled)
    {
        if (state is { } held)
        {
            _march.Managers.GuardianManager.Upsert([new GuardianDataRecord { InstanceId = 4501, UserInstanceId = Me, GuardianState = held }]);
        }

        _march.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 51, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.GuardianTemple, Level = 1, Locked = templeLocked }]);
        var guardians = _march.MyUser.GuardianCenter;

        Assert.Equal((usable, !usable, disabled), (guardians.Usable, guardians.Used, guardians.Disable));
    }

    /// <summary>
    /// Events wait for Shout, so the two upserts before it are reported together: one upsert, one
    /// level change for 1 to 5 to 6, and one star change. The last Shout has nothing left to
    /// report.
    /// </summary>
    [Fact]
    public void ALevelAndAStarClassChangeInOneReply_AreAnnouncedAfterTheUpsert_LevelFirst()
    {
        var hero = _march.Hero(Selina, starClass: 1, level: 1);
        // Sends out the events from creating the hero before any handler is attached, so they do
        // not end up in the list.
        _march.Managers.Shout();
        var heard = new List<string>();
        _march.Managers.HeroManager.OnUpsert += _ => heard.Add("upsert");
        _march.Managers.HeroManager.OnLevelChanged += _ => heard.Add("level");
        _march.Managers.HeroManager.OnStarClassChanged += _ => heard.Add("star");

        _march.Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = hero.Record.InstanceId, Key = Selina, UserInstanceId = Me, Level = 5, StarClass = 2 }]);
        _march.Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = hero.Record.InstanceId, Key = Selina, UserInstanceId = Me, Level = 6, StarClass = 2 }]);
        _march.Managers.Shout();
        _march.Managers.Shout();

        Assert.Equal(["upsert", "level", "star"], heard);
    }

    /// <summary>
    /// Negative ids keep these heroes apart from the positive ids the fixture gives to stored ones.
    /// The star class and level default to 1, so the power is just the base power of 1000. An
    /// unknown key is stored as 0, not as the 999 asked for.
    /// </summary>
    [Fact]
    public void ImitatedHeroes_TakeFreshClientIds_AndAKeyWithoutARowHasNoUnit()
    {
        var (first, second) = (ImitatedHero.CreateFrom(Selina), ImitatedHero.CreateFrom(Selina));
        var unknown = ImitatedHero.CreateFrom(999, 2, 3);

        Assert.True(first.Record.InstanceId < 0 && second.Record.InstanceId < 0 && first.Record.InstanceId != second.Record.InstanceId);
        Assert.Equal((1, 1, 1000L), (first.Record.StarClass, first.Level, first.Power));
        Assert.Equal((0L, (UnitData?)null), (unknown.Record.Key, unknown.UnitData));
    }

    /// <summary>
    /// The category counts in 64 bits, but 6,000,000,000 is sent as 2,147,483,647. Set with a
    /// single argument applies to the whole category, and with two the first is the tier.
    /// </summary>
    [Fact]
    public void ClearingACategory_SetsEveryTierTo0_AndCountsBeyond32Bits_AreSentAtThe32BitTop()
    {
        var category = new TroopCountByCategory();
        category.UpdateHaveCount(new TroopData { Key = 1, Tier = 1, Power = 1 }, 10_000_000_000);
        category.UpdateHaveCount(new TroopData { Key = 2, Tier = 2, Power = 1 }, 100);
        category.Set(1, 6_000_000_000);
        category.Set(2, 50);

        // ToList reads the counts now; a query left to run later would see them after Set(0).
        var sent = category.AllHeroSqaudTroop.Select(static troop => (troop.TroopDataKey, troop.TroopCount)).ToList();
        category.Set(0);

        Assert.Equal([(2L, 50L), (1L, (long)int.MaxValue)], sent);
        Assert.Equal(0, category.TotalCurrentCount);
    }

    /// <summary>
    /// The stock is 600 of tier 1 and 400 of tier 2. For 7 troops, tier 2's share is 2.8 and comes
    /// out as 2, and tier 1 takes the remaining 5, so rounding loses none. Of 1500, the 1000 on
    /// hand are placed and 500 are returned.
    /// </summary>
    [Theory]
    [InlineData(100, 60, 40, 0)]
    [InlineData(1000, 600, 400, 0)]
    [InlineData(1500, 600, 400, 500)]
    [InlineData(7, 5, 2, 0)]
    public void AddingToACategory_SpreadsByTheTroopsOnHand_HighestTierFirst_AndGivesBackWhatDoesNotFit(long amount, long tier1, long tier2, long left)
    {
        var category = new TroopCountByCategory();
        category.UpdateHaveCount(new TroopData { Key = 1, Tier = 1 }, 600);
        category.UpdateHaveCount(new TroopData { Key = 2, Tier = 2 }, 400);

        var notPlaced = category.Add(amount);

        Assert.Equal((tier1, tier2, left), (category.GetCurrentTroopCount(1), category.GetCurrentTroopCount(2), notPlaced));
    }

    /// <summary>
    /// A time of 26 hours shows as 1 day and 2 hours, and the day part is absent below 24 hours.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0, "00:30:00")]
    [InlineData(2, 3, 4, "02:03:04")]
    [InlineData(26, 0, 5, "1.02:00:05")]
    public void AMarchTime_KeepsItsDays(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, HeroSquadBuilderPopup.MarchTimeText(new TimeSpan(hours, minutes, seconds)));

    /// <summary>
    /// Values below 10 are read as shares and multiplied by 100, so 0.125 becomes 12.5%; from
    /// exactly 10 on, the number is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "+12.5%")]
    [InlineData(10f, "+10")]
    [InlineData(150f, "+150")]
    public void AnOptionOfTheMarchsBonusSummary_IsAShareBelow10(float value, string text)
    {
        // The decimal separator depends on the culture, so it is fixed for the comparison.
        using var culture = new CultureScope("en-US");

        Assert.Equal(text, AttackPrepareOptionListItem.ValueString(value));
    }

    /// <summary>
    /// The fill comes out as 1000 × 2 = 2000 and not 1000 × 2.5 = 2500, so the fraction of the
    /// weight does not count there. The shown amount divides by the full weight: 5000 ÷ 2.5 = 2000.
    /// Without a weight the fill is 0 and the load is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData(1000, 2.5f, 2000, 5000, 2000)]
    [InlineData(1000, null, 0, 5000, 5000)]
    public void AGatheringMarch_FillsBySiteWeight_AndASiteWithoutOneFillsNothingAndShowsTheLoad(long remaining, float? weight, long fill, long load, long shown) =>
        Assert.Equal((fill, shown), (HeroSquadBuilderPopup.LoadToFill(remaining, weight), HeroSquadBuilderPopup.CarriedAmount(load, weight)));

    /// <summary>
    /// The instance id follows from the slot number, so storing a second preset in the same slot
    /// replaces the first.
    /// </summary>
    private Preset Preset(int number, long[] keys, params (long Key, long Count)[] troops)
    {
        var record = new PresetDataRecord
        {
            InstanceId = 300 + number,
            PresetNumber = number,
            HeroeDataKeys = keys,
            Troops = [.. troops.Select(static troop => new HeroSquadTroop { TroopDataKey = troop.Key, TroopCount = troop.Count })],
            UserInstanceId = Me,
        };
        _march.Managers.PresetManager.Upsert([record]);
        return _march.Managers.PresetManager.FindByInstanceId(record.InstanceId)!;
    }
}
