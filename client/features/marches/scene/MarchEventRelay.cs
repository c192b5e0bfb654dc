using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The one handler a march view puts on each event of its march, which runs the handlers of the view's parts in the
/// order the parts joined. A pooled view binds to every new march this way without combining a delegate for each
/// part on each event: a relay handler is made once per event with the view, and is on the march only while a
/// joined part hears that event. A part that leaves while an event is told hears no more of it; one that joins then
/// hears the next. The parts do not hear the record that deletes their march.
/// </summary>
public sealed class MarchEventRelay : Behaviour
{
    private static readonly int RecordChangedIndex = MarchEvent.RecordChanged.Index;

    private readonly List<MarchHandlers?> _joined = [];
    private readonly int[] _hearing = new int[MarchEvent.All.Count];
    private readonly Action<HeroSquad>[] _relays = new Action<HeroSquad>[MarchEvent.All.Count];
    private int _telling;
    private WatchedObject _march = new();

    public MarchEventRelay()
    {
        for (var i = 0; i < _relays.Length; i++)
        {
            var index = i;
            _relays[i] = march => Tell(index, march);
        }
    }

    /// <summary>
    /// The march the joined parts hear; none while no part is joined. It is the one place the view's parts read the
    /// march from: a pooled view is old when it shows a new march, and each of its objects that kept the march would be
    /// a pointer from an old object to a young one that every young collection scans.
    /// </summary>
    public HeroSquad? March
    {
        get => _march.Value as HeroSquad;
        private set => _march.Value = value;
    }

    /// <summary>
    /// Keeps the march from now on in <paramref name="place"/>, which another part of the view (its selection ring)
    /// watches too, so that the view holds it once. Refused while a part is joined.
    /// </summary>
    public void HoldMarchIn(WatchedObject place)
    {
        ArgumentNullException.ThrowIfNull(place);
        if (March is not null)
        {
            throw new InvalidOperationException($"{SceneObject.Name} shows a march");
        }

        _march = place;
    }

    /// <summary>
    /// Adds the part's handlers after those of the parts joined before. The parts of one view show one march: a part
    /// that joins with another while others still hear the first is refused.
    /// </summary>
    public void Join(HeroSquad march, MarchHandlers part)
    {
        ArgumentNullException.ThrowIfNull(march);
        ArgumentNullException.ThrowIfNull(part);
        if (March is { } shown && !ReferenceEquals(shown, march))
        {
            throw new InvalidOperationException($"{SceneObject.Name} shows another march");
        }

        if (_joined.Contains(part))
        {
            throw new InvalidOperationException("the part is joined already");
        }

        March = march;
        _joined.Add(part);
        foreach (var heard in part)
        {
            if (_hearing[heard.Index]++ == 0)
            {
                heard.Add(march, _relays[heard.Index]);
            }
        }
    }

    /// <summary>Takes the part's handlers away; nothing when the part is not joined.</summary>
    public void Leave(MarchHandlers part)
    {
        ArgumentNullException.ThrowIfNull(part);
        var at = _joined.IndexOf(part);
        if (at < 0 || March is not { } march)
        {
            return;
        }

        // While an event is told, the places of the parts after this one stay as they are. Otherwise the list is
        // closed up entry by entry: removing at a place copies the rest in bulk, and a bulk copy marks the old list's
        // cards whatever it copies, for the next young collection to scan; a crowd's release did so in a thousand
        // relays.
        _joined[at] = null;
        if (_telling == 0)
        {
            _joined.RemoveAll(static joined => joined is null);
        }

        foreach (var heard in part)
        {
            if (--_hearing[heard.Index] == 0)
            {
                heard.Remove(march, _relays[heard.Index]);
            }
        }

        if (_joined.TrueForAll(static joined => joined is null))
        {
            March = null;
        }
    }

    private void Tell(int index, HeroSquad march)
    {
        // The record that deletes a march is published in the frame whose refresh hides its view: nothing the parts
        // would do with it is ever seen, and a crowd's deletion told it to a thousand views at once. The march's
        // other listeners hear it as before.
        if (index == RecordChangedIndex && march.Record.Deleted)
        {
            return;
        }

        var count = _joined.Count;
        _telling++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                _joined[i]?.For(index)?.Invoke(march);
            }
        }
        finally
        {
            if (--_telling == 0)
            {
                _joined.RemoveAll(static joined => joined is null);
            }
        }
    }
}
