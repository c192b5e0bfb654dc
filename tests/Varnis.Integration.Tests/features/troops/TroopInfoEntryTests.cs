/*
 * Checks the block that describes a march: which note goes with each watchtower reading, and how
 * heroes, troops and the count line are shown. The second test places a march and its division
 * straight into the client's managers, hosts the block in another window's list and reads back its
 * controls. The march must be in the manager before it is looked up and handed to the block.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Integration.Tests.Features.Troops;

/// <summary>
/// The march information block over the sample city, whose watchtower (level 1) cannot read a march's size: the
/// march's heroes, its troops by tier, highest first and always exact, and a count line that says the size is unknown.
/// </summary>
public sealed class TroopInfoEntryTests : IAsyncLifetime
{
    private CityJobSession _city = null!;

    public async Task InitializeAsync() => _city = await CityJobSession.StartAsync();

    public async Task DisposeAsync() => await _city.DisposeAsync();

    /// <summary>
    /// Throws when the label is missing, so a renamed control fails the test and is not read as
    /// blank.
    /// </summary>
    private static string Text(UiControlBehaviour window, string name) => window.Find<Engine.UI.TextLabel>(name)!.Text;

    /// <summary>
    /// A precise reading and no reading at all both give no note; the other three flags each have
    /// their own.
    /// </summary>
    [Theory]
    [InlineData(AlertFlagType.None, "$str_ui_watchtower_troop_info_msg1")]
    [InlineData(AlertFlagType.Abstract, "$str_ui_watchtower_troop_info_msg2")]
    [InlineData(AlertFlagType.Sum, "$str_ui_watchtower_troop_info_msg3")]
    [InlineData(AlertFlagType.Precise, null)]
    [InlineData(null, null)]
    public void The_note_under_the_count_says_how_far_the_watchtower_reads_the_march(AlertFlagType? flag, string? note) =>
        Assert.Equal(note, TroopInfoEntry.NoteKey(flag));

    [Fact]
    public void A_march_shows_its_troops_by_tier_highest_first_and_a_count_line_as_the_watchtower_allows()
    {
        _city.Harness.Client.Enter();
        var windows = StandIn.Real(UiSystem.Instance) ?? WindowLayer.Start();
        // The block is a list entry and not a window, so this window only lends it a list to live
        // in.
        var host = windows.Open<TrainingGroundInfoDetail>()!;
        _city.Step();
        CityJobSession.Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord { InstanceId = 960, UserInstanceId = 7009, StateChangeStartTime = _city.Now, StateChangeEndTime = _city.Now.AddMinutes(5) }]);
        // The division is tied to the march by its owner type and owner id 960. Its troops are
        // given out of tier order, with two kinds of tier 2, so that both grouping and sorting are
        // tested.
        CityJobSession.Managers.DivisionManager.Upsert(
        [
            new DivisionDataRecord { InstanceId = 961, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 960, Heroes = [new DivisionHero { HeroDataKey = 101, StarClass = 2, Level = 5 }], Troops = [new DivisionTroop { DataKey = 1001, Count = 5 }, new DivisionTroop { DataKey = 2002, Count = 30 }, new DivisionTroop { DataKey = 1002, Count = 7 }] },
        ]);
        _city.Step();
        var march = CityJobSession.Managers.HeroSquadManager.FindByInstanceId(960)!;

        // The march is assigned in the callback while the entry is being added, so it is in place
        // before Open fills the block.
        var block = host.List.Add<TroopInfoEntry>(TrainingGroundInfoDetail.OperationList, added => added.HeroSquad = march)!;
        block.Open();
        _city.Step();

        // The division has one hero, who takes the captain's slot; the first aide's place shows
        // its empty picture instead.
        Assert.Equal((true, false), (block.Find(BaseHeroSet.CaptainSlot)!.ActiveSelf, block.Find(BaseHeroSet.CaptainEmpty)!.ActiveSelf));
        Assert.Equal((false, true), (block.Find(BaseHeroSet.Aide1Slot)!.ActiveSelf, block.Find(BaseHeroSet.Aide1Empty)!.ActiveSelf));
        // Rows that are switched off are skipped, so only tiers on show are counted.
        var tiers = block.List.GetAllEntries<TroopByTierEntry>(TroopInfoEntry.TroopList).Where(static row => row.SceneObject.ActiveSelf).ToList();
        Assert.Equal([2, 1], tiers.Select(static row => row.Tier));
        // Tier 2 sums 30 of 2002 and 7 of 1002 to 37, and tier 1 is the 5 of 1001. The sums stay
        // exact although the total is called unknown below.
        Assert.Equal([37L, 5L], tiers.Select(static row => row.TroopDataByTierGroup!.Sum(static element => element.TroopCount)));
        Assert.Equal("Troop count unknown", Text(block, TroopInfoEntry.TroopInfoText));
        Assert.Equal("Upgrade the watchtower to see the size of this march.", Text(block, TroopInfoEntry.NotPreciseText));
        // The hint's text is filled in while this area stays switched off, so the text alone does
        // not tell whether the area shows.
        Assert.False(block.Find(TroopInfoEntry.NotPreciseArea)!.ActiveSelf);
    }
}
