using System.Collections.Frozen;
using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>
/// A named order in which troop kinds strike. The fixed orders are shared by every battle of the process and
/// never change; a caller that needs orders of its own keeps them in a table of its own.
/// </summary>
public sealed class AttackOrder
{
    private readonly List<TroopType> _phases;
    private readonly bool _fixed;

    private AttackOrder(IEnumerable<TroopType> phases, bool isFixed)
    {
        _phases = [.. phases];
        _fixed = isFixed;
        Phases = _phases.AsReadOnly();
    }

    /// <summary>The fixed orders by key; read-only.</summary>
    public static IReadOnlyDictionary<string, AttackOrder> AttackPhases { get; } = new Dictionary<string, AttackOrder>
    {
        [TempOrderData.DefaultKey] = new(TempOrderData.DefaultAttackOrder, isFixed: true),
    }.ToFrozenDictionary();

    public IReadOnlyList<TroopType> Phases { get; }

    /// <summary>A new empty order stored under the key in the caller's table, replacing any order stored there.</summary>
    public static AttackOrder Create(IDictionary<string, AttackOrder> table, string key)
    {
        var order = new AttackOrder([], isFixed: false);
        table[key] = order;
        return order;
    }

    /// <summary>The phases of a fixed order; a key without one fails.</summary>
    public static IReadOnlyList<TroopType> Get(string key) => AttackPhases[key].Phases;

    public AttackOrder Next(TroopType type)
    {
        if (_fixed)
        {
            throw new InvalidOperationException("A fixed attack order does not change.");
        }

        _phases.Add(type);
        return this;
    }
}
