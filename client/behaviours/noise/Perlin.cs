namespace EngineHelper;

/// <summary>The noise grid as an instance, for scenes that hold a generator.</summary>
public sealed class Perlin
{
    public float[,] GetValues(int width, int height, NoiseFactor f) => NoiseHelper.GetPerlinNoiseValues(width, height, f);
}
