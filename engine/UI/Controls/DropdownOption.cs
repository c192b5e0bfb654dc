namespace Engine.UI.Controls;

/// <summary>One choice of a drop-down: its text and an optional sprite path.</summary>
public sealed record DropdownOption(string Text, string? SpritePath = null);
