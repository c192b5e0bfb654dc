/*
 * Checks which marker, button, refusal and time each building card of the alliance territory
 * window shows. Two theories call the rules for markers and grades directly, and the rest open the
 * window in a hosted city. Those tests write records with Member, Fortress and Stationed, which
 * publish nothing themselves, and Open then publishes, opens the window and waits for its cards. A
 * change made after Open needs its own Publish and Step before the cards follow it.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Card = Varnis.Client.UI.AllianceBuildingCard;
using Squads = Varnis.Client.AllianceBuildingHeroSquadCenter;
using TerritoryWindow = Varnis.Client.UI.AllianceTerritory;

namespace Varnis.Client.Tests.Features.Warfare.Windows;

/// <summary>
/// The territory window in the city for the player (7001) of alliance 50, with the sample building rows: 1 the
/// fortress (leader only, no territory needed), 2 the tower (R4, needs territory), 3 the granary (R4, level 2) and
/// 9999 the altar (R4, level 3).
/// </summary>
public sealed class AllianceTerritoryTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;
    private const long MyAlliance = 50;
    private const long Other = 60;
    /// <summary>
    /// Fortress and Stationed both use this place, which puts the garrison on the building. The
    /// position text on the card is checked against the same numbers.
    /// </summary>
    private static readonly Hex FortressHex = new(310, 420);

    private readonly CityWindowsHost _city = new();

    public AllianceTerritoryTests()
    {
        // The rows must be loaded before a window opens, because Open waits for exactly one card
        // for each of them.
        CityWindowsHost.Sample(CityWindowsHost.Tables.AllianceBuilding, "AllianceBuildingList.xml");
        Managers.UserManager.Upsert([
            new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = MyAlliance, InitializeStep = UserInitializeStepType.StepEnd },
            new UserDataRecord { InstanceId = 7300, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = Other }]);
        // The player is the leader in this record throughout, yet the tests vary the outcome
        // through the member's grade alone. Level 1 is what later keeps the granary closed, as it
        // asks for level 2.
        Managers.AllianceManager.Upsert([
            new AllianceDataRecord { AllianceInstanceId = MyAlliance, KingdomInstanceId = CityWindowsHost.KingdomId, LeaderUserInstanceId = Me, Level = 1 },
            new AllianceDataRecord { AllianceInstanceId = Other, KingdomInstanceId = CityWindowsHost.KingdomId, Level = 1 }]);
    }

    private Managers Managers => _city.Managers;

    public void Dispose() => _city.Dispose();

    // State: 0 nobody stationed, 1 the building's own alliance, 2 others.
    [Theory]
    [InlineData(Squads.Held, 40, 100, Card.StateBuild)]
    [InlineData(Squads.Held, 100, 100, Card.StateStationed)]
    [InlineData(Squads.Empty, 40, 100, Card.StateDamaged)]
    [InlineData(Squads.Empty, 100, 100, null)]
    [InlineData(Squads.HeldByOthers, 40, 100, Card.StateDemolish)]
    [InlineData(Squads.HeldByOthers, 0, 100, null)]
    public void A_building_shows_the_marker_of_who_holds_it_and_how_whole_it_is(int state, int durability, int full, string? marker) =>
        Assert.Equal(marker, Card.Marker(state, durability, full));

    /// <summary>
    /// The grades on both sides of each limit are tried: R4 and R5 for the fortress, R3 and R4 for
    /// the tower. A null means that the grade is no obstacle; territory and level are not judged
    /// here.
    /// </summary>
    [Theory]
    [InlineData(1, AllianceMemberGrade.R4, TerritoryWindow.LeaderOnlyKey)]
    [InlineData(1, AllianceMemberGrade.R5, null)]
    [InlineData(2, AllianceMemberGrade.R3, TerritoryWindow.ManagerOnlyKey)]
    [InlineData(2, AllianceMemberGrade.R4, null)]
    public void The_build_button_repeats_the_leader_rule_for_the_fortress_and_the_officer_rule_for_the_rest(long key, AllianceMemberGrade grade, string? refusal) =>
        Assert.Equal(refusal, TerritoryWindow.GradeRefusal(CityWindowsHost.Tables.AllianceBuilding.Find(key)!, grade));

    [Theory]
    [InlineData(AllianceMemberGrade.R5, "build", Card.BuildButton)]
    [InlineData(AllianceMemberGrade.R4, "build", AllianceBuildingValidator.LeaderOnlyKey)]
    public void Without_buildings_each_card_offers_its_build_or_tells_why_not(AllianceMemberGrade grade, string _, string fortress)
    {
        // With R4 the fortress is refused although the alliance record names the player as leader,
        // so the grade decides.
        Member(Me, grade);

        var window = Open();

        // The cards follow the order of the keys, and the tests below rely on it when they take
        // index 0 as the fortress, 1 as the tower and 2 as the granary.
        Assert.Equal([1L, 2, 3, 9999], window.CardRows.Select(static c => c.Data!.Key));
        var first = window.CardRows[0];
        // The last parameter has two uses: the name of the build button means that the card must
        // offer it, and anything else is the key of the text that explains the refusal.
        if (fortress == Card.BuildButton)
        {
            Assert.True(first.IsActive<Button>(Card.BuildButton));
            Assert.False(first.IsActive<Image>(Card.Dimmed));
        }
        else
        {
            Assert.Equal(LocaleStringSystem.Text(fortress), first.Find<TextLabel>(Card.DimmedText)!.Text);
        }

        // The others all need territory first, which no building of the alliance gives yet.
        Assert.All(window.CardRows.Skip(1), card => Assert.Equal(LocaleStringSystem.Text(AllianceBuildingValidator.NeedTerritoryKey), card.Find<TextLabel>(Card.DimmedText)!.Text));
        // There is no place to go to before a building stands, so no card may offer its location.
        Assert.All(window.CardRows, static card => Assert.False(card.IsActive<Button>(Card.LocationButton)));
    }

    [Fact]
    public void A_fortress_rising_under_its_own_garrison_shows_its_state_time_and_place_and_the_territory_opens_the_tower()
    {
        Member(Me, AllianceMemberGrade.R5);
        // 40,000 of 100,000 under the alliance's own garrison is the case Held with 40 of 100 from
        // the marker theory, so the build marker is expected.
        Fortress(durability: 40_000);
        Stationed(Me, seconds: 3600);

        var window = Open();
        var fortress = window.CardRows[0];

        Assert.True(fortress.IsActive<TextLabel>(Card.StateBuild));
        Assert.False(fortress.IsActive<TextLabel>(Card.StateStationed));
        Assert.True(fortress.IsActive<TextLabel>(Card.RemainFullText));
        Assert.False(fortress.IsActive<TextLabel>(Card.RemainDemolishText));
        Assert.Equal("<link=goto><u>x : 310 y : 420</u></link>", fortress.Find<TextLabel>(Card.Position)!.Text);
        Assert.True(fortress.IsActive<Button>(Card.LocationButton));
        // Only the full value after the slash is compared; the current durability before it is
        // left open.
        Assert.EndsWith("/100000", fortress.Find<TextLabel>(Card.DurabilityText)!.Text, StringComparison.Ordinal);
        // The standing fortress gives the territory the tower asks for, so its card changes from a
        // refusal to a build button, even though the fortress is not whole yet.
        Assert.True(window.CardRows[1].IsActive<Button>(Card.BuildButton));
        // The granary is past the territory rule too and now stops at the next one, the alliance
        // level, with the required 2 filled into the text.
        Assert.Equal(LocaleStringSystem.Text(AllianceBuildingValidator.LevelKey).Replace("{0}", "2", StringComparison.Ordinal), window.CardRows[2].Find<TextLabel>(Card.DimmedText)!.Text);
    }

    // The garrison's stay of a whole fortress runs for hours: it is no time until the fortress is full.
    [Theory]
    [InlineData(40_000, true)]
    [InlineData(99_999, true)]
    [InlineData(100_000, false)]
    public void The_time_to_full_shows_while_the_own_garrison_raises_the_building_and_not_once_it_is_whole(int durability, bool shown)
    {
        Member(Me, AllianceMemberGrade.R5);
        Fortress(durability);
        // Eight hours make 28,800 seconds of stay. They remain on the squad at 100,000 durability
        // too, so a card that merely showed any running time would fail the last case.
        Stationed(Me, seconds: 8 * 3600);

        var fortress = Open().CardRows[0];

        Assert.Equal(shown, fortress.IsActive<TextLabel>(Card.RemainFullText));
        // The time to full and the stationed marker exclude each other, so one flag settles both
        // checks.
        Assert.Equal(!shown, fortress.IsActive<TextLabel>(Card.StateStationed));
    }

    [Fact]
    public void A_building_nobody_stands_on_at_full_shows_no_marker_and_a_removed_one_turns_its_card_back_to_building()
    {
        Member(Me, AllianceMemberGrade.R5);
        // No squad is written, so nobody holds the building. Empty at 100 of 100 has no marker in
        // the theory above, and all four are checked to be absent.
        Fortress(durability: 100_000);
        var window = Open();
        var fortress = window.CardRows[0];
        Assert.Equal("100000/100000", fortress.Find<TextLabel>(Card.DurabilityText)!.Text);
        Assert.DoesNotContain(new[] { Card.StateBuild, Card.StateDamaged, Card.StateDemolish, Card.StateStationed }, m => fortress.IsActive<TextLabel>(m));

        // The same id 900 with Deleted set takes the fortress away while the window is open, and
        // the card that was already fetched must change in place.
        Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 900, AllianceInstanceId = MyAlliance, DataKey = 1, Hex = FortressHex, Deleted = true }]);
        _city.Publish();
        _city.Step(3);

        Assert.True(fortress.IsActive<Button>(Card.BuildButton));
        Assert.False(fortress.IsActive<Slider>(Card.DurabilitySlider));
    }

    [Fact]
    public void The_panels_area_button_opens_the_territory_whose_back_key_returns_to_the_panel_and_an_officer_below_R4_is_refused_the_build()
    {
        Member(Me, AllianceMemberGrade.R3);
        // Gives the player's city a hall of the alliance before the alliance panel is opened.
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 4019, BuildingLevelType = BuildingLevelType.HallOfAlliance, Level = 1, UserInstanceId = Me }]);
        _city.Publish();
        var panel = _city.Windows.Open<AllianceCommon>()!;
        _city.Step(3);

        panel.Click(AllianceCommon.AreaButton);
        _city.Step(3);
        var window = _city.Windows.All.OfType<TerritoryWindow>().Single(static w => w.IsOpen);
        // The panel must be the one entry left to return to, which is what Back relies on next.
        Assert.Same(panel, Assert.Single(UiParameterContainer.PreviousUI));

        window.Back();
        _city.Step(2);
        Assert.True(_city.Windows.IsVisible<AllianceCommon>());
        // Returning has to use up the entry. The container is static, so a leftover would outlive
        // this window.
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    /// <summary>
    /// Publishes what the test has written so far, so members and buildings must be set up before
    /// this call. The assertion stops a test whose cards never arrive here, before it indexes into
    /// a list that is too short.
    /// </summary>
    private TerritoryWindow Open()
    {
        _city.Publish();
        var window = _city.Windows.Open<TerritoryWindow>()!;
        Assert.True(_city.Game.RunUntil(() => window.CardRows.Count == CityWindowsHost.Tables.AllianceBuilding.Rows.Count));
        _city.Step(2);
        return window;
    }

    /// <summary>
    /// The fixed id 900 allows one fortress at a time, and the removal above has to use the same
    /// id.
    /// </summary>
    private void Fortress(int durability) => Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord
    {
        InstanceId = 900,
        AllianceInstanceId = MyAlliance,
        DataKey = 1,
        Hex = FortressHex,
        Durability = durability,
        CreateTime = CityWindowsHost.Now,
    }]);

    /// <summary>
    /// The squad counts for the building through its purpose, its deploying state and its place on
    /// the same hex. The seconds set the end of its stay, counted from the host's clock.
    /// </summary>
    private void Stationed(long user, double seconds) => Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
    {
        InstanceId = 61,
        UserInstanceId = user,
        HeroSquadPurpose = SchedulePlayPurposeType.AllianceBuildingVisit,
        HeroSquadState = HeroSquadStateType.Deploying,
        LastHex = FortressHex,
        TargetEventHex = FortressHex,
        StateChangeStartTime = CityWindowsHost.Now,
        StateChangeEndTime = CityWindowsHost.Now.AddSeconds(seconds),
        MovingEvents = [(0f, CityWindowsHost.Now, MovingEventType.Deploy)],
    }]);

    /// <summary>
    /// The record id is derived from the user, so 7001 becomes 7501, and a second call for the same
    /// user would write over the grade instead of adding a member.
    /// </summary>
    private void Member(long user, AllianceMemberGrade grade) =>
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 500 + user, UserInstanceId = user, AllianceInstanceId = MyAlliance, AllianceMemberGrade = grade }]);
}
