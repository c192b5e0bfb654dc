namespace Varnis.Client;

/// <summary>The minions of a boss, and each one's place number: its rank by row key.</summary>
public sealed class BossMonsterABossMonsterAMinionCenter(BossMonsterA owner)
{
    public IEnumerable<BossMonsterAMinion> All =>
        GameManager.Required.Managers.BossMonsterAMinionManager.FindAllByBossMonsterA(owner.Record.InstanceId) ?? [];

    /// <summary>How many of the boss's minions come before this one by row key (stable); a stranger gives the count.</summary>
    public int IndexOf(BossMonsterAMinion minion)
    {
        var ordered = All.OrderBy(static m => m.Data?.Key ?? long.MaxValue).ToList();
        var index = ordered.IndexOf(minion);
        return index < 0 ? ordered.Count : index;
    }
}
