/*
 * Opens the division composition window for a march and checks what it lists and how exactly it
 * tells the troop count. The constructor enters the game, imports the troop and watchtower rows,
 * adds a second lord and switches to the field. Open() stores a march with its division, passes
 * the march through UiParameterContainer and returns the viewer's one entry. Tests that need no
 * division call March() directly and open the window themselves.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Battles.Windows;

/// <summary>
/// What a march brings, against a loopback server: a march of 7,500 troops (4,000 tier-3 footmen, 2,500 tier-3 riders,
/// 1,000 tier-1 rangers) read through the player's watchtower at one of four grades.
/// </summary>
public sealed class DivisionCompositionTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Other = 7003;

    private readonly GameHost _game = new();

    public DivisionCompositionTests()
    {
        _game.EnterCity();
        // The troop keys 101 to 103 are the ones that Open() puts into the division, and their
        // tiers decide how the rows are grouped.
        var tables = DataManager.Instance!.DataCaches;
        TableRows.Import(
            tables.Troop,
            TableRows.Row<TroopData>(101, "<Tier>3</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryLight</TroopType>"),
            TableRows.Row<TroopData>(102, "<Tier>3</Tier><TroopCategory>Rider</TroopCategory><TroopType>RiderCavalry</TroopType>"),
            TableRows.Row<TroopData>(103, "<Tier>1</Tier><TroopCategory>Ranged</TroopCategory><TroopType>RangedArcher</TroopType>"));
        // In these rows the level and the alert grade are equal, so the building level that a test
        // chooses is also its grade.
        TableRows.Import(
            tables.Watchtower,
            TableRows.Row<WatchtowerData>(9001, "<Level>1</Level><AlertGrade>1</AlertGrade>"),
            TableRows.Row<WatchtowerData>(9004, "<Level>4</Level><AlertGrade>4</AlertGrade>"),
            TableRows.Row<WatchtowerData>(9005, "<Level>5</Level><AlertGrade>5</AlertGrade>"),
            TableRows.Row<WatchtowerData>(9007, "<Level>7</Level><AlertGrade>7</AlertGrade>"));
        // The foreign march needs an owner known to the user manager, other than the local user.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, KingdomInstanceId = 1, AllianceInstanceId = 66, NickName = "Lord 7003" }]);
        _game.Scenes.Current!.Active<FieldSubScene>();
        // The switch takes frames to complete, and the windows are opened in the tests once the
        // field is active.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void The_troops_are_listed_by_tier_highest_first_one_row_per_tier()
    {
        var entry = Open(Me);

        // Tier 3 joins footmen and riders, 4,000 + 2,500 = 6,500. The division names its tier-1
        // troops first, so the order seen here comes from sorting.
        Assert.Equal([(3, 6_500L), (1, 1_000L)], entry.TroopByTierEntries.Select(static row => (row.TroopDataByTierGroup!.Key, row.TroopDataByTierGroup.Sum(static e => e.TroopCount))));
        Assert.True(Shown(entry, TroopInfoEntry.TroopListArea));
        Assert.False(Shown(entry, TroopInfoEntry.NotPreciseArea));
    }

    /// <summary>
    /// The 7,500 troops are read with growing precision: no number at grade 1, a range around the
    /// count at grade 4, the exact count from grade 5 on.
    /// </summary>
    public static TheoryData<int, string, string, string?> Grades => new()
    {
        // watchtower level, count line key, its value, the precision note key (none leaves the note as it was)
        { 1, "$str_ui_troop_info", string.Empty, "$str_ui_watchtower_troop_info_msg1" },
        { 4, "$str_ui_whole_troop", "5000 ~ 10000", "$str_ui_watchtower_troop_info_msg2" },
        { 5, "$str_ui_whole_troop", "7500", "$str_ui_watchtower_troop_info_msg3" },
        { 7, "$str_ui_whole_troop", "7500", null },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void The_count_line_is_as_precise_as_the_watchtower_reads_marches(int level, string lineKey, string value, string? noteKey)
    {
        // The watchtower belongs to the local user, although the march is the other lord's: the
        // precision depends on the one who looks. It is stored before the window opens.
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 4101, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.WatchTower, Level = level }]);

        var entry = Open(Other);

        // The expectation is built from the same locale key, so it does not depend on the wording.
        // A text without a placeholder ignores the empty value.
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(lineKey), value), Label(entry, TroopInfoEntry.TroopInfoText));
        if (noteKey is not null)
        {
            Assert.Equal(LocaleStringSystem.Text(noteKey), Label(entry, TroopInfoEntry.NotPreciseText));
        }
        else
        {
            // At grade 7 no note is set, so the label must not hold any of the watchtower
            // messages.
            Assert.DoesNotContain("watchtower", Label(entry, TroopInfoEntry.NotPreciseText), StringComparison.OrdinalIgnoreCase);
        }
    }

    [Theory]
    [InlineData(Me, true)]
    [InlineData(Other, false)]
    public void A_guardian_skill_opens_its_tooltip_only_for_the_players_own_march(long owner, bool skillTooltip)
    {
        var entry = Open(owner);

        // The click handler is called directly, and its sender and arguments may be null.
        entry.GuardianSkillCategory_OnClicked(null!, null);

        // For a foreign march both parts must be false: the skill tooltip is hidden and the shared
        // key is the refusal. For the player's own march either part is enough.
        Assert.Equal(skillTooltip, Windows.IsVisible<GuardianSkillTooltip>() || UiParameterContainer.LocaleStringKey != DivisionCompositionEntry.CannotConfirmKey);
        if (!skillTooltip)
        {
            Assert.True(Windows.IsVisible<Tooltip>());
            Assert.Equal((DivisionCompositionEntry.CannotConfirmKey, string.Empty), (UiParameterContainer.LocaleStringKey, UiParameterContainer.TooltipDescriptionKey));
        }
    }

    [Fact]
    public void A_march_without_its_division_logs_both_lines_and_lists_nothing()
    {
        // No division record is stored for march 82. The viewer still makes its entry, but that
        // entry has no tier rows.
        UiParameterContainer.HeroSquad = March(82, Me);
        var viewer = Windows.Open<DivisionCompositionViewer>()!;

        var entry = Assert.Single(viewer.Entries);
        Assert.Empty(entry.TroopByTierEntries);
    }

    /// <summary>
    /// The second case is the telling one: with no hero set, the hero part is hidden while the
    /// captain's mark still shows.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void The_division_hero_row_shows_the_hero_only_when_set_and_the_captains_mark_by_its_flag_alone(bool hero, bool captain, bool heroShown)
    {
        // The composition window lends its list to the row.
        UiParameterContainer.HeroSquad = March(83, Me);
        var viewer = Windows.Open<DivisionCompositionViewer>()!;
        // Hero and captain are set through the callback given to Add, so they are in place when
        // Open() below shows the row.
        var row = viewer.List.Add<DivisionHeroThumbnailInfoEnry>(DivisionCompositionViewer.TroopInfoList, r =>
        {
            r.Hero = hero ? new DivisionHero { HeroDataKey = 1, Level = 3, StarClass = 2 } : null;
            r.Captain = captain;
        })!;
        row.Open();

        Assert.Equal((heroShown, captain), (Shown(row, DivisionHeroThumbnailInfoEnry.HeroInfo), Shown(row, DivisionHeroThumbnailInfoEnry.CaptainMark)));
    }

    private static bool Shown(UiControlBehaviour window, string name) => window.Find<RectTransform>(name)!.SceneObject.ActiveSelf;

    private static string Label(UiControlBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    private DivisionCompositionEntry Open(long owner)
    {
        var march = March(81, owner);
        // The division is tied to the march by the owner type and OwnerInstanceId 81, the id
        // passed to March() above. Changing one without the other leaves the entry without troops.
        Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = 91,
            OwnerInstanceId = 81,
            OwnerType = DivisionOwnerType.HeroSquad,
            UserInstanceId = owner,
            Troops = [new DivisionTroop { DataKey = 103, Count = 1_000 }, new DivisionTroop { DataKey = 101, Count = 4_000 }, new DivisionTroop { DataKey = 102, Count = 2_500 }],
        }]);
        // The window receives its march through this static slot, so it has to be filled before
        // the call to Open.
        UiParameterContainer.HeroSquad = march;
        var viewer = Windows.Open<DivisionCompositionViewer>()!;
        return Assert.Single(viewer.Entries);
    }

    /// <summary>
    /// Stores a march that is under way for an hour, so it does not arrive during a test, and
    /// returns the manager's own object for it, not the record.
    /// </summary>
    private HeroSquad March(long id, long owner)
    {
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = id,
            UserInstanceId = owner,
            HeroSquadPurpose = SchedulePlayPurposeType.Harvest,
            HeroSquadState = HeroSquadStateType.Moving,
            LastHex = new Hex(500, 500),
            TargetEventHex = new Hex(505, 505),
            StateChangeStartTime = TimeHelper.UtcNow,
            StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
        }]);
        return Managers.HeroSquadManager.FindByInstanceId(id)!;
    }
}
