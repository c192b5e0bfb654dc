namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the lord and the cards that the explorations do not reach, each with the reason.</summary>
internal static class LordUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the notice of a title card won as the reward of a monster cleared, a battle against a player or a unique achievement: the stand-in world gives no such reward (its monster clears and castle battles give none, and no reward of its tables holds a title)", ["CardNoticeMessage"]),
        ];
}
