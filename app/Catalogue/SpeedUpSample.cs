/*
 * Shows one speed-up window per catalogue entry, each over jobs that are already running. An entry
 * calls Scene, which hands Open to SamplePlayerScene; that runs it as a routine once the data is
 * built and the sample player is in place. Open then fills the managers through RunJobs, lets the
 * entry put its target into the static UiParameterContainer, and opens the window. All job kinds
 * are set up whichever entry is chosen; the entries differ in the window type, the target handed
 * over and what the movable buildings' workers do.
 */
using System.Collections;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.App.Catalogue;

/// <summary>
/// Each job kind's own speed-up window over the sample player, with that job running: the city's hall levelling up,
/// the forge crafting, a treatment, a research, a trap set-up, a field, a ward and a camp levelling up or torn down,
/// and each barracks training. The player holds the sample's speed-up items.
/// </summary>
public static class SpeedUpSample
{
    /// <summary>
    /// The field's id ties three places together: its record and its worker's target in RunJobs,
    /// and the lookup in the two field entries. The ward and camp ids do the same for theirs.
    /// </summary>
    private const long FieldId = 4791;
    private const long WardId = 4792;
    private const long CampId = 4793;
    /// <summary>
    /// With a start 30 minutes back, each job spans 155 minutes, of which about 19 percent has
    /// passed when the window opens.
    /// </summary>
    private static readonly TimeSpan Left = TimeSpan.FromMinutes(125);

    /// <summary>
    /// The lambda runs in Open after RunJobs, not when the entry is chosen, since RunJobs is what
    /// upserts the hall's record.
    /// </summary>
    [CatalogueEntry("Speed-up: level-up", Order = 380)]
    public static SceneObject LevelUp(RectTransform area) => Scene<AccelerationBuildingLevelUp>(area, () => UiParameterContainer.Building = Hall());

    [CatalogueEntry("Speed-up: crafting", Order = 381)]
    public static SceneObject Crafting(RectTransform area) => Scene<AccelerationCrafting>(area);

    [CatalogueEntry("Speed-up: treatment", Order = 382)]
    public static SceneObject TroopCure(RectTransform area) => Scene<AccelerationTroopCure>(area);

    [CatalogueEntry("Speed-up: research", Order = 383)]
    public static SceneObject Research(RectTransform area) => Scene<AccelerationResearchSkillLevelUp>(area);

    [CatalogueEntry("Speed-up: trap set-up", Order = 384)]
    public static SceneObject SetupTrap(RectTransform area) => Scene<AccelerationSetupTrap>(area);

    [CatalogueEntry("Speed-up: field level-up", Order = 385)]
    public static SceneObject FieldLevelUp(RectTransform area) => Scene<AccelerationMovableResourceLevelUp>(area, () => UiParameterContainer.MovableResource = Managers.MovableResourceManager.FindByInstanceId(FieldId));

    /// <summary>
    /// TearDown reaches all three movable workers, not just the field's; the hall's worker keeps
    /// levelling up. The window type and this argument must be changed together, or the window
    /// opens over a job of the other kind.
    /// </summary>
    [CatalogueEntry("Speed-up: field tear-down", Order = 386)]
    public static SceneObject FieldTearDown(RectTransform area) => Scene<AccelerationMovableResourceTearDown>(area, () => UiParameterContainer.MovableResource = Managers.MovableResourceManager.FindByInstanceId(FieldId), ConstructionActionType.TearDown);

    [CatalogueEntry("Speed-up: ward level-up", Order = 387)]
    public static SceneObject WardLevelUp(RectTransform area) => Scene<AccelerationMovableHealingWardLevelUp>(area, () => UiParameterContainer.MovableHealingWard = Managers.MovableHealingWardManager.FindByInstanceId(WardId));

    [CatalogueEntry("Speed-up: ward tear-down", Order = 388)]
    public static SceneObject WardTearDown(RectTransform area) => Scene<AccelerationMovableHealingWardTearDown>(area, () => UiParameterContainer.MovableHealingWard = Managers.MovableHealingWardManager.FindByInstanceId(WardId), ConstructionActionType.TearDown);

    [CatalogueEntry("Speed-up: camp level-up", Order = 389)]
    public static SceneObject CampLevelUp(RectTransform area) => Scene<AccelerationMovableMilitaryCampLevelUp>(area, () => UiParameterContainer.MovableMilitaryCamp = Managers.MovableMilitaryCampManager.FindByInstanceId(CampId));

    [CatalogueEntry("Speed-up: camp tear-down", Order = 390)]
    public static SceneObject CampTearDown(RectTransform area) => Scene<AccelerationMovableMilitaryCampTearDown>(area, () => UiParameterContainer.MovableMilitaryCamp = Managers.MovableMilitaryCampManager.FindByInstanceId(CampId), ConstructionActionType.TearDown);

    [CatalogueEntry("Speed-up: infantry training", Order = 391)]
    public static SceneObject Infantry(RectTransform area) => Scene<AccelerationSummonInfantry>(area);

    [CatalogueEntry("Speed-up: archer training", Order = 392)]
    public static SceneObject Ranged(RectTransform area) => Scene<AccelerationSummonRanged>(area);

    [CatalogueEntry("Speed-up: cavalry training", Order = 393)]
    public static SceneObject Rider(RectTransform area) => Scene<AccelerationSummonRider>(area);

    [CatalogueEntry("Speed-up: siege training", Order = 394)]
    public static SceneObject SiegeWeapon(RectTransform area) => Scene<AccelerationSummonSiegeWeapon>(area);

    private static Managers Managers => GameManager.Required.Managers;

    private static Building? Hall() => Managers.BuildingManager.FindByUserAndType(SamplePlayer.UserInstanceId, BuildingLevelType.Hall);

    /// <summary>
    /// The window's type name also names the scene's root object, for example AccelerationCrafting.
    /// Leaving out the job means the movable buildings are levelling up.
    /// </summary>
    private static SceneObject Scene<T>(RectTransform area, Action? hand = null, ConstructionActionType movableJob = ConstructionActionType.LevelUp)
        where T : UiBehaviour => SamplePlayerScene.Create(area, typeof(T).Name, registry => Open<T>(registry, hand, movableJob));

    /// <summary>
    /// An iterator, so its body waits until SamplePlayerScene's routine reaches it, after the user,
    /// castle, points and items have been upserted.
    /// </summary>
    private static IEnumerator Open<T>(UiSystem registry, Action? hand, ConstructionActionType movableJob)
        where T : UiBehaviour
    {
        RunJobs(movableJob);
        // Comes after RunJobs because the lookups by id read the records it upserts, and before
        // the window opens so that the target is already set by then.
        hand?.Invoke();
        registry.Open<T>();
        yield break;
    }

    /// <summary>Every job kind runs with the same time left; the movable buildings' workers do <paramref name="movableJob"/>.</summary>
    private static void RunJobs(ConstructionActionType movableJob)
    {
        var player = new SamplePlayerBuilder().Build();
        var me = SamplePlayer.UserInstanceId;
        var start = TimeHelper.UtcNow - TimeSpan.FromMinutes(30);
        var end = TimeHelper.UtcNow + Left;
        var buildings = player.Buildings();
        var hall = buildings.First(static b => b.BuildingLevelType == BuildingLevelType.Hall);
        Managers.KingdomManager.Upsert([player.Kingdom()]);
        Managers.BuildingManager.Upsert(buildings);
        Managers.MovableResourceManager.Upsert([new MovableResourceDataRecord { InstanceId = FieldId, UserInstanceId = me, ResourceType = ResourceType.Food, Level = 2 }]);
        Managers.MovableHealingWardManager.Upsert([new MovableHealingWardDataRecord { InstanceId = WardId, UserInstanceId = me, Level = 2 }]);
        Managers.MovableMilitaryCampManager.Upsert([new MovableMilitaryCampDataRecord { InstanceId = CampId, UserInstanceId = me, Level = 2 }]);
        // Each of these jobs is a worker whose target type and id point at a record upserted
        // above; the times sit on the worker, not on the building.
        Managers.ConstructionWorkerManager.Upsert(
        [
            Worker(SamplePlayer.WorkerInstanceId, ConstructionActionType.LevelUp, ConstructionTargetType.Building, hall.InstanceId, start, end),
            Worker(4891, movableJob, ConstructionTargetType.MovableResource, FieldId, start, end),
            Worker(4892, movableJob, ConstructionTargetType.MovableHealingWard, WardId, start, end),
            Worker(4893, movableJob, ConstructionTargetType.MovableMilitaryCamp, CampId, start, end),
        ]);
        // The forge, trap and academy come from the sample, and their job times are set before the
        // upsert so that the manager gets them complete.
        var forge = player.Forge();
        (forge.ForgeStartTime, forge.ForgeEndTime) = (start, end);
        Managers.BlacksmithManager.Upsert([forge]);
        Managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = 4894, UserInstanceId = me, Records = [new TreatmentRecord { InstanceId = 1, Quantity = 10 }], TreatmentTroopStartTime = start, TreatmentTroopEndTime = end }]);
        var trap = player.Trap();
        (trap.SetupTrapDataKey, trap.SetupTrapStartTime, trap.SetupTrapEndTime) = (1, start, end);
        Managers.TrapManager.Upsert([trap]);
        // The academy names the skill under research by instance id, so this skill must also be
        // among those upserted on the next line.
        var skill = player.ResearchSkills().First();
        Managers.ResearchSkillManager.Upsert(player.ResearchSkills());
        var academy = player.Academy();
        (academy.LevelUpResearchSkillInstanceId, academy.ResearchSkillLevelUpStartTime, academy.ResearchSkillLevelUpEndTime) = (skill.InstanceId, start, end);
        Managers.AcademyManager.Upsert([academy]);
        var kinds = new[] { BuildingLevelType.InfantryBarracks, BuildingLevelType.ArcherBarracks, BuildingLevelType.CavalryBarracks, BuildingLevelType.ArtilleryBarracks };
        // Ids follow the order of kinds: infantry 4895, archers 4896, cavalry 4897, artillery
        // 4898. A new kind goes at the end to keep these as they are.
        Managers.BarracksManager.Upsert([.. kinds.Select((kind, i) => new BarracksDataRecord { InstanceId = 4895 + i, UserInstanceId = me, BuildingLevelType = kind, TrainingTroopKey = 1, TrainingTroopStartTime = start, TrainingTroopEndTime = end })]);
        GameManager.Required.UpdateDataRecords();
    }

    /// <summary>
    /// The type follows from the id: the sample's own worker becomes DefaultGivenPermanent, any
    /// other id Permanent.
    /// </summary>
    private static ConstructionWorkerDataRecord Worker(long id, ConstructionActionType action, ConstructionTargetType target, long targetId, DateTime start, DateTime end) => new()
    {
        InstanceId = id,
        UserInstanceId = SamplePlayer.UserInstanceId,
        Type = id == SamplePlayer.WorkerInstanceId ? ConstructionWorkerType.DefaultGivenPermanent : ConstructionWorkerType.Permanent,
        ActionType = action,
        TargetType = target,
        TargetInstanceId = targetId,
        StartTime = start,
        EndTime = end,
    };
}
