namespace Engine.UI.Text;

/// <summary>The glyph metrics every label measures with; the window backend puts its font's in place of the simple model.</summary>
public static class TextMetrics
{
    private static IGlyphMetrics _current = SimpleGlyphMetrics.Instance;

    public static IGlyphMetrics Current
    {
        get => _current;
        set
        {
            _current = value ?? throw new ArgumentNullException(nameof(value));
            Version++;
        }
    }

    /// <summary>Changes whenever the metrics are replaced, so cached layouts know to measure again.</summary>
    internal static int Version { get; private set; }
}
