namespace Varnis.StandInServer;

/// <summary>The sample player's daily VIP gifts: when each was last taken and the login days counted in a row.</summary>
internal sealed class SampleVip
{
    public int DailyBonusCount { get; set; }

    public DateTime LastDailyBonusTime { get; set; }

    public DateTime LastDailyRewardTime { get; set; }
}
