namespace Varnis.Client.UI;

/// <summary>
/// The hero road's shared state, which the hero-road windows, the city's hover icons and the window checks read:
/// the local player's place on the road and the fill of the timed chapter reward.
/// </summary>
public static class HeroRoadMain
{
    public static HeroRoadCurrentInfo? CurrentInfo => My.User?.HeroRoadCurrentInfoCenter.CurrentInfo;

    /// <summary>The longest the chapter reward accrues, in seconds, from the local player's VIP level; 0 without VIP data.</summary>
    public static double ChapterMaxRewardTimeCountPlus => My.User?.OptionValueCenter.ResourceInfo.ChapterMaxRewardTimeCountPlus ?? 0;

    /// <summary>
    /// The chapter reward has accrued longer than its maximum since it was last collected; never before the first
    /// collection.
    /// </summary>
    public static bool IsFullChapterReward =>
        CurrentInfo is { Record.LastChapterRewardGainTime: var last } && last != default
        && (TimeHelper.UtcNow - ServerTime.AsUtc(last)).TotalSeconds > ChapterMaxRewardTimeCountPlus;
}
