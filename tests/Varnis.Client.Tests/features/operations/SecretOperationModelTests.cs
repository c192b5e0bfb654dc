/*
 * Checks the models behind the secret operations screen without opening a window. A test upserts
 * mission or information records, which the managers turn into models, and reads the results
 * through those models or the centers on the User. Managers collect changes and raise their events
 * on Shout, while OnTick looks for missions that are due to go. The tests therefore attach their
 * listeners first, then upsert, tick and shout in that order. The expected texts and totals come
 * from the rows in OperationTables.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Operations;

/// <summary>
/// The player's secret operation missions and levels over a small table set: expiry at its edge, the publishing and
/// removal passes, the level rows clamped at both ends, the texts and reward lists, and what missing rows give.
/// </summary>
public sealed class SecretOperationModelTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private readonly GameHost _game = new();

    public SecretOperationModelTests()
    {
        _game.EnterCity();
        OperationTables.Load();
        // The User property looks this record up on each use, so it has to be there before a test
        // reads a center.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, NickName = "Me" }]);
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    private SecretOperationMissionManager Missions => Managers.SecretOperationMissionManager;

    private User User => Managers.UserManager.FindByInstanceId(Me)!;

    public static TheoryData<double, bool, long, bool> ExpiryCases => new()
    {
        // seconds left, cleared, march on it, expired
        { 0.5, false, 0, true },
        { 1.0, false, 0, false },
        { -60, true, 0, false },
        { -60, false, 77, false },
        { -60, false, 0, true },
    };

    /// <summary>
    /// The case with exactly 1.0 seconds left needs TimeHelper.UtcNow to give the same time when
    /// the record is made and when IsExpired is read. Being cleared or having a march keeps a
    /// mission alive even a minute past its time.
    /// </summary>
    [Theory]
    [MemberData(nameof(ExpiryCases))]
    public void A_mission_runs_out_less_than_a_second_ahead_unless_cleared_or_marched_on(double secondsLeft, bool clear, long march, bool expired)
    {
        // Built directly from a record, with no manager involved, because expiry depends on the
        // record and the clock.
        var mission = new SecretOperationMission(Record(1, OperationTables.MonsterMission, secondsLeft, clear, march), null);

        Assert.Equal(expired, mission.IsExpired);
    }

    [Fact]
    public void A_record_merged_twice_in_one_period_is_published_once_and_a_deletion_removes_its_mission_once()
    {
        var upserts = new List<int>();
        var removed = new List<long>();
        // Collects the size of each published list, so [1] proves both a single event and a single
        // mission in it.
        Missions.OnUpsert += list => upserts.Add(list.Count);
        Missions.OnRemove += list => removed.AddRange(list.Select(static m => m.Record.InstanceId));

        Missions.Upsert([Record(1, OperationTables.MonsterMission)]);
        Missions.Upsert([Record(1, OperationTables.MonsterMission)]);
        // The two upserts above wait for this call and come out as one.
        Missions.Shout();
        Assert.Equal([1], upserts);

        // A deletion arrives as an ordinary record with Deleted set and is published through
        // OnRemove.
        var deleted = Record(1, OperationTables.MonsterMission);
        deleted.Deleted = true;
        Missions.Upsert([deleted]);
        Missions.Upsert([deleted]);
        Missions.Shout();
        // The second pass has nothing left to publish; a removal that stayed pending would show up
        // here as a second id.
        Missions.Shout();
        Assert.Equal([1L], removed);
        Assert.Empty(User.SecretOperationMissionCenter.ValidSecretOperationMissions);
    }

    [Fact]
    public void A_deleted_record_of_a_new_id_makes_a_mission_that_is_not_listed_as_valid()
    {
        var deleted = Record(2, OperationTables.MonsterMission);
        deleted.Deleted = true;

        // The manager holds both missions, but the valid list leaves out the deleted one.
        Missions.Upsert([deleted, Record(3, OperationTables.RescueMission)]);

        Assert.NotNull(Missions.FindByInstanceId(2));
        Assert.Equal([3L], User.SecretOperationMissionCenter.ValidSecretOperationMissions.Select(static m => m.Record.InstanceId));
    }

    [Fact]
    public void The_tick_drops_an_expired_mission_and_asks_every_second_for_a_cleared_missions_object_to_go()
    {
        var objects = new List<long>();
        var removed = new List<long>();
        Missions.OnRemoveObject += list => objects.AddRange(list.Select(static m => m.Record.InstanceId));
        Missions.OnRemove += list => removed.AddRange(list.Select(static m => m.Record.InstanceId));
        // Mission 1 is cleared, mission 2 has 0.2 seconds left and so already counts as expired,
        // and mission 3 has an hour.
        Missions.Upsert([Record(1, OperationTables.MonsterMission, clear: true), Record(2, OperationTables.MonsterMission, secondsLeft: 0.2), Record(3, OperationTables.RescueMission)]);
        Missions.Shout();

        Missions.OnTick();
        // Two ticks before one Shout are published together. With the later tick that makes three
        // ticks but two requests for mission 1.
        Missions.OnTick();
        Missions.Shout();
        Missions.OnTick();
        Missions.Shout();

        Assert.Equal([1L, 1L], objects);
        Assert.Equal([2L], removed);
        // The cleared mission stays in the list, since only its object on the map was asked to go.
        Assert.Equal([1L, 3L], Missions.All.Select(static m => m.Record.InstanceId));
    }

    public static TheoryData<int, int, int, int> DifficultyCases => new()
    {
        // the record's difficulty level, the current, next and previous rows' levels
        { 0, 1, 1, 1 },
        { 1, 1, 2, 1 },
        { 2, 2, 3, 1 },
        { 3, 3, 3, 2 },
        { 9, 3, 3, 3 },
    };

    /// <summary>
    /// Next and previous are counted from the record's own level and clamped afterwards. Level 9
    /// therefore gives 3 as its previous level, because 8 is clamped to 3, while level 3 gives 2.
    /// Level 0 gives 1 for all three.
    /// </summary>
    [Theory]
    [MemberData(nameof(DifficultyCases))]
    public void The_difficulty_rows_clamp_into_the_table_at_both_ends(int level, int current, int next, int previous)
    {
        var information = Inform(difficulty: level);

        Assert.Equal((current, next, previous), (information.DifficultyLevelData!.Level, information.NextDifficultyLevelData!.Level, information.PreviousDifficultyLevelData!.Level));
        // The maximum is reached at the last row's level, not only above it.
        Assert.Equal(level >= 3, information.MaxDifficultyLevelReached);
        Assert.Equal(710000 + current, User.SecretOperationInformationCenter.DifficultyRoutineMonsterData!.Key);
    }

    public static TheoryData<int, long, string, float> ProgressCases => new()
    {
        // operation level, missions cleared, progress text (MAX as its key), rate
        { 1, 3, "3 / 10", 0.3f },
        { 2, 0, "0 / 5", 0f },
        { 3, 4, UserSecretOperationInformationCenter.MaxKey, 1f },
        { 7, 4, UserSecretOperationInformationCenter.MaxKey, 1f },
    };

    /// <summary>
    /// Level 1 needs 10 missions, so 3 cleared read as 3 / 10 and 0.3. Level 7 has no row and reads
    /// like the last level.
    /// </summary>
    [Theory]
    [MemberData(nameof(ProgressCases))]
    public void The_operation_level_progress_reads_the_levels_row_and_the_last_level_reads_max(int level, long cleared, string text, float rate)
    {
        Inform(operation: level, cleared: cleared);
        var center = User.SecretOperationInformationCenter;

        // The maximum is a locale key and goes through the text system; the counts are compared as
        // they are.
        Assert.Equal(text == UserSecretOperationInformationCenter.MaxKey ? LocaleStringSystem.Text(text) : text, center.OperationLevelProgressCount);
        Assert.Equal(rate, center.OperationLevelProgressRate, 3);
        Assert.Equal(level >= 3, center.MaxOperationLevelReached);
    }

    /// <summary>
    /// Null stands for a player who has no hall at all, in which case no building is added.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_operations_open_with_the_hall_at_level_six(int? hall, bool valid)
    {
        if (hall is { } level)
        {
            Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 11, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Hall, Level = level }]);
        }

        Assert.Equal(valid, User.SecretOperationInformationCenter.Valid);
    }

    /// <summary>
    /// A renewal time of DateTime.MinValue lies before any real time, which is why the renewal
    /// counts as due. The count falls back to 0 / 1, and the monster or camp lookup to null.
    /// </summary>
    [Fact]
    public void Without_an_information_record_every_value_is_its_default_and_the_renewal_is_due()
    {
        var center = User.SecretOperationInformationCenter;

        Assert.Equal(DateTime.MinValue, center.RenewTime);
        Assert.Equal(("0 / 1", 0f, 0, 0, false), (center.OperationLevelProgressCount, center.OperationLevelProgressRate, center.LimitLevel, center.NextLimitLevel, center.BreakthroughLimitLevel));
        Assert.Empty(center.RewardDatas);
        Assert.Null(center.DifficultyRoutineRescueCampData);
    }

    [Fact]
    public void The_renewal_time_is_the_last_renewal_plus_the_settings_minutes_cut_to_the_minute()
    {
        var information = Inform();
        // The 35 seconds are there to be cut: with 30 minutes in the settings, 10:20:35 would lead
        // to 10:50:00.
        information.Record.LastOperationRenewTime = new DateTime(2026, 5, 1, 10, 20, 35, DateTimeKind.Utc);
        var minutes = SecretOperationTables.RenewalMinutes;

        Assert.Equal(new DateTime(2026, 5, 1, 10, 20, 0, DateTimeKind.Utc).AddMinutes(Math.Floor(minutes)), User.SecretOperationInformationCenter.RenewTime);
    }

    [Fact]
    public void A_missions_texts_and_rewards_come_from_its_own_difficulty_and_module_set_multiplied_in_64_bits()
    {
        // The player stands at difficulty 2, a level that neither mission has, so a text taken
        // from the wrong source would show.
        Inform(difficulty: 2);
        Missions.Upsert([Record(1, OperationTables.MonsterMission), Record(2, OperationTables.RescueMission)]);
        var monster = Missions.FindByInstanceId(1)!;
        var rescue = Missions.FindByInstanceId(2)!;

        // The monster mission describes its own difficulty's monster (level 1), not the player's (level 2).
        Assert.Equal("Lv. 4 Imp\n" + LocaleStringSystem.Text(SecretOperationMission.PowerKey) + " 80000", monster.OperationDescription);
        // The mission's difficulty 9 is clamped to the last row, whose camp has display level 3.
        Assert.Equal("Lv. 3 Camp", rescue.OperationDescription);
        // Module quantity times random quantity: 2 times 5 is 10 and 3 times 7 is 21, in the order
        // of the modules.
        Assert.Equal([(11L, 10L), (12L, 21L)], monster.RewardDatas.Select(static r => (r.Data.Key, r.Quantity)));
        // 100000 times 100000 is far above the largest 32-bit value, so the product has to be
        // taken as long.
        Assert.Equal([(13L, 10_000_000_000L)], rescue.RewardDatas.Select(static r => (r.Data.Key, r.Quantity)));
        Assert.Equal(("icon/bg/bgicon_basic_blue", "secret_operation/operation_rarity_rare", "secret_operation/operation_type_monster"), (monster.GradeBackground, monster.GradeIconPath, monster.OperationTypeIconPath));
        Assert.Equal(("icon/bg/bgicon_basic", "secret_operation/operation_type_rescue", SecretOperationMissionRescueCampCenter.Thumbnail), (rescue.GradeBackground, rescue.OperationTypeIconPath, rescue.IllustIconPath));
        Assert.Equal("monster/thumbnail/lantern_imp", monster.IllustIconPath);
        // These rewards belong to the player's level, not to a mission: set 7103 gives 4 times 7.
        Assert.Equal([(12L, 28L)], User.SecretOperationInformationCenter.RewardDatas.Select(static r => (r.Data.Key, r.Quantity)));
    }

    [Fact]
    public void A_mission_without_its_row_reads_empty_and_is_left_out_of_the_list()
    {
        Inform();
        // No mission row has this key. The model is still created and can be found by id, but its
        // texts must come back empty instead of throwing.
        Missions.Upsert([Record(1, 999_999)]);
        var mission = Missions.FindByInstanceId(1)!;

        Assert.Equal((SecretOperationType.None, string.Empty, string.Empty, string.Empty), (mission.OperationType, mission.OperationTitle, mission.OperationDescription, mission.IllustIconPath));
        Assert.Empty(mission.RewardDatas);
        Assert.Empty(User.SecretOperationMissionCenter.ValidSecretOperationMissions);
    }

    /// <summary>
    /// A mission lights the dot while it is cleared and not marked deleted, so changing that one
    /// flag on the held record is enough to put it out, with no upsert or Shout.
    /// </summary>
    [Fact]
    public void The_red_dot_counts_cleared_missions_whose_reward_was_not_claimed()
    {
        Missions.Upsert([Record(1, OperationTables.MonsterMission, clear: true)]);
        Assert.True(User.SecretOperationMissionCenter.IsNew);

        // The window marks a claimed mission deleted before the server's record comes.
        Missions.FindByInstanceId(1)!.Record.Deleted = true;
        Assert.False(User.SecretOperationMissionCenter.IsNew);
    }

    /// <summary>
    /// Builds a new record on each call with the expiry counted from the current time, so two calls
    /// with the same id act like two server messages about one mission.
    /// </summary>
    private static SecretOperationMissionDataRecord Record(long id, long key, double secondsLeft = 3600, bool clear = false, long march = 0) => new()
    {
        InstanceId = id,
        UserInstanceId = Me,
        SecretOperationMissionDataKey = key,
        ExpireTime = TimeHelper.UtcNow.AddSeconds(secondsLeft),
        Clear = clear,
        HeroSquadInstanceId = march,
    };

    /// <summary>
    /// Upserts the player's one information record under a fixed id and returns the held model,
    /// whose record a test may still change. The cleared count is the one for the current operation
    /// level.
    /// </summary>
    private SecretOperationInformation Inform(int difficulty = 1, int operation = 1, long cleared = 0)
    {
        Managers.SecretOperationInformationManager.Upsert([new SecretOperationInformationDataRecord
        {
            InstanceId = 50, UserInstanceId = Me, DifficultyLevel = difficulty, OperationLevel = operation, LevelClearCount = cleared, LastOperationRenewTime = TimeHelper.UtcNow,
        }]);
        return Managers.SecretOperationInformationManager.FindByInstanceId(50)!;
    }
}
