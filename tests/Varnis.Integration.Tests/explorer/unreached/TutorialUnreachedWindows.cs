namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The tutorial's windows, which the explorations do not reach, each with the reason.</summary>
internal static class TutorialUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the opening's rain overlay and the tutorial's eclipse shadow: no control or event of the game opens them", ["EnvironmentEffect", "TutorialEclipceShadow"]),
        ];
}
