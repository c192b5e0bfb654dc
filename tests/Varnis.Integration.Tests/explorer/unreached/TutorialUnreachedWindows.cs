namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The tutorial's windows, which the explorations do not reach, each with the reason.</summary>
internal static class TutorialUnreachedWindows
{
    private const string Tutorial = "belongs to the tutorial, which a sample run counts as done";

    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the intro of the military district, whose sub-scene nothing enters yet", ["DistrictOpening"]),
            new("the opening's rain overlay; nothing in the game opens it", ["EnvironmentEffect"]),
            new(Tutorial, ["CardInfoTutorial", "BuildingTagNameForTutorial", "LordStatusPanelForTutorial", "ResourceStatusPanelForTutorial", "TutorialFieldSideGradation", "VideoPlayerForTutorial", "Dialog", "TutorialEclipceShadow", "TutorialFieldGateHoleByButton", "TutorialMyCastleGateHoleByButton"]),
            new("the tutorial's flight of power, which no row of the sample tutorial plays", ["TutorialRewardParticleStar"]),
        ];
}
