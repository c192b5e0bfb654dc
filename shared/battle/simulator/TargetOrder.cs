using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>A named order of the defending kinds a strike reaches; the registry is shared by the whole process.</summary>
public sealed class TargetOrder
{
    public static readonly Dictionary<string, TargetOrder> AttackPhases = [];

    public List<TroopType> Phases { get; } = [];

    public static TargetOrder Create(string key)
    {
        var order = new TargetOrder();
        AttackPhases[key] = order;
        return order;
    }

    /// <summary>Makes sure the built-in orders exist first.</summary>
    public static List<TroopType> Get(string key)
    {
        TempOrderData.Create();
        return AttackPhases[key].Phases;
    }

    public TargetOrder Next(TroopType type)
    {
        Phases.Add(type);
        return this;
    }
}
