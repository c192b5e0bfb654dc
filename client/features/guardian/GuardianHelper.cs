using System.Collections;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// How the player moves between the guardian's windows with the matching camera moves, the notices that follow
/// the guardian's model events, and the way out of the guardian scene to hunt monsters on the kingdom map.
/// </summary>
public static class GuardianHelper
{
    /// <summary>Opens the body part's skill window and moves the camera to that part; any other value only places the guardian.</summary>
    public static void Open(GuardianSkillType type)
    {
        UiParameterContainer.Guardian = My.Guardian;
        var ui = UiSystem.Required;
        var camera = GuardianCameraBehaviour.Instance;
        switch (type)
        {
            case GuardianSkillType.Head:
                ui.Open<GuardianSkillHeadMain>();
                camera?.PlayHead();
                break;
            case GuardianSkillType.Wings:
                ui.Open<GuardianSkillWingsMain>();
                camera?.PlayWings();
                break;
            case GuardianSkillType.Skin:
                ui.Open<GuardianSkillSkinMain>();
                camera?.PlaySkin();
                break;
            case GuardianSkillType.Talon:
                ui.Open<GuardianSkillTalonMain>();
                camera?.PlayTalon();
                break;
        }
    }

    /// <summary>Moves the camera back from the body part and opens the guardian main window.</summary>
    public static void OpenGuardianMain(GuardianSkillType type)
    {
        UiParameterContainer.Guardian = My.Guardian;
        var camera = GuardianCameraBehaviour.Instance;
        switch (type)
        {
            case GuardianSkillType.Head:
                camera?.PlayReverseHead();
                break;
            case GuardianSkillType.Wings:
                camera?.PlayReverseWings();
                break;
            case GuardianSkillType.Skin:
                camera?.PlayReverseSkin();
                break;
            case GuardianSkillType.Talon:
                camera?.PlayReverseTalon();
                break;
        }

        // The main window put itself on the stack of windows to go back to when it opened the body part; it is
        // opened again here, so it leaves the stack, which would otherwise grow by one with every visit.
        var previous = UiParameterContainer.PreviousUI;
        if (previous.TryPeek(out var top) && top is GuardianMain)
        {
            previous.Pop();
        }

        UiSystem.Required.Open<GuardianMain>();
    }

    /// <summary>A level change of the local player's guardian that unlocked skills shows the unlock notice afresh.</summary>
    public static void GuardianHelper_OnLevelChanged(Guardian guardian, IReadOnlyList<GuardianSkill> skills)
    {
        if (guardian.Record.UserInstanceId != My.UserInstanceId || skills.Count == 0)
        {
            return;
        }

        UiParameterContainer.Guardian = guardian;
        UiParameterContainer.UnLockedGuardianSkills = [.. skills];
        var ui = UiSystem.Required;
        ui.Close<GuardianSkillUnlockPopup>();
        ui.Open<GuardianSkillUnlockPopup>();
    }

    public static void GuardianHelper_OnGradeChanged(GuardianSkill skill)
    {
        if (IsMine(skill))
        {
            UiParameterContainer.GuardianSkill = skill;
            UiSystem.Required.Open<GuardianSkillGradeUpResultPopup>();
        }
    }

    public static void GuardianHelper_OnGradeReseted(GuardianSkill skill, int previousGrade)
    {
        if (IsMine(skill))
        {
            UiParameterContainer.GuardianSkill = skill;
            UiParameterContainer.PreviousGuardianSkillGrade = previousGrade;
            UiSystem.Required.Open<GuardianSkillGradeResetResultPopup>();
        }
    }

    /// <summary>Leaves for the kingdom map to hunt monsters, on the root object so the routine outlives the guardian scene.</summary>
    public static void MoveToMosterAttack() => GameManager.Required.StartRoutine(TryMoveToMosterAttack());

    /// <summary>Brings up the kingdom map and then its search, where the monsters that drop runes are found.</summary>
    public static IEnumerator TryMoveToMosterAttack()
    {
        yield return EnsureScene<KingdomScene, FieldSubScene>();
        UiSystem.Required.Open<UI.WorldSearchPopup>();
    }

    /// <summary>Brings the client into the scene and sub-scene; the way from the guardian's scene onto the map runs through its gate hole.</summary>
    public static IEnumerator EnsureScene<TScene, TSubScene>()
        where TScene : Scene, new()
        where TSubScene : SubScene, new() =>
        FocusHelper.EnsureScene<TScene, TSubScene>(typeof(TSubScene) == typeof(FieldSubScene) ? LeaveForTheMap : null);

    // The hole is a window of the guardian's scene: from anywhere else the map is entered at once.
    private static void LeaveForTheMap(Scene scene)
    {
        if (scene.ActiveSubScene is not GuardianSubScene || UiSystem.Required.Open<UI.FieldGateHoleFromGuardianSubScene>() is not { IsOpen: true })
        {
            scene.Active<FieldSubScene>();
        }
    }

    private static bool IsMine(GuardianSkill skill) => My.Guardian is { } mine && skill.Record.GuardianInstanceId == mine.Record.InstanceId;
}
