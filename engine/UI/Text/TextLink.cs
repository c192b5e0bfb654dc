namespace Engine.UI.Text;

/// <summary>A linked stretch of a rich text: its id from the tag and the characters it covers.</summary>
public sealed record TextLink(int Index, string Id, string Text, int Start, int Length);
