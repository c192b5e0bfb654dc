/*
 * Explains which research windows the explorations miss, as reasons paired with window names. Both
 * reasons hang on the sample players: an academy of level 3 would open the Defense tree, and a
 * mastered skill the master popup. Raising those samples therefore means looking through these
 * entries again.
 */
namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The academy's research windows that the explorations do not reach, each with the reason.</summary>
internal static class ResearchUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the Defense tree, which opens with the academy's level 3: the explorations' academies stand lower, and its row tells so", ["ResearchSkillTreeDefense"]),
            new("the research popups for a skill mastered, a running research's paid finish and a skill's fourth and fifth columns: no sample skill is mastered, the paid finish lies past the running research's popup, and the trees' rows the explorations tap hold three columns (not looked into further)",
                ["ResearchSkillMasterPopup", "ResearchSkillImmediateCompletePopup", "ResearchSkillInformationPopupColumn4", "ResearchSkillInformationPopupColumn5"]),
        ];
}
