using Engine.Graphics;

namespace Engine.UI.Templates;

/// <summary>
/// The look the toolkit's elements are declared with: their colours and text size. <see cref="Plain"/> is the
/// toolkit's own neutral look; a game passes its own record (or a changed copy: <c>style with { FontSize = 20f }</c>).
/// </summary>
public sealed record UiStyle
{
    public static UiStyle Plain { get; } = new();

    /// <summary>Panels and scroll views.</summary>
    public Color Panel { get; init; } = new(0.2f, 0.22f, 0.26f);

    /// <summary>A slider's track, apart from the panel so that a slider standing on a panel still shows its length.</summary>
    public Color Track { get; init; } = new(0.2f, 0.22f, 0.26f);

    /// <summary>Buttons, drop-downs, a toggle's box and, unless <see cref="Knob"/> says otherwise, a slider's handle.</summary>
    public Color Control { get; init; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>
    /// A slider's handle, where it must stand apart from the track: a handle the track's colour reads as track, so a
    /// slider at its end looks short of full by the handle's width.
    /// </summary>
    public Color? Knob { get; init; }

    /// <summary>A toggle's check mark and a slider's fill.</summary>
    public Color Accent { get; init; } = new(0.26f, 0.55f, 0.9f);

    /// <summary>Labels, and the text on controls.</summary>
    public Color Text { get; init; } = new(0.1f, 0.1f, 0.1f);

    /// <summary>Text that stands on a panel rather than on a control, such as a toggle's label.</summary>
    public Color Caption { get; init; } = Color.White;

    /// <summary>The background of an input field.</summary>
    public Color Field { get; init; } = Color.White;

    /// <summary>An empty input field's hint.</summary>
    public Color Placeholder { get; init; } = Color.Grey;

    public float FontSize { get; init; } = 24f;
}
