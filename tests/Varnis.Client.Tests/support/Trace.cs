using Engine.Timing;

namespace Varnis.Client.Tests.Support;

/// <summary>A list of "what@frame" entries, to compare what happened in which frame in one string.</summary>
internal sealed class Trace
{
    private readonly List<string> _entries = [];

    public void Add(string what) => _entries.Add($"{what}@{EngineTime.FrameCount}");

    public void Clear() => _entries.Clear();

    public override string ToString() => string.Join(" ", _entries);
}
