namespace Varnis.Client.UI;

/// <summary>A level row with level and power only.</summary>
public sealed class BuildingInformationEntryColumn2 : BuildingInformationEntry;
