namespace Varnis.Client.UI;

/// <summary>A level row with four values.</summary>
public sealed class BuildingInformationEntryColumn6 : BuildingInformationEntry;
