namespace Varnis.Client.Behaviours;

/// <summary>
/// Keeps the city's timed records honest: while the city is the active sub-scene it has the server verify the
/// records that the city's timers and lists depend on; the answer is the ordinary state snapshot.
/// </summary>
public sealed class LobbySyncer : RecordVerifier<LobbySyncer>
{
    /// <summary>The (kind name, instance id) pairs of the city's records held, evaluated anew on each enumeration.</summary>
    public static IEnumerable<(string, long)> Values
    {
        get
        {
            var m = GameManager.Required.Managers;

            return Listed("Academy", m.AcademyManager.All, o => o.Record.InstanceId)
                .Concat(Listed("AllianceResearch", m.AllianceResearchManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Building", m.BuildingManager.All, o => o.Record.InstanceId))
                .Concat(Listed("ConstructionWorker", m.ConstructionWorkerManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Division", m.DivisionManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Hero", m.HeroManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MovableHealingWard", m.MovableHealingWardManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MovableMilitaryCamp", m.MovableMilitaryCampManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MovableResource", m.MovableResourceManager.All, o => o.Record.InstanceId))
                .Concat(Listed("ResearchSkill", m.ResearchSkillManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Troop", m.TroopManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MainQuest", m.MainQuestManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MainQuest", m.SubQuestManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MainQuest", m.DailyQuestManager.All, o => o.Record.InstanceId));
        }
    }

    protected override IEnumerable<(string, long)> Verified => Values;

    protected override bool RunsIn(SubScene subScene) => subScene is LobbySubScene;
}
