using System.Numerics;
using Engine.UI.Layout;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// Text in a rectangle, with rich-text tags (colours, bold, underline, links, sprites), alignment and word wrap between
/// words, shown smaller where it would not fit. Its preferred width is that of its longest line unwrapped; its preferred
/// height that of its lines wrapped to its current width. Sizes come from <see cref="TextMetrics.Current"/>.
/// </summary>
public sealed class TextLabel : Graphic, ILayoutElement
{
    private string _text = string.Empty;
    private bool _richText = true;
    private RichText? _parsed;
    // The text, or whether its tags are read, changed since the last parse; the next one reads into the same lists.
    private bool _parseStale = true;
    // Made at the first measure: many labels of a window are hidden and never measured.
    private KeptLayout[]? _layouts;
    private int _nextLayoutSlot;

    // Counts the changes of what a layout is made of (the text and the settings), so that a kept layout is found by
    // its area and this count: the renderer asks for each label's layout several times a frame.
    private int _version;

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (_text == value)
            {
                return;
            }

            _text = value;
            _parseStale = true;
            _version++;
            Restyled();
            UiSetting.ChangedForLayout(this);
        }
    }

    public float FontSize { get; set => SetLayoutSetting(ref field, value); } = 24f;

    public FontStyles FontStyle { get; set => SetLayoutSetting(ref field, value); }

    public bool Bold
    {
        get => (FontStyle & FontStyles.Bold) != 0;
        set => FontStyle = value ? FontStyle | FontStyles.Bold : FontStyle & ~FontStyles.Bold;
    }

    public TextAnchor Alignment { get; set => SetLayoutSetting(ref field, value); } = TextAnchor.UpperLeft;

    public bool WordWrap { get; set => SetLayoutSetting(ref field, value); } = true;

    public float LineSpacing { get; set => SetLayoutSetting(ref field, value); } = 1f;

    /// <summary>
    /// Whether a text that does not fit the label's rectangle is shown smaller (down to half its size) rather than
    /// running out of it; <see cref="GetLayout"/> tells the size it is shown at.
    /// </summary>
    public bool ShrinkToFit { get; set => SetLayoutSetting(ref field, value); } = true;

    /// <summary>Whether tags are read; when false the text is shown as written.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText != value)
            {
                _richText = value;
                _parseStale = true;
                _version++;
                Restyled();
                UiSetting.ChangedForLayout(this);
            }
        }
    }

    public int LayoutPriority => 0;

    /// <summary>The text as shown (tags removed) with the style of each character; read again in place when the text changes.</summary>
    public RichText Parsed
    {
        get
        {
            if (_parseStale)
            {
                _parsed = RichTextParser.Parse(_text, _richText, _parsed ??= new RichText());
                _parseStale = false;
            }

            return _parsed!;
        }
    }

    public IReadOnlyList<TextLink> Links => Parsed.Links;

    public float PreferredWidth => Measure(new Vector2(float.PositiveInfinity)).Width;

    public float PreferredHeight => Measure(new Vector2(RectTransform.Size.X, float.PositiveInfinity)).Height;

    /// <summary>The lines and runs placed in the label's current rectangle.</summary>
    public TextLayout GetLayout() => Measure(RectTransform.Size);

    /// <summary>The lines and runs placed in a rectangle of the label's size given: one who walked the interface knows it already.</summary>
    public TextLayout GetLayout(Vector2 size) => Measure(size);

    /// <summary>The size the text takes when wrapped to <paramref name="width"/> (unwrapped when infinite).</summary>
    public Vector2 GetPreferredValues(float width)
    {
        var layout = Measure(new Vector2(width, float.PositiveInfinity));
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>The link under a screen point, or null; only the characters of a link count, not the space around them.</summary>
    public TextLink? FindLinkAt(Vector2 screenPoint)
    {
        if (Links.Count == 0)
        {
            return null;
        }

        var rect = RectTransform;
        var local = rect.ScreenToLocalPoint(screenPoint) - rect.Rect.Min;
        foreach (var glyph in GetLayout().Glyphs)
        {
            if (glyph.Style.IsLink && glyph.Box.Contains(local))
            {
                return Links[glyph.Style.LinkIndex];
            }
        }

        return null;
    }

    public float GetMinSize(Axis axis) => 0f;

    public float GetPreferredSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    public float GetFlexibleSize(Axis axis) => -1f;

    private void SetLayoutSetting<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _version++;
            Restyled();
            UiSetting.ChangedForLayout(this);
        }
    }

    private TextLayout Measure(Vector2 area)
    {
        var key = new LayoutKey(area, _version, TextMetrics.Version);
        _layouts ??= new KeptLayout[3];
        for (var i = 0; i < _layouts.Length; i++)
        {
            ref readonly var kept = ref _layouts[i];
            if (kept.Layout is { } found && kept.Key.Equals(key))
            {
                return found;
            }
        }

        // A few layouts are kept: the unwrapped one, the one at the current width and the current rectangle's. One made
        // for an older text or settings is made over for this one: a countdown's label then lays out in the same lists
        // every second. One still current is kept as it is, for who may hold it this frame.
        var settings = new TextSettings(FontSize, Bold, WordWrap, Alignment, LineSpacing, ShrinkToFit);
        ref readonly var replaced = ref _layouts[_nextLayoutSlot];
        var outdated = replaced.Key.Version != key.Version || replaced.Key.MetricsVersion != key.MetricsVersion ? replaced.Layout : null;
        var layout = TextLayout.Build(Parsed, settings, area, TextMetrics.Current, outdated);
        _layouts[_nextLayoutSlot] = new KeptLayout(key, layout);
        _nextLayoutSlot = (_nextLayoutSlot + 1) % _layouts.Length;
        return layout;
    }

    private readonly record struct LayoutKey(Vector2 Area, int Version, int MetricsVersion);

    // A slot without a layout is empty.
    private readonly record struct KeptLayout(LayoutKey Key, TextLayout? Layout);
}
