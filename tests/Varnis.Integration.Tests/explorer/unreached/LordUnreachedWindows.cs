namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the lord and the cards that the explorations do not reach, each with the reason.</summary>
internal static class LordUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the notice of a card won as a reward; no reward the explorations take gives a card", ["CardNoticeMessage"]),
        ];
}
