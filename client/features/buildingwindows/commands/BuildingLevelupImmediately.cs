using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The finish-now step of a speed-up: opens the confirmation popup that fits the running job and ends well at once;
/// it sends nothing itself. A fixed building's level-up, a movable building's level-up, build and tear-down (the speed-up
/// asks for a movable build as for a level-up: the worker's job tells them apart), the academy's research, treatment,
/// training, trap set-up and the forge's craft have their popups.
/// </summary>
/// <remarks>Arguments: 0, the job object's instance id; 1, the <see cref="AccelerationTargetType"/>; 2, the kind text; 3, "levelup" or "teardown".</remarks>
public sealed class BuildingLevelupImmediately : Command
{
    public const string FixedKind = "building";

    private static readonly string[] MovableKinds = ["movableResource", "movableHealingWard", "movableMilitaryCamp"];
    private static readonly string[] MovableJobs = ["levelup", "teardown"];

    /// <summary>Plays the command for a fixed building's running level-up.</summary>
    public static void FinishNow(UiBehaviour from, Building building)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(building);
        from.PlayCommand<BuildingLevelupImmediately>(null, null, building.Record.InstanceId, AccelerationTargetType.Build, FixedKind, "levelup");
    }

    protected override void OnStart()
    {
        if (Arguments is [long instanceId, AccelerationTargetType type, string kind, string job, ..])
        {
            Open(instanceId, type, kind, job);
        }

        Ok();
    }

    private static void Open(long instanceId, AccelerationTargetType type, string kind, string job)
    {
        if (type == AccelerationTargetType.Build && kind == FixedKind)
        {
            if (GameManager.Required.Managers.BuildingManager.FindByInstanceId(instanceId) is { } building && building.Record.UserInstanceId == My.UserInstanceId)
            {
                UiParameterContainer.Building = building;
                UiSystem.Required.Open<UI.LevelUpImmediateCompletePopup>();
            }

            return;
        }

        if (type == AccelerationTargetType.Build && MovableKinds.Contains(kind) && MovableJobs.Contains(job))
        {
            OpenMovable(instanceId, kind, job == "teardown");
            return;
        }

        if (type == AccelerationTargetType.Research)
        {
            OpenResearch(instanceId);
            return;
        }

        if (type is AccelerationTargetType.Treat or AccelerationTargetType.Training or AccelerationTargetType.Trap or AccelerationTargetType.Craft)
        {
            OpenJob(instanceId, type);
        }
    }

    // The troop jobs' and the forge's finish-now popups read the job's building.
    private static void OpenJob(long instanceId, AccelerationTargetType type)
    {
        var managers = GameManager.Required.Managers;

        (Building? building, Type window) = type switch
        {
            AccelerationTargetType.Treat => (managers.HospitalManager.FindByInstanceId(instanceId)?.BuildingCenter.Active, typeof(UI.TreatmentImmediateCompletePopup)),
            AccelerationTargetType.Training => (managers.BarracksManager.FindByInstanceId(instanceId)?.BuildingCenter.Active, typeof(UI.TrainingImmediateCompletePopup)),
            AccelerationTargetType.Craft => (managers.BlacksmithManager.FindByInstanceId(instanceId)?.BuildingCenter.Active, typeof(UI.CraftingImmediateCompletePopup)),
            _ => (managers.TrapManager.FindByInstanceId(instanceId)?.BuildingCenter.Active, typeof(UI.TrapSetupImmediateCompletePopup)),
        };
        if (building is not null && building.Record.UserInstanceId == My.UserInstanceId)
        {
            UiParameterContainer.Building = building;
            UiSystem.Required.Open(window);
        }
    }

    // The academy of that id, when it is the local player's, has its building put in the window's slot.
    private static void OpenResearch(long academyInstanceId)
    {
        if (GameManager.Required.Managers.AcademyManager.FindByInstanceId(academyInstanceId) is { } academy && academy.Record.UserInstanceId == My.UserInstanceId)
        {
            UiParameterContainer.Building = academy.BuildingCenter.Active;
            UiSystem.Required.Open<UI.ResearchSkillImmediateCompletePopup>();
        }
    }

    // Only the local player's own building is put in the window's slot.
    private static void OpenMovable(long instanceId, string kind, bool tearDown)
    {
        var managers = GameManager.Required.Managers;

        Type? window = null;
        switch (kind)
        {
            case "movableResource" when managers.MovableResourceManager.FindByInstanceId(instanceId) is { } field && field.Record.UserInstanceId == My.UserInstanceId:
                UiParameterContainer.MovableResource = field;
                window = Pick(field, tearDown, typeof(UI.MovableBuildingUpPopup.MovableResourceTearDown), typeof(UI.MovableBuildingUpPopup.MovableResourceBuild), typeof(UI.MovableBuildingUpPopup.MovableResourceLevelUpImmediately));
                break;
            case "movableMilitaryCamp" when managers.MovableMilitaryCampManager.FindByInstanceId(instanceId) is { } camp && camp.Record.UserInstanceId == My.UserInstanceId:
                UiParameterContainer.MovableMilitaryCamp = camp;
                window = Pick(camp, tearDown, typeof(UI.MovableBuildingUpPopup.MovableMilitaryCampTearDown), typeof(UI.MovableBuildingUpPopup.MovableMilitaryCampBuild), typeof(UI.MovableBuildingUpPopup.MovableMilitaryCampLevelUpImmediately));
                break;
            case "movableHealingWard" when managers.MovableHealingWardManager.FindByInstanceId(instanceId) is { } ward && ward.Record.UserInstanceId == My.UserInstanceId:
                UiParameterContainer.MovableHealingWard = ward;
                window = Pick(ward, tearDown, typeof(UI.MovableBuildingUpPopup.MovableHealingWardTearDown), typeof(UI.MovableBuildingUpPopup.MovableHealingWardBuild), typeof(UI.MovableBuildingUpPopup.MovableHealingWardLevelUpImmediately));
                break;
        }

        if (window is not null)
        {
            UiSystem.Required.Open(window);
        }
    }

    private static Type Pick(IMovableBuilding building, bool tearDown, Type tearDownWindow, Type buildWindow, Type levelUpWindow) =>
        tearDown ? tearDownWindow : building.BuildCenter.Doing ? buildWindow : levelUpWindow;
}
