using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const int GuardianSkillsDepth = 2;
    private const string GuardianTempleName = "guardian_temple";
    private const string HeadPart = "head";
    private const string TheGuardiansHead = "the grade of the guardian's first head skill";

    /// <summary>
    /// From the grade of the guardian's first head skill, which stands graded and whose grade stones the sample holds,
    /// as a player goes there: the guardian temple tapped, the head on the guardian's window, the skill and its grade.
    /// Explored two taps deep from there: the grade raised and reset, each with its result.
    /// </summary>
    public static Task<Exploration> FromTheGuardiansSkills() => Run(
        "the guardian's skills",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        depth: GuardianSkillsDepth,
        takenAtTheStart: static tap => tap.Key == TheGuardiansHead,
        startTaps: static game => [WayThere(TheGuardiansHead, () => ToTheGuardiansHead(game))]);

    private static void ToTheGuardiansHead(BootedGame game) =>
        _ = TapTheBuilding(game, GuardianTempleName)
            && TapOnceShown<GuardianMain>(game, GuardianSkillCategoryEntry.TileButton, static main => main.SceneObject.FindControl<RectTransform>(GuardianMain.PositionPrefix + HeadPart)?.SceneObject.GetComponentInChildren<GuardianSkillCategoryEntry>())
            && TapOnceShown<GuardianSkillHeadMain>(game, ToggleRow.SelectToggle, static head => head.SceneObject.GetComponentInChildren<GuardianSkillMainEntry>())
            && TapOnceShown<GuardianSkillHeadMain>(game, GuardianSkillPartMain.GradeUpButton);
}
