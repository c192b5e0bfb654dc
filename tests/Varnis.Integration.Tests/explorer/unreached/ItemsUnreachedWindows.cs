namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The item windows that the explorations do not reach, each with the reason.</summary>
internal static class ItemsUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the exchange and the synthesis as windows of their own: no control of the game opens them, the inventory offers both as its own panels", ["ItemExchangePopup", "SynthesizePopup"]),
            new("the notices of what an exchange or a synthesis gave: the explorations trade no items in the inventory", ["ItemExchangeResultMessage", "SynthesizeResultMessage"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["ResourceShortagePopup"]),
        ];
}
