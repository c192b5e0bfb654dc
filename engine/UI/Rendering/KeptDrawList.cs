using System.Runtime.InteropServices;
using Engine.Graphics;

namespace Engine.UI.Rendering;

/// <summary>
/// The interface's draw list (<see cref="UiDrawList"/>) kept between frames: made again only when the canvas walk
/// found its items anew or a walked graphic looks otherwise (<see cref="Graphic.LookVersion"/>, its material's
/// shader). An idle interface seldom changes, so a frame can keep what it worked out from the list last time.
/// </summary>
public sealed class KeptDrawList
{
    private readonly List<UiDrawItem> _items = [];
    private readonly List<(int Look, Shader Shader)> _looks = [];
    private CanvasWalker? _walker;
    private int _walk;

    /// <summary>Every visible graphic of the active canvases in drawing order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<UiDrawItem> Items => _items;

    /// <summary>The items as a span, read by reference: an item is a large value.</summary>
    public ReadOnlySpan<UiDrawItem> Span => CollectionsMarshal.AsSpan(_items);

    /// <summary>Brings <see cref="Items"/> up to date; false when they are the same as after the last call.</summary>
    public bool Refresh()
    {
        var walker = UiWorld.Current.Walk();
        if (ReferenceEquals(walker, _walker) && walker.WalkCount == _walk && LooksKept(walker.Layers))
        {
            return false;
        }

        UiDrawList.Build(_items, walker.Layers);
        (_walker, _walk) = (walker, walker.WalkCount);
        _looks.Clear();
        var layers = walker.Layers;
        for (var i = 0; i < layers.Count; i++)
        {
            foreach (ref readonly var item in CollectionsMarshal.AsSpan(layers[i].Items))
            {
                _looks.Add((item.Graphic.LookVersion, item.Graphic.Material.Shader));
            }
        }

        return true;
    }

    // Every walked graphic, the invisible ones too: one that becomes visible joins the list.
    private bool LooksKept(IReadOnlyList<CanvasWalker.Layer> layers)
    {
        var looks = CollectionsMarshal.AsSpan(_looks);
        var next = 0;
        for (var i = 0; i < layers.Count; i++)
        {
            foreach (ref readonly var item in CollectionsMarshal.AsSpan(layers[i].Items))
            {
                var graphic = item.Graphic;
                if (next == looks.Length || looks[next].Look != graphic.LookVersion || !ReferenceEquals(looks[next].Shader, graphic.Material.Shader))
                {
                    return false;
                }

                next++;
            }
        }

        return next == looks.Length;
    }
}
