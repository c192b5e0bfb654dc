using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>A named order in which troop kinds strike; the registry is shared by the whole process.</summary>
public sealed class AttackOrder
{
    public static readonly Dictionary<string, AttackOrder> AttackPhases = [];

    public List<TroopType> Phases { get; } = [];

    public static AttackOrder Create(string key)
    {
        var order = new AttackOrder();
        AttackPhases[key] = order;
        return order;
    }

    public static List<TroopType> Get(string key) => AttackPhases[key].Phases;

    public AttackOrder Next(TroopType type)
    {
        Phases.Add(type);
        return this;
    }
}
