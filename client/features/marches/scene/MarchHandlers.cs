using System.Collections;

namespace Varnis.Client;

/// <summary>
/// The handlers one part of a march view has for its march's events, made once with the part and joined to the
/// view's <see cref="MarchEventRelay"/> for each march it shows. A part has at most one handler an event.
/// </summary>
public sealed class MarchHandlers : IEnumerable<MarchEvent>
{
    private readonly Action<HeroSquad>?[] _byEvent = new Action<HeroSquad>?[MarchEvent.All.Count];
    private readonly List<MarchEvent> _events = [];

    public void Add(MarchEvent heard, Action<HeroSquad> handler)
    {
        ArgumentNullException.ThrowIfNull(heard);
        ArgumentNullException.ThrowIfNull(handler);
        if (_byEvent[heard.Index] is not null)
        {
            throw new ArgumentException($"a part hears {heard} once", nameof(heard));
        }

        _byEvent[heard.Index] = handler;
        _events.Add(heard);
    }

    /// <summary>The handler for the event at that index; none when the part does not hear it.</summary>
    public Action<HeroSquad>? For(int index) => _byEvent[index];

    public List<MarchEvent>.Enumerator GetEnumerator() => _events.GetEnumerator();

    IEnumerator<MarchEvent> IEnumerable<MarchEvent>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
