using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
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
        startTaps: static game => [new ExplorerTap(TheGuardiansHead, static () => new Vector2(InputState.Current.ScreenWidth / 2f, InputState.Current.ScreenHeight / 2f), Gesture: _ => ToTheGuardiansHead(game))]);

    private static void ToTheGuardiansHead(BootedGame game)
    {
        GuardianMain? main = null;
        if (!TapTheBuilding(game, GuardianTempleName)
            || !game.RunUntil(() => (main = UiSystem.Instance?.All.OfType<GuardianMain>().FirstOrDefault(static w => w.IsOpen && w.SceneObject.ActiveInHierarchy)) is not null))
        {
            return;
        }

        var pointer = new ScreenPointer(game);
        bool TapOnceShown(Func<SceneObject?> owner, string control)
        {
            RectTransform? target = null;
            if (!game.RunUntil(() => (target = owner()?.FindControl<RectTransform>(control)) is not null && pointer.Reaches(target)))
            {
                return false;
            }

            pointer.Tap(target!);
            return true;
        }

        static GuardianSkillHeadMain? Head() => UiSystem.Instance?.All.OfType<GuardianSkillHeadMain>().FirstOrDefault(static w => w.IsOpen && w.SceneObject.ActiveInHierarchy);
        _ = TapOnceShown(() => main!.SceneObject.FindControl<RectTransform>(GuardianMain.PositionPrefix + HeadPart)?.SceneObject.GetComponentInChildren<GuardianSkillCategoryEntry>()?.SceneObject, GuardianSkillCategoryEntry.TileButton)
            && TapOnceShown(static () => Head()?.SceneObject.GetComponentInChildren<GuardianSkillMainEntry>()?.SceneObject, ToggleRow.SelectToggle)
            && TapOnceShown(static () => Head()?.SceneObject, GuardianSkillPartMain.GradeUpButton);
    }
}
