namespace Varnis.Utility.NoiseMap;

/// <summary>A candidate definition of the coarse picture, with the grey value its blocks stamp into the fine picture.</summary>
public sealed class LargeChunkPreprocessData(string displayName, SpawnAreaType areaType, IReadOnlyList<ChunkData> chunkDatas, float postValue)
    : ChunkProcessData(displayName, areaType, chunkDatas)
{
    private readonly float m_PostValue = postValue;

    public float PostValue => m_PostValue;
}
