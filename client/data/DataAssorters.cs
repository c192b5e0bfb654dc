namespace Varnis.Client;

/// <summary>The lookups derived from the loaded tables once the data build has read them.</summary>
public sealed class DataAssorters
{
    public DataAssorter.BuildingRequisiteData BuildingRequisite { get; } = new();

    public DataAssorter.MovableBuildingRequisiteData MovableBuildingRequisite { get; } = new();

    public void Build(ClientDataCaches dataCaches)
    {
        ArgumentNullException.ThrowIfNull(dataCaches);
        BuildingRequisite.Build(dataCaches.BuildingRequisite.Values);
        MovableBuildingRequisite.Build(dataCaches.MovableBuildingRequisite.Values);
    }
}
