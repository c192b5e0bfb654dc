namespace Varnis.StandInServer.Answers;

/// <summary>
/// The city's records a verification names: the sample player's buildings and its worker as they stand. Their
/// records carry no deleted mark, so an id the city does not hold is passed over.
/// </summary>
internal static class CityVerification
{
    public const string Building = "Building";
    public const string ConstructionWorker = "ConstructionWorker";

    public static bool IsCityFamily(string? family) => family is Building or ConstructionWorker;

    public static void Add(RecordSet records, string? family, long id, SamplePlayer player)
    {
        if (family == Building && player.Building(id) is { } building)
        {
            records.Add(building);
        }
        else if (family == ConstructionWorker && id == SamplePlayer.WorkerInstanceId)
        {
            records.Add(player.Worker());
        }
    }
}
