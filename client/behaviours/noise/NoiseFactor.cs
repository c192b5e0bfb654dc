using System.Numerics;

namespace EngineHelper;

/// <summary>How a noise grid is made; the values come from the scenes and templates that use it.</summary>
[Serializable]
public struct NoiseFactor
{
    public Vector2 center;
    public float correction;
    public PerlinFactor[] perlinFactors;
    public float pow;
    public bool randomCenter;
    public bool reversed;
    public NoiseType type;
    public float z;
}
