namespace Varnis.Client.UI;

/// <summary>A hero figure with the regular portrait.</summary>
public sealed class HeroEntity : HeroFigureEntry;
