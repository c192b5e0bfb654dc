namespace Varnis.Client.UI;

/// <summary>One button of a building's focus menu: where it stands, its pictures, its label and what it does.</summary>
public sealed record MenuButton(int Position, string Icon, string LabelKey, string Background, Action Action);
