using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The alliance research topics and their level rows, from the resources beside the server; read once on first use.</summary>
internal static class AllianceResearchTables
{
    private static readonly Lazy<AllianceResearchTopicData[]> TopicRows = new(() => Read<AllianceResearchTopicData>("AllianceResearchTopicList.xml"));
    private static readonly Lazy<ILookup<long, AllianceResearchLevelData>> LevelRows = new(() => Read<AllianceResearchLevelData>("AllianceResearchLevelList.xml").ToLookup(static r => r.TopicKey));

    /// <summary>Every topic in table order.</summary>
    public static IReadOnlyList<AllianceResearchTopicData> Topics => TopicRows.Value;

    public static AllianceResearchTopicData? Topic(long key) => Array.Find(TopicRows.Value, r => r.Key == key);

    /// <summary>A topic's level rows in table order.</summary>
    public static IReadOnlyList<AllianceResearchLevelData> Levels(long topicKey) => [.. LevelRows.Value[topicKey]];

    private static TRow[] Read<TRow>(string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));
}
