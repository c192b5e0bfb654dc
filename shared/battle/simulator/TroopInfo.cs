using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>All stacks of one troop kind of one side, lowest tier first; the target of the other side's strikes.</summary>
public sealed partial class TroopInfo
{
    public long TeamId;
    public TroopProperty[] TroopProperties = [];
    public TroopType Type;
    public float[] _DefenderWeights = [];
    public IAbilityCalculator? AbilityCalculator;
    public float DamageIntake;
    public DebugLog DebugLog = new();
    public TroopType DefenderType;
    public float TotalDurability;

    public TroopProperty[] AllTroops => TroopProperties;

    public long AliveCount => TroopProperties.Sum(troop => troop.AliveCount);

    public long DeathCount => TroopProperties.Sum(troop => troop.DeathCount);

    public long WoundedCount => TroopProperties.Sum(troop => troop.WoundedCount);

    public long KillCount => TroopProperties.Sum(troop => troop.KillCount);

    public long BeforePower => TroopProperties.Sum(troop => troop.BeforePower);

    public long AfterPower => TroopProperties.Sum(troop => troop.AfterPower);

    /// <summary>Stores the stacks ordered by tier, stable for equal tiers.</summary>
    public TroopInfo Init(DebugLog debugLog, long teamId, TroopType type, IEnumerable<TroopProperty> troopProperties, IAbilityCalculator? abilityCalculator)
    {
        DebugLog = debugLog;
        TeamId = teamId;
        Type = type;
        TroopProperties = troopProperties.OrderBy(troop => troop.Tier).ToArray();
        AbilityCalculator = abilityCalculator;
        return this;
    }

    public void UpdateCurrentCount()
    {
        foreach (var troop in TroopProperties)
        {
            troop.CurrentCount = troop.AliveCount;
        }
    }

    /// <summary>Prepares the group as a target: its durability, what it has taken, and each stack's share.</summary>
    public void InitDefenseGroup()
    {
        TotalDurability = 0;
        DamageIntake = 0;
        foreach (var troop in TroopProperties)
        {
            DefenderType = troop.TroopType;
            TotalDurability += troop.TotalDurability;
            DamageIntake += troop.IntakeDamage;
        }

        _DefenderWeights = TroopProperties.Select(troop => troop.TotalDurability / TotalDurability).ToArray();
    }
}
