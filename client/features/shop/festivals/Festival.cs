/*
 * Ties a festival record to its table row and to the kind object that knows its dates and rules.
 * Construction and each record replacement go through Initialize, which finds the row, then picks
 * the kind by festival type and first type key. The state, date and rule properties store nothing:
 * they ask the kind object at each read, so their answers move with the clock. Replacing the
 * record does not notify listeners; that takes a separate call to Shout.
 */
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one festival: its table row, its kind object (made afresh whenever the record is replaced)
/// and its two centers. A festival whose kind row is missing has no kind object and is never listed.
/// </summary>
public sealed class Festival : IRecordHolder<FestivalDataRecord>
{
    private FestivalDataRecord _record;

    /// <summary>
    /// The record and the logger must be set before Initialize, which reads the one and may warn
    /// through the other. The centers are made here only, so references to them survive a record
    /// replacement.
    /// </summary>
    public Festival(FestivalDataRecord record, IReporter? reporter)
    {
        RankCenter = new FestivalRankCenter(this);
        RewardFlagCenter = new FestivalRewardFlagCenter(this);
        _record = record;
        Logger = new Logging("Festival", reporter);
        Initialize();
    }

    public event Action<Festival>? OnRecordChanged;

    public FestivalDataRecord Record
    {
        get => _record;
        set
        {
            _record = value;
            Initialize();
        }
    }

    /// <summary>
    /// Null when the record's data key has no festival row; FestivalManager removes a held festival
    /// in that state after an update.
    /// </summary>
    public FestivalData? Data { get; private set; }

    /// <summary>The kind object; none until a festival row with its kind row is found.</summary>
    public IFestivalCalendarInfo? FestivalByTpe { get; private set; }

    public FestivalRankCenter RankCenter { get; }

    public FestivalRewardFlagCenter RewardFlagCenter { get; }

    public Logging Logger { get; }

    /// <summary>
    /// The minimum date stands for no kind object, so callers must not take it for a real start.
    /// </summary>
    public DateTime FestivalBeginTime => FestivalByTpe?.BeginTime ?? DateTime.MinValue;

    public DateTime FestivalEndTime => FestivalByTpe?.EndTime ?? DateTime.MinValue;

    public bool IsFestivalBegan => FestivalByTpe?.IsBegan ?? false;

    public bool IsFestivalEnded => FestivalByTpe?.IsEnded ?? false;

    /// <summary>
    /// The begin is inclusive and the end exclusive: for a festival from 10:00 to 12:00 this is
    /// true at 10:00 and false at 12:00.
    /// </summary>
    public bool IsFestivalProcessing => FestivalByTpe?.IsProcessing ?? false;

    public bool IsFestivalClosing => FestivalByTpe?.IsClosing ?? false;

    public bool IsFestivalTeaser => FestivalByTpe?.IsTeaser ?? false;

    /// <summary>Processing, teaser or closing: the festivals the calendar and the HUD show.</summary>
    public bool IsListed => IsFestivalProcessing || IsFestivalTeaser || IsFestivalClosing;

    /// <summary>
    /// Can change between reads without a new record: the biweekly kind picks its rule by the
    /// current UTC weekday, so Monday and Tuesday look up different keys.
    /// </summary>
    public FestivalPointRuleData? FestivalPointRuleData => (FestivalByTpe as IFestivalPointRule)?.FestivalPointRuleData;

    /// <summary>
    /// An entry is null where a reason key of the rule has no row, so callers have to check each
    /// one.
    /// </summary>
    public IEnumerable<PointGainReasonData?> PointGainReasonDatas => (FestivalByTpe as IFestivalPointRule)?.PointGainReasonDatas ?? [];

    /// <summary>
    /// Null for the other kinds; FestivalRankCenter then counts the player's points as 0.
    /// </summary>
    public PointFestivalData? PointFestivalData => (FestivalByTpe as PointFestival)?.Data;

    public BiweeklyPointFestivalData? BiweeklyPointFestivalData => (FestivalByTpe as BiweeklyPointFestival)?.Data;

    /// <summary>The ranking rewards of the rule in force, in table order.</summary>
    public IEnumerable<PointRankingRewardData> PointRankingRewardDatas => FestivalPointRuleData is { } rule ? RankingRewards(rule.PointRankingRewardGroupKey) : [];

    /// <summary>The biweekly season's total ranking rewards, in table order.</summary>
    public IEnumerable<PointRankingRewardData> TotalPointRankingRewardDatas => BiweeklyPointFestivalData is { } data ? RankingRewards(data.TotalRankingRewardGroupKey) : [];

    public void Shout() => OnRecordChanged?.Invoke(this);

    /// <summary>
    /// Filters the table at each enumeration; a group key that no row carries gives an empty
    /// sequence.
    /// </summary>
    private static IEnumerable<PointRankingRewardData> RankingRewards(long group) =>
        DataManager.Required.DataCaches.PointRankingReward.Rows.Where(row => row.RankRewardGroupKey == group);

    private void Initialize()
    {
        var tables = DataManager.Required.DataCaches;
        Data = tables?.Festival.Find(_record.DataKey);
        if (Data is null || tables is null)
        {
            return;
        }

        // Only the first key counts: [12, 40] gives 12. A null or empty list gives null rather
        // than 0, which keeps "no key" apart from a key of 0.
        var kindKey = Data.FestivalTypeDataKeys is [var first, ..] ? first : (long?)null;
        // The type decides which table the key is looked up in, so key 12 of a biweekly festival
        // is sought among the biweekly rows only. A key without a row fails its arm's condition
        // and falls to the last arm, giving null.
        FestivalByTpe = (Data.FestivalType, kindKey) switch
        {
            (_, null) => null,
            (FestivalType.PointFestival, { } key) when tables.PointFestival.Find(key) is { } row => AddEvent(row),
            (FestivalType.BiweeklyPointFestival, { } key) when tables.BiweeklyPointFestival.Find(key) is { } row => AddEvent(row),
            (FestivalType.BossRaidPointFestival, { } key) when tables.BossRaidPointFestival.Find(key) is { } row => AddEvent(row),
            _ => null,
        };

        if (FestivalByTpe is null)
        {
            Logger.WriteWarningLine("FESTIVAL {0} HAS NO {1} ROW (KEY {2}): NOT LISTED.", Data.Key, Data.FestivalType, kindKey?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none");
        }
        else if (FestivalByTpe is BossRaidPointFestival { Valid: false })
        {
            // The kind object is kept here. Its unparsed times make it never begun and already
            // ended, and this kind has no teaser or closing phase, so IsListed stays false.
            Logger.WriteWarningLine("FESTIVAL {0} HAS UNREADABLE TIMES OF DAY: NOT LISTED.", Data.Key);
        }
    }

    /// <summary>
    /// The row's type selects the overload. Data is known to be set, because Initialize returns
    /// earlier without it.
    /// </summary>
    private PointFestival AddEvent(PointFestivalData row) => new(Data!, row);

    private BiweeklyPointFestival AddEvent(BiweeklyPointFestivalData row) => new(Data!, row);

    private BossRaidPointFestival AddEvent(BossRaidPointFestivalData row) => new(Data!, row);
}
