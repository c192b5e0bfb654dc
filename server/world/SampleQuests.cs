using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's quests and achievements: the first main quest (its claim opens the next one), every sub and
/// daily quest and every achievement tier of the tables, and yesterday's flag of the first daily activity box. The
/// daily quests start again at each UTC midnight after the day the world is first asked for them. The answers read and change it under the world's lock.
/// </summary>
internal sealed class SampleQuests : IPlayerPart
{
    private const long FirstMainInstanceId = 4601;
    private const long FirstSubInstanceId = 4611;
    private const long FirstDailyInstanceId = 4621;
    private const long FirstAchievementInstanceId = 4641;
    private const long FirstFlagInstanceId = 4661;
    private const long FirstUniqueInstanceId = 4681;

    // The progress each quest or tier starts with, by table key: what the sample player has already done.
    private static readonly Dictionary<long, long> StartingMainProgress = new() { [1] = 1, [2] = 4 };
    private static readonly Dictionary<long, long> StartingSubProgress = new() { [101] = 1, [102] = 1200, [105] = 1 };
    private static readonly Dictionary<long, long> StartingDailyProgress = new() { [201] = 1, [202] = 3, [203] = 2 };
    private static readonly HashSet<long> StartingDailyComplete = [201];
    private static readonly Dictionary<long, long> StartingAchievementProgress = new() { [1001] = 1, [2001] = 40, [2002] = 40 };
    private static readonly Dictionary<long, long> StartingUniqueProgress = new() { [900001] = 4 };

    private readonly List<MainQuestDataRecord> _mains = [];
    private readonly List<SubQuestDataRecord> _subs;
    private readonly List<DailyQuestDataRecord> _dailies;
    private readonly List<UserAchievementDataRecord> _achievements;
    private readonly List<RewardFlagDataRecord> _flags = [];
    private readonly List<UniqueAchievementDataRecord> _uniques;
    private readonly long _userInstanceId;
    private DateTime _dailyDay;

    public SampleQuests(long userInstanceId)
    {
        _userInstanceId = userInstanceId;
        if (SampleQuestTables.Mains.FirstOrDefault() is { } first)
        {
            OpenMain(first.Key);
        }

        _subs = [.. SampleQuestTables.Subs.Select((row, i) => new SubQuestDataRecord
        {
            InstanceId = FirstSubInstanceId + i,
            DataKey = row.Key,
            ProgressValue = StartingSubProgress.GetValueOrDefault(row.Key),
            UserInstanceId = _userInstanceId,
        })];
        _dailies = [.. SampleQuestTables.Dailies.Select((row, i) => new DailyQuestDataRecord
        {
            InstanceId = FirstDailyInstanceId + i,
            DataKey = row.Key,
            Complete = StartingDailyComplete.Contains(row.Key),
            ProgressValue = StartingDailyProgress.GetValueOrDefault(row.Key),
            UserInstanceId = _userInstanceId,
        })];
        _achievements = [.. SampleQuestTables.Achievements.Select((row, i) => new UserAchievementDataRecord
        {
            InstanceId = FirstAchievementInstanceId + i,
            DataKey = row.Key,
            ProgressValue = StartingAchievementProgress.GetValueOrDefault(row.Key),
            UserInstanceId = _userInstanceId,
        })];
        _uniques = [.. SampleQuestTables.Uniques.Select((row, i) => new UniqueAchievementDataRecord
        {
            InstanceId = FirstUniqueInstanceId + i,
            DataKey = row.Key,
            ProgressValue = StartingUniqueProgress.GetValueOrDefault(row.Key),
            UserInstanceId = _userInstanceId,
        })];
    }

    public IReadOnlyList<MainQuestDataRecord> Mains => _mains;

    public IReadOnlyList<SubQuestDataRecord> Subs => _subs;

    public IReadOnlyList<DailyQuestDataRecord> Dailies => _dailies;

    public IReadOnlyList<UserAchievementDataRecord> Achievements => _achievements;

    public IReadOnlyList<RewardFlagDataRecord> Flags => _flags;

    /// <summary>The unique achievements the titles' cards show the player's way to.</summary>
    public IReadOnlyList<UniqueAchievementDataRecord> Uniques => _uniques;

    public MainQuestDataRecord? Main(long instanceId) => _mains.Find(q => q.InstanceId == instanceId);

    public SubQuestDataRecord? Sub(long instanceId) => _subs.Find(q => q.InstanceId == instanceId);

    public DailyQuestDataRecord? Daily(long instanceId) => _dailies.Find(q => q.InstanceId == instanceId && !q.Deleted);

    public UserAchievementDataRecord? Achievement(long instanceId) => _achievements.Find(a => a.InstanceId == instanceId);

    /// <summary>The main quest after this one in the table, opened with no progress (or the progress the world starts it with); none after the last.</summary>
    public MainQuestDataRecord? OpenNextMain(long dataKey) =>
        SampleQuestTables.Mains.FirstOrDefault(row => row.Key > dataKey) is { } next && _mains.All(q => q.DataKey != next.Key) ? OpenMain(next.Key) : null;

    /// <summary>The daily activity points of today: the daily-point rewards of the daily quests claimed since midnight.</summary>
    public long ActivityPoints() =>
        _dailies.Where(static q => q.Complete && !q.Deleted).Sum(static q => SampleQuestTables.Daily(q.DataKey) is { } row ? SampleQuestTables.DailyPoints(row.RewardModuleSetId) : 0);

    public bool Received(long boxKey, DateTime now)
    {
        var tag = RewardFlagHelper.GetDailyQuestPointTag(now.Date);
        return _flags.Any(f => f.RewardDataKey == boxKey && f.RewardTag == tag);
    }

    public RewardFlagDataRecord Receive(long boxKey, DateTime now)
    {
        var flag = Flag(boxKey, now);
        _flags.Add(flag);
        return flag;
    }

    /// <summary>After a UTC midnight every daily quest starts again from nothing; the changed records, none on the same day.</summary>
    public IReadOnlyList<DailyQuestDataRecord> RenewDailies(DateTime now)
    {
        if (_dailyDay == default)
        {
            // The first day the world is asked for: yesterday the first box was received.
            _dailyDay = now.Date;
            if (SampleQuestTables.Boxes.FirstOrDefault() is { } box)
            {
                _flags.Add(Flag(box.Key, now.Date.AddDays(-1)));
            }

            return [];
        }

        if (now.Date <= _dailyDay)
        {
            return [];
        }

        _dailyDay = now.Date;
        foreach (var daily in _dailies)
        {
            daily.Complete = false;
            daily.ProgressValue = 0;
        }

        return _dailies;
    }

    /// <summary>
    /// Counts one of the player's actions toward every open quest and tier whose objective names it, and gives the
    /// records it moved. An objective's "Type" and "Category" must match the action's (when it names them); one with a
    /// "TargetLevel" is reached, at its goal, once the action's level is at it; any other adds the action's amount.
    /// </summary>
    public QuestCounted Count(QuestAction action)
    {
        var counted = new QuestCounted();
        Count(_mains, static q => SampleQuestTables.MainQuest(q.DataKey) is { } row ? (row.ObjectiveUri, row.GoalValue) : null, static q => q.Complete, static (q, p) => q.ProgressValue = p, static q => q.ProgressValue, action, counted.Mains);
        Count(_subs, static q => SampleQuestTables.Sub(q.DataKey) is { } row ? (row.ObjectiveUri, row.GoalValue) : null, static q => q.Complete, static (q, p) => q.ProgressValue = p, static q => q.ProgressValue, action, counted.Subs);
        Count(_dailies.Where(static q => !q.Deleted), static q => SampleQuestTables.Daily(q.DataKey) is { } row ? (row.ObjectiveUri, row.GoalValue) : null, static q => q.Complete, static (q, p) => q.ProgressValue = p, static q => q.ProgressValue, action, counted.Dailies);
        Count(_achievements, static a => SampleQuestTables.Achievement(a.DataKey) is { } row ? (row.ObjectiveUri, row.GoalValue) : null, static a => a.Complete, static (a, p) => a.ProgressValue = p, static a => a.ProgressValue, action, counted.Achievements);
        return counted;
    }

    /// <summary>Sets the progress of the player's quest or tier of that table key, as the world counts it; false for a key the player has none of.</summary>
    public bool SetProgress(long dataKey, long progress)
    {
        var found = false;
        foreach (var main in _mains.Where(q => q.DataKey == dataKey))
        {
            main.ProgressValue = progress;
            found = true;
        }

        foreach (var sub in _subs.Where(q => q.DataKey == dataKey))
        {
            sub.ProgressValue = progress;
            found = true;
        }

        foreach (var daily in _dailies.Where(q => q.DataKey == dataKey))
        {
            daily.ProgressValue = progress;
            found = true;
        }

        foreach (var achievement in _achievements.Where(a => a.DataKey == dataKey))
        {
            achievement.ProgressValue = progress;
            found = true;
        }

        return found;
    }

    private static void Count<TRecord>(IEnumerable<TRecord> records, Func<TRecord, (string? Objective, int Goal)?> rowOf, Func<TRecord, bool> complete, Action<TRecord, long> set, Func<TRecord, long> progress, QuestAction action, List<TRecord> moved)
    {
        foreach (var record in records)
        {
            if (complete(record) || rowOf(record) is not { } row || action.Progress(row.Objective, row.Goal, progress(record)) is not { } next || next == progress(record))
            {
                continue;
            }

            set(record, next);
            moved.Add(record);
        }
    }

    /// <summary>
    /// The quests and achievements, the daily ones started again first when a day has passed; the reward flags of the
    /// shop's free boxes and of the festivals come with the quests' own, in their one array.
    /// </summary>
    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        Answers.QuestDays.Renew(context);
        reply.MainQuestDataRecords = [.. _mains.Select(Copy)];
        reply.SubQuestDataRecords = [.. _subs.Select(Copy)];
        reply.DailyQuestDataRecords = [.. _dailies.Select(Copy)];
        reply.UserAchievementDataRecord = [.. _achievements.Select(Copy)];
        reply.UniqueAchievementDataRecord = [.. _uniques.Select(Copy)];
        reply.RewardFlagDataRecords = [.. _flags.Select(Copy), .. context.Player.Shop.FreeBoxFlags, .. context.Player.Events.FestivalFlags];
    }

    public static MainQuestDataRecord Copy(MainQuestDataRecord q) => new() { Complete = q.Complete, DataKey = q.DataKey, InstanceId = q.InstanceId, ProgressValue = q.ProgressValue, UserInstanceId = q.UserInstanceId };

    public static SubQuestDataRecord Copy(SubQuestDataRecord q) => new() { Complete = q.Complete, DataKey = q.DataKey, InstanceId = q.InstanceId, ProgressValue = q.ProgressValue, UserInstanceId = q.UserInstanceId };

    public static DailyQuestDataRecord Copy(DailyQuestDataRecord q) => new() { Complete = q.Complete, DataKey = q.DataKey, Deleted = q.Deleted, InstanceId = q.InstanceId, ProgressValue = q.ProgressValue, UserInstanceId = q.UserInstanceId };

    public static UserAchievementDataRecord Copy(UserAchievementDataRecord a) => new() { Complete = a.Complete, DataKey = a.DataKey, FCFSRewardAvailable = a.FCFSRewardAvailable, InstanceId = a.InstanceId, ProgressValue = a.ProgressValue, UserInstanceId = a.UserInstanceId };

    public static UniqueAchievementDataRecord Copy(UniqueAchievementDataRecord a) => new() { Complete = a.Complete, DataKey = a.DataKey, FCFSRewardAvailable = a.FCFSRewardAvailable, InstanceId = a.InstanceId, ProgressValue = a.ProgressValue, UserInstanceId = a.UserInstanceId };

    public static RewardFlagDataRecord Copy(RewardFlagDataRecord f) => new() { CreateTime = f.CreateTime, Deleted = f.Deleted, Flag = f.Flag, InstanceId = f.InstanceId, RewardDataKey = f.RewardDataKey, RewardTag = f.RewardTag, UserInstanceId = f.UserInstanceId };

    private MainQuestDataRecord OpenMain(long dataKey)
    {
        var record = new MainQuestDataRecord
        {
            InstanceId = FirstMainInstanceId + _mains.Count,
            DataKey = dataKey,
            ProgressValue = StartingMainProgress.GetValueOrDefault(dataKey),
            UserInstanceId = _userInstanceId,
        };
        _mains.Add(record);
        return record;
    }

    private RewardFlagDataRecord Flag(long boxKey, DateTime at) => new()
    {
        CreateTime = at,
        Flag = true,
        InstanceId = FirstFlagInstanceId + _flags.Count,
        RewardDataKey = boxKey,
        RewardTag = RewardFlagHelper.GetDailyQuestPointTag(at.Date),
        UserInstanceId = _userInstanceId,
    };
}
