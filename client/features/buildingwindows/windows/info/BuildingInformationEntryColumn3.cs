namespace Varnis.Client.UI;

/// <summary>A level row with one value.</summary>
public sealed class BuildingInformationEntryColumn3 : BuildingInformationEntry;
