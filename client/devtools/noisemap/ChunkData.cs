namespace Varnis.Utility.NoiseMap;

/// <summary>One candidate rule: square blocks of <see cref="ChunkSize"/> whose every grey value lies in [min, max).</summary>
public sealed record ChunkData(float RangeMin, float RangeMax, int ChunkSize)
{
    private readonly float m_RangeMin = RangeMin;
    private readonly float m_RangeMax = RangeMax;
    private readonly int m_ChunkSize = ChunkSize;

    public float RangeMin => m_RangeMin;

    public float RangeMax => m_RangeMax;

    public int ChunkSize => m_ChunkSize;

    public bool InRange(float grey) => grey >= RangeMin && grey < RangeMax;
}
