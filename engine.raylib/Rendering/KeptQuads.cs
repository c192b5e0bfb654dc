namespace Engine.Raylib.Rendering;

/// <summary>
/// A label's atlas quads kept between frames for what it was last drawn as (<typeparamref name="TKey"/>): while the
/// label is drawn the same way the quads are sent again instead of its letters being placed anew.
/// </summary>
internal abstract class KeptQuads<TKey>
    where TKey : struct, IEquatable<TKey>
{
    private readonly List<GlyphQuad> _quads = [];
    private TKey? _key;

    /// <summary>Whether <see cref="Quads"/> draw the whole label.</summary>
    public bool Kept { get; private set; }

    public IReadOnlyList<GlyphQuad> Quads => _quads;

    public bool IsFor(in TKey key) => _key is { } kept && kept.Equals(key);

    /// <summary>Starts the quads over for a label drawn as <paramref name="key"/> says; the caller adds them.</summary>
    public List<GlyphQuad> Restart(in TKey key)
    {
        _key = key;
        _quads.Clear();
        Kept = true;
        return _quads;
    }

    /// <summary>The label draws more than plain quads: it is drawn letter by letter while it stays so.</summary>
    public void Forgo()
    {
        _quads.Clear();
        Kept = false;
    }
}
