using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// A player's payday salary: whether they take part in the kingdom's running or previous weekly season, what they
/// are owed and where they stand. Everything is read at each call against the player's kingdom record.
/// </summary>
public sealed class UserSalary : IRecordHolder<UserSalaryDataRecord>
{
    private long _rememberedRewardKey;

    public UserSalary(UserSalaryDataRecord record, IReporter? reporter)
    {
        Record = record;
        _rememberedRewardKey = record.BeforeRewardKey;
        BuildingCenter = new UserSalaryBuildingCenter(this);
        HoverActionCenter = new UserSalaryHoverActionCenter(this, reporter);
        RankCenter = new UserSalaryRankCenter(this, reporter);
        ScheduleCenter = new UserSalaryScheduleCenter(this, reporter);
        UserCenter = new UserSalaryUserCenter(this);
    }

    public event Action<UserSalary>? OnRecordChanged;

    public UserSalaryDataRecord Record { get; set; }

    public UserSalaryHoverActionCenter HoverActionCenter { get; }

    public UserSalaryBuildingCenter BuildingCenter { get; }

    public UserSalaryRankCenter RankCenter { get; }

    public UserSalaryScheduleCenter ScheduleCenter { get; }

    public UserSalaryUserCenter UserCenter { get; }

    /// <summary>The kingdom of the salary's player, whose season numbers the record is judged against.</summary>
    public Kingdom? Kingdom => UserCenter.Active?.KingdomCenter.Active;

    public bool IsCurrentSeason => Kingdom?.Record is { CurrentWeeklySalarySeason: >= 1 } kingdom && kingdom.CurrentWeeklySalarySeason == Record.CurrentSalarySeason;

    public bool IsPreviousSeason => Kingdom?.Record is { BeforeWeeklySalarySeason: >= 1 } kingdom && kingdom.BeforeWeeklySalarySeason == Record.BeforeSalarySeason;

    public bool Registerable => !IsCurrentSeason && !IsPreviousSeason;

    /// <summary>Owed for the previous season and collectable now: the bank stands and the kingdom competes.</summary>
    public bool Receivable =>
        BuildingCenter.Active is { Enable: true }
        && Kingdom?.Record.SalarySeasonState == SalaryStateType.Competition
        && IsPreviousSeason
        && Record.BeforeRewardKey != 0;

    public bool Acquirable => Record.BeforeRewardKey != 0 && Record.BeforeRewardKey != _rememberedRewardKey;

    public bool Acquired => Record.BeforeRewardKey == 0 && Record.BeforeRewardKey != _rememberedRewardKey;

    public double CurrentRank => RankCenter.Active?.Record.Rank ?? 0;

    /// <summary>Places gained since the previous season (positive = up); 0 without a current place.</summary>
    public int CurrentRankChange => RankCenter.Active is { } rank ? Record.BeforeRank - rank.Record.Rank : 0;

    public double CurrentRankingRatio =>
        RankCenter.Active is { } rank && Kingdom?.Record is { CurrentWeeklySalaryUserQuantity: > 0 } kingdom
            ? (double)rank.Record.Rank / kingdom.CurrentWeeklySalaryUserQuantity * 100
            : 0;

    public double PreviousRankingRatio =>
        Record.BeforeRank >= 1 && Kingdom?.Record is { BeforeWeeklySalaryUserQuantity: > 0 } kingdom
            ? (double)Record.BeforeRank / kingdom.BeforeWeeklySalaryUserQuantity * 100
            : 0;

    public int RewardGoldQuantity => DataManager.Required.DataCaches.SalaryRankingReward.Find(Record.BeforeRewardKey)?.SalaryAmount ?? 0;

    /// <summary>Announces a salary that became owed or was collected, once per change of the owed key.</summary>
    public void Shout()
    {
        var key = Record.BeforeRewardKey;
        if (key != 0 && key != _rememberedRewardKey)
        {
            GameStateHelper.FinishUserSalary(this);
        }
        else if (key == 0 && key != _rememberedRewardKey)
        {
            GameStateHelper.EndUserSalary(this);
        }

        OnRecordChanged?.Invoke(this);
        _rememberedRewardKey = key;
    }
}
