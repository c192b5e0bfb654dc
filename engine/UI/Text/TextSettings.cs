namespace Engine.UI.Text;

/// <summary>The label settings that shape a text layout.</summary>
public readonly record struct TextSettings(float FontSize, bool Bold, bool Wrap, TextAnchor Alignment, float LineSpacing = 1f);
