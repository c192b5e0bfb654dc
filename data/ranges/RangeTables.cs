using Core;

namespace Varnis.Data;

/// <summary>The experience tables of heroes and of the lord.</summary>
public sealed class RangeTables(IReporter? reporter = null)
{
    public RangeTable HeroExp { get; } = new(reporter);

    public RangeTable LordExp { get; } = new(reporter);
}
