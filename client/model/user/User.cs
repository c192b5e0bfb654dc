using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One player the client has heard of, local or not: the hub from which everything the player owns is reached
/// through its centers.
/// </summary>
public sealed class User : IRecordHolder<UserDataRecord>
{
    public User(UserDataRecord record, IReporter? reporter)
    {
        Record = record;
        AbilityCenter = new UserAbilityCenter(this, reporter);
        AccountCenter = new UserAccountCenter(this, reporter);
        ActionPointCenter = new UserActionPointCenter(this, reporter);
        BuffCenter = new UserBuffCenter(this, reporter);
        BuildingCenter = new UserBuildingCenter(this, reporter);
        CastleCenter = new UserCastleCenter(this, reporter);
        KingdomCenter = new UserKingdomCenter(this, reporter);
        KingdomStatisticsCenter = new UserKingdomStatisticsCenter(this, reporter);
        LiveCenter = new UserLiveCenter(this, reporter);
        Name = new UserName(this);
        OptionValueCenter = new UserOptionValueCenter(this, reporter);
        PointCenter = new UserPointCenter(this, reporter);
        PremiumStackableCenter = new UserPremiumStackableCenter(this, reporter);
        Profile = new UserProfile(this, reporter);
        RewardFlagCenter = new UserRewardFlagCenter(this, reporter);
        StackableCenter = new UserStackableCenter(this, reporter);
        TodayTimerHelpHonorPointCenter = new UserTodayTimerHelpHonorPointCenter(this, reporter);
        TradingPostCenter = new UserTradingPostCenter(this, reporter);
        UserPlayFlagCenter = new UserUserPlayFlagCenter(this, reporter);
        UserUserProspertyCenter = new UserUserProspertyCenter(this, reporter);
    }

    public event Action<User>? OnChangeRecord;

    public UserDataRecord Record { get; set; }

    /// <summary>The player's mail counters; an empty one until the server sends one.</summary>
    public UserMailInformationDataRecord MailInformationRecord { get; set; } = new();

    public UserAbilityCenter AbilityCenter { get; }

    public UserAccountCenter AccountCenter { get; }

    public UserActionPointCenter ActionPointCenter { get; }

    public UserBuffCenter BuffCenter { get; }

    public UserBuildingCenter BuildingCenter { get; }

    public UserCastleCenter CastleCenter { get; }

    public UserKingdomCenter KingdomCenter { get; }

    public UserKingdomStatisticsCenter KingdomStatisticsCenter { get; }

    public UserLiveCenter LiveCenter { get; }

    public UserName Name { get; }

    public UserOptionValueCenter OptionValueCenter { get; }

    public UserPointCenter PointCenter { get; }

    public UserPremiumStackableCenter PremiumStackableCenter { get; }

    /// <summary>The player's facts kept on this device.</summary>
    public UserProfile Profile { get; }

    public UserRewardFlagCenter RewardFlagCenter { get; }

    public UserStackableCenter StackableCenter { get; }

    public UserTodayTimerHelpHonorPointCenter TodayTimerHelpHonorPointCenter { get; }

    public UserTradingPostCenter TradingPostCenter { get; }

    public UserUserPlayFlagCenter UserPlayFlagCenter { get; }

    public UserUserProspertyCenter UserUserProspertyCenter { get; }

    /// <summary>The player's combined ability calculator (see <see cref="UserAbilityCenter"/>).</summary>
    public Shared.IAbilityCalculator AbilityCalculator => AbilityCenter.AbilityCalculator;

    /// <summary>The player's level: the level of its castle, 0 while the castle is not held.</summary>
    public int Level => CastleCenter.Active?.Record.Level ?? 0;

    public bool Online => Record.Online;

    public float TotalPayment => Record.TotalPayment;

    public int VipDailyBonusCount => Record.VipDailyBonusCount;

    public DateTime LastVipDailyBonusTime => Record.LastVipDailyBonusTime;

    public DateTime LastVipDailyRewardTime => Record.LastVipDailyRewardTime;

    public void Shout() => OnChangeRecord?.Invoke(this);
}
