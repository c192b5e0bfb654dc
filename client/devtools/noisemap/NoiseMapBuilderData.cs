namespace Varnis.Utility.NoiseMap;

/// <summary>How a noise picture samples the noise: its origin and the noise distance per pixel.</summary>
public sealed record NoiseMapBuilderData(float X, float Y, float XStep, float YStep)
{
    private readonly float m_X = X;
    private readonly float m_Y = Y;
    private readonly float m_XStep = XStep;
    private readonly float m_YStep = YStep;

    public float X => m_X;

    public float Y => m_Y;

    public float XStep => m_XStep;

    public float YStep => m_YStep;
}
