using System.Runtime.InteropServices;
using Engine.Graphics;
using Engine.UI.Text;

namespace Engine.UI.Rendering;

/// <summary>
/// The interface's draw list (<see cref="UiDrawList"/>) kept between frames. A walk that found the same graphics in
/// the same places keeps it; where only how some of them look changed (<see cref="Graphic.LookVersion"/>) their items
/// are made again in place and named (<see cref="Restyled"/>); anything else makes the list again. An idle interface
/// seldom changes but for a gauge filling or a colour fading, so a frame can keep most of what it worked out from the
/// list last time.
/// </summary>
public sealed class KeptDrawList
{
    private readonly List<UiDrawItem> _items = [];
    private readonly List<Walked> _walked = [];
    private readonly List<int> _restyled = [];
    private readonly Dictionary<Graphic, int> _walkedPlaces = new(ReferenceEqualityComparer.Instance);
    private readonly List<Graphic> _lookChanged = [];
    private readonly List<int> _lookChangedPlaces = [];
    private CanvasWalker? _walker;
    private int _walk;
    private int _metrics;
    private bool _placesWhole;
    private long _looksSeen = -1;
    private int _shadersSeen;

    /// <summary>Every visible graphic of the active canvases in drawing order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<UiDrawItem> Items => _items;

    /// <summary>The items as a span, read by reference: an item is a large value.</summary>
    public ReadOnlySpan<UiDrawItem> Span => CollectionsMarshal.AsSpan(_items);

    /// <summary>Where the last <see cref="Refresh"/> gave <see cref="DrawListChange.Restyled"/>: the items it made again, by place in the list, in order.</summary>
    public IReadOnlyList<int> Restyled => _restyled;

    /// <summary>Brings <see cref="Items"/> up to date with the interface as it is now.</summary>
    public DrawListChange Refresh()
    {
        _restyled.Clear();
        var walker = UiWorld.Current.Walk();
        var metrics = TextMetrics.Version;
        if (!ReferenceEquals(walker, _walker) || metrics != _metrics || (walker.WalkCount != _walk && !WalkedAsBefore(walker.Layers)))
        {
            return Build(walker, metrics);
        }

        _walk = walker.WalkCount;
        if (Restyle())
        {
            return _restyled.Count > 0 ? DrawListChange.Restyled : DrawListChange.None;
        }

        return Build(walker, metrics);
    }

    private DrawListChange Build(CanvasWalker walker, int metrics)
    {
        (_walker, _walk, _metrics) = (walker, walker.WalkCount, metrics);
        _items.Clear();
        _walked.Clear();
        _walkedPlaces.Clear();
        _restyled.Clear();
        (_placesWhole, _looksSeen, _shadersSeen) = (true, UiWorld.Current.Looks.Latest, Material.ShaderChanges);
        var layers = walker.Layers;
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            foreach (ref readonly var item in CollectionsMarshal.AsSpan(layer.Items))
            {
                var place = -1;
                if (UiDrawList.TryDraw(in item, layer.Canvas, out var drawn))
                {
                    place = _items.Count;
                    _items.Add(drawn);
                }

                // A graphic walked twice would be looked at in one of its places only: every look is then read.
                _placesWhole &= _walkedPlaces.TryAdd(item.Graphic, _walked.Count);

                _walked.Add(new Walked(item.Graphic, item.Graphic.LookVersion, item.Graphic.Material.Shader, place, layer.Canvas, item));
            }
        }

        return DrawListChange.Rebuilt;
    }

    // Whether a walk made again found every graphic where the last one did.
    private bool WalkedAsBefore(IReadOnlyList<CanvasWalker.Layer> layers)
    {
        var walked = CollectionsMarshal.AsSpan(_walked);
        var next = 0;
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            foreach (ref readonly var item in CollectionsMarshal.AsSpan(layer.Items))
            {
                if (next == walked.Length || !ReferenceEquals(walked[next].Canvas, layer.Canvas) || walked[next].Item != item)
                {
                    return false;
                }

                next++;
            }
        }

        return next == walked.Length;
    }

    /// <summary>
    /// Makes again the items of the graphics that look otherwise since; false when that cannot be done in place: one
    /// shows or hides (the list would gain or lose it), or its material's shader changed (a shared material's
    /// shader may change under it). While no shader changed, only the graphics the look log names are looked at.
    /// </summary>
    private bool Restyle()
    {
        var looks = UiWorld.Current.Looks;
        var restyled = _placesWhole && _shadersSeen == Material.ShaderChanges ? RestyleLogged(looks) : RestyleAll();
        if (restyled)
        {
            (_looksSeen, _shadersSeen) = (looks.Latest, Material.ShaderChanges);
        }

        return restyled;
    }

    private bool RestyleLogged(LookChanges looks)
    {
        _lookChanged.Clear();
        if (!looks.TryGetChangedSince(_looksSeen, _lookChanged))
        {
            return RestyleAll();
        }

        _lookChangedPlaces.Clear();
        foreach (var graphic in _lookChanged)
        {
            if (_walkedPlaces.TryGetValue(graphic, out var place))
            {
                _lookChangedPlaces.Add(place);
            }
        }

        _lookChanged.Clear();
        _lookChangedPlaces.Sort();
        var walked = CollectionsMarshal.AsSpan(_walked);
        for (var i = 0; i < _lookChangedPlaces.Count; i++)
        {
            if ((i == 0 || _lookChangedPlaces[i] != _lookChangedPlaces[i - 1]) && !TryRestyle(ref walked[_lookChangedPlaces[i]]))
            {
                return false;
            }
        }

        return true;
    }

    private bool RestyleAll()
    {
        foreach (ref var walked in CollectionsMarshal.AsSpan(_walked))
        {
            if (!TryRestyle(ref walked))
            {
                return false;
            }
        }

        return true;
    }

    private bool TryRestyle(ref Walked walked)
    {
        var graphic = walked.Graphic;
        var shaded = ReferenceEquals(walked.Shader, graphic.Material.Shader);
        if (walked.Look == graphic.LookVersion && shaded)
        {
            return true;
        }

        if (!shaded || UiDrawList.TryDraw(walked.Item, walked.Canvas, out var drawn) != walked.Place >= 0)
        {
            return false;
        }

        walked.Look = graphic.LookVersion;
        if (walked.Place >= 0)
        {
            _items[walked.Place] = drawn;
            _restyled.Add(walked.Place);
        }

        return true;
    }

    // A walked graphic: how it looked, its place in the list (-1: it showed nothing), and how it was walked. The
    // graphic and its look come first, apart from the walked item: each frame reads them for every graphic.
    private record struct Walked(Graphic Graphic, int Look, Shader Shader, int Place, Canvas Canvas, CanvasWalker.Item Item);
}
