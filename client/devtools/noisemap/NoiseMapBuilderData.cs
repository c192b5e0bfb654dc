namespace Varnis.Utility.NoiseMap;

/// <summary>How a noise picture samples the noise: its origin and the noise distance per pixel.</summary>
public sealed record NoiseMapBuilderData(float X, float Y, float XStep, float YStep);
