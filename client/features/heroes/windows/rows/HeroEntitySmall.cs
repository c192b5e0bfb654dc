namespace Varnis.Client.UI;

/// <summary>A hero figure with the small portrait.</summary>
public sealed class HeroEntitySmall : HeroFigureEntry;
