namespace Engine.UI.Text;

/// <summary>
/// The label settings that shape a text layout. With <paramref name="ShrinkToFit"/> a text that does not fit its area
/// (a word wider than a line, or wrapped lines taller than the area) is laid out smaller, down to half its size.
/// </summary>
public readonly record struct TextSettings(float FontSize, bool Bold, bool Wrap, TextAnchor Alignment, float LineSpacing = 1f, bool ShrinkToFit = false);
