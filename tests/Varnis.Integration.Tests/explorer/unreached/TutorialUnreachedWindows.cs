namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The tutorial's windows, which the explorations do not reach, each with the reason.</summary>
internal static class TutorialUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the opening's rain overlay and the tutorial's eclipse shadow: no control or event of the game opens them", ["EnvironmentEffect", "TutorialEclipceShadow"]),
            new("the tutorial's own lord panel, shown by a tutorial step that brings the HUD's lord panel in: no row of the sample tutorial brings it in", ["LordStatusPanelForTutorial"]),
            new("the tutorial's flight of power, which no row of the sample tutorial plays", ["TutorialRewardParticleStar"]),
        ];
}
