namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The tutorial's windows, which the explorations do not reach, each with the reason.</summary>
internal static class TutorialUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the intro of the military district, opened as its sub-scene starts: no control or event of the game enters that sub-scene; the developer build's catalogue enters it as its sample does, but the game has no way from the district back to the city, which an exploration must come back to", ["DistrictOpening"]),
            new("the opening's rain overlay and the tutorial's eclipse shadow: no control or event of the game opens them", ["EnvironmentEffect", "TutorialEclipceShadow"]),
            new("the tutorial's own lord panel, shown by a tutorial step that brings the HUD's lord panel in: no row of the sample tutorial brings it in", ["LordStatusPanelForTutorial"]),
            new("the tutorial's flight of power, which no row of the sample tutorial plays", ["TutorialRewardParticleStar"]),
        ];
}
