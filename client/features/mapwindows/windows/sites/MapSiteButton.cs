namespace Varnis.Client.UI;

/// <summary>One action button of a map site's panel: the control's name and the text it shows.</summary>
public sealed record MapSiteButton(string Name, string Label);
