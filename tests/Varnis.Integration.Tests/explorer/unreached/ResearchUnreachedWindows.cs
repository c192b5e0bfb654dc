namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The academy's research windows that the explorations do not reach, each with the reason.</summary>
internal static class ResearchUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("research windows past the Development tree the explorations reach from the academy's idle icon: the category rows share one control, which the explorations tap once (on the first row), and these popups need the running research's row tapped (the city at work's academy researches Gathering, whose row the explorations do not tap: not looked into further), a skill mastered or a tap deeper than the explorations go", ["ResearchSkillTreeBattle", "ResearchSkillTreeDefense", "ResearchSkillTreeResources",
                "ResearchSkillResearchingPopup", "ResearchSkillMasterPopup", "ResearchSkillImmediateCompletePopup",
                "ResearchSkillInformationPopupColumn3", "ResearchSkillInformationPopupColumn4", "ResearchSkillInformationPopupColumn5"]),
        ];
}
