namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the heroes, the guardian and the hero road that the explorations do not reach, each with the reason.</summary>
internal static class HeroesUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the caption over a hero skill's tap: no control or event of the game opens it (only its template is registered)", ["HeroSkillCaption"]),
        ];
}
