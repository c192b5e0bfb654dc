namespace Varnis.Client.Behaviours;

/// <summary>
/// Repairs the client's copy of the kingdom-map state: while the map is the active sub-scene it has the server
/// verify every map and quest record the client holds, and asks for the changed ones.
/// </summary>
public sealed class FieldSyncer : RecordVerifier<FieldSyncer>
{
    /// <summary>The (family, instance id) pairs of every map and quest record held, evaluated anew on each enumeration.</summary>
    public static IEnumerable<(string, long)> Values
    {
        get
        {
            var m = GameManager.Required.Managers;

            return Listed("AllianceBuilding", m.AllianceBuildingManager.All, o => o.Record.InstanceId)
                .Concat(Listed("BossMonsterA", m.BossMonsterAManager.All, o => o.Record.InstanceId))
                .Concat(Listed("BossMonsterAMinion", m.BossMonsterAMinionManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Castle", m.CastleManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Division", m.DivisionManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Hero", m.HeroManager.All, o => o.Record.InstanceId))
                .Concat(Listed("HeroSquad", m.HeroSquadManager.All.Where(o => !o.Record.Serverless), o => o.Record.InstanceId))
                .Concat(Listed("MonsterSquad", m.MonsterSquadManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Outpost", m.OutpostManager.All.Where(o => !o.Record.Serverless), o => o.Record.InstanceId))
                .Concat(Listed("Rally", m.RallyManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Rampart", m.RampartManager.All, o => o.Record.InstanceId))
                .Concat(Listed("RampartTower", m.RampartTowerManager.All, o => o.Record.InstanceId))
                .Concat(Listed("SecretOperationInformation", m.SecretOperationInformationManager.All, o => o.Record.InstanceId))
                .Concat(Listed("SecretOperationMission", m.SecretOperationMissionManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Stronghold", m.StrongholdManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Treasure", m.TreasureManager.All, o => o.Record.InstanceId))
                .Concat(Listed("Troop", m.TroopManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MainQuest", m.MainQuestManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MainQuest", m.SubQuestManager.All, o => o.Record.InstanceId))
                .Concat(Listed("MainQuest", m.DailyQuestManager.All, o => o.Record.InstanceId));
        }
    }

    protected override IEnumerable<(string, long)> Verified => Values;

    protected override bool RunsIn(SubScene subScene) => subScene is FieldSubScene;

    protected override void AfterVerificationSent() => GameStateHelper.RequireServerSync();
}
