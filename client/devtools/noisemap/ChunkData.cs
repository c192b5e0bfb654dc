namespace Varnis.Utility.NoiseMap;

/// <summary>One candidate rule: square blocks of <see cref="ChunkSize"/> whose every grey value lies in [min, max).</summary>
public sealed record ChunkData(float RangeMin, float RangeMax, int ChunkSize)
{
    public bool InRange(float grey) => grey >= RangeMin && grey < RangeMax;
}
