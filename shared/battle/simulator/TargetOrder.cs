using System.Collections.Frozen;
using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>
/// A named order of the defending kinds a strike reaches. The fixed orders are shared by every battle of the
/// process and never change; a caller that needs orders of its own keeps them in a table of its own.
/// </summary>
public sealed class TargetOrder
{
    private readonly List<TroopType> _phases;
    private readonly bool _fixed;

    private TargetOrder(IEnumerable<TroopType> phases, bool isFixed)
    {
        _phases = [.. phases];
        _fixed = isFixed;
        Phases = _phases.AsReadOnly();
    }

    /// <summary>The fixed orders by key; read-only.</summary>
    public static IReadOnlyDictionary<string, TargetOrder> AttackPhases { get; } = new Dictionary<string, TargetOrder>
    {
        [TempOrderData.DefaultKey] = new(TempOrderData.DefaultTargetOrder, isFixed: true),
    }.ToFrozenDictionary();

    public IReadOnlyList<TroopType> Phases { get; }

    /// <summary>A new empty order stored under the key in the caller's table, replacing any order stored there.</summary>
    public static TargetOrder Create(IDictionary<string, TargetOrder> table, string key)
    {
        var order = new TargetOrder([], isFixed: false);
        table[key] = order;
        return order;
    }

    /// <summary>The phases of a fixed order; a key without one fails.</summary>
    public static IReadOnlyList<TroopType> Get(string key) => AttackPhases[key].Phases;

    public TargetOrder Next(TroopType type)
    {
        if (_fixed)
        {
            throw new InvalidOperationException("A fixed target order does not change.");
        }

        _phases.Add(type);
        return this;
    }
}
