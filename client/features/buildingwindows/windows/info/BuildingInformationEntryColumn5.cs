namespace Varnis.Client.UI;

/// <summary>A level row with three values.</summary>
public sealed class BuildingInformationEntryColumn5 : BuildingInformationEntry;
