using Varnis.Data;

namespace Varnis.Shared.AbilityCalculators;

/// <summary>
/// A calculator over (record, row) pairs whose rows hold three option slots valued at the record's level. Each
/// row's total at a level is cached for the calculator's life: it depends only on option, row and level.
/// </summary>
public abstract class SlotRowCalculator<TRecord, TRow> : IAbilityCalculator
    where TRecord : class
    where TRow : class
{
    private readonly IEnumerable<(TRecord? Record, TRow? Data)> _values;
    private readonly Dictionary<(OptionType Type, long Key, int Level), float> _cache = [];

    protected SlotRowCalculator(IEnumerable<(TRecord? Record, TRow? Data)> values)
    {
        _values = values;
    }

    public float Sum(int level, TRow? row, OptionType type)
    {
        if (row is null)
        {
            return 0;
        }

        var key = (type, RowKey(row), level);
        if (_cache.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var total = SlotValue(row, 1, type, level) + SlotValue(row, 2, type, level) + SlotValue(row, 3, type, level);
        _cache[key] = total;
        return total;
    }

    public float SumAll(OptionType type) => _values.Sum(pair => Sum(Level(pair.Record ?? throw new ArgumentException("A pair without its record.")), pair.Data, type));

    /// <summary>Candidates: every row's first slot, then every row's second, then every row's third.</summary>
    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions()
    {
        var rows = _values.Select(pair => pair.Data).OfType<TRow>().ToList();
        var candidates = Enumerable.Range(1, 3).SelectMany(slot => rows.Select(row => SlotOption(row, slot)));
        return OptionListing.Of(candidates, SumAll);
    }

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();

    protected abstract int Level(TRecord record);

    protected abstract long RowKey(TRow row);

    protected abstract OptionType SlotOption(TRow row, int slot);

    /// <summary>The slot's value at the level, or 0 when the slot holds another option.</summary>
    protected abstract float SlotValue(TRow row, int slot, OptionType type, int level);
}
