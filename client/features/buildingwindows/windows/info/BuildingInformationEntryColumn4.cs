namespace Varnis.Client.UI;

/// <summary>A level row with two values.</summary>
public sealed class BuildingInformationEntryColumn4 : BuildingInformationEntry;
