namespace Varnis.Utility.NoiseMap;

/// <summary>One candidate definition: its rules, applied in order into one shared mark picture.</summary>
public class ChunkProcessData(string displayName, SpawnAreaType areaType, IReadOnlyList<ChunkData> chunkDatas)
{
    private readonly string m_DisplayName = displayName;
    private readonly SpawnAreaType m_AreaType = areaType;
    private readonly IReadOnlyList<ChunkData> m_ChunkDatas = chunkDatas;

    public string DisplayName => m_DisplayName;

    public SpawnAreaType AreaType => m_AreaType;

    public IReadOnlyList<ChunkData> ChunkDatas => m_ChunkDatas;
}
