namespace Varnis.Utility.NoiseMap;

/// <summary>One candidate definition: its rules, applied in order into one shared mark picture.</summary>
public class ChunkProcessData(string displayName, SpawnAreaType areaType, IReadOnlyList<ChunkData> chunkDatas)
{
    public string DisplayName { get; } = displayName;

    public SpawnAreaType AreaType { get; } = areaType;

    public IReadOnlyList<ChunkData> ChunkDatas { get; } = chunkDatas;
}
