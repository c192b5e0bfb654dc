namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the heroes, the guardian and the hero road that the explorations do not reach, each with the reason.</summary>
internal static class HeroesUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the guardian's skill windows lie past its main window's part tabs, deeper than the explorations go", ["GuardianSkillGradeResetPopup", "GuardianSkillGradeResetResultPopup", "GuardianSkillGradeUpResultPopup"]),
            new("the hero information's lacking-material notice: what the explorations press on the hero windows never lacks a material (not looked into further)", ["HeroInfoDeficientMaterialPopup"]),
            new("the caption over a hero skill's tap: no control or event of the game opens it", ["HeroSkillCaption"]),
            new("the star-up result shows 1.7 s after a star-up, from the hero information; the explorations tap the skill button next, and the skill window takes the hero information's place, which ends that wait", ["HeroInfoStarUpPopup"]),
        ];
}
