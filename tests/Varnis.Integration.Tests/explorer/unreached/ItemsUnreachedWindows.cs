namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The item windows that the explorations do not reach, each with the reason.</summary>
internal static class ItemsUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the exchange and the synthesis as windows of their own: no control of the game opens them, the inventory offers both as its own panels", ["ItemExchangePopup", "SynthesizePopup"]),
            new("the notice of what a synthesis gave: no item of the game's tables is of the synthesis kind, so the inventory never offers its synthesis panel", ["SynthesizeResultMessage"]),
        ];
}
