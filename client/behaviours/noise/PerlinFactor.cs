namespace EngineHelper;

/// <summary>One octave of a noise grid: its frequency and its weight.</summary>
[Serializable]
public struct PerlinFactor
{
    public float pointFrequency;
    public float pointHeight;
}
