/*
 * Names noise kinds for NoiseFactor, with explicit values independent of declaration order.
 */
namespace EngineHelper;

public enum NoiseType
{
    Perlin = 0,
    PerlinClamp = 1,
    PerlinMinimum = 2,
    PlasmaFractal = 3,
    RidgeNoise = 4,
    TaldrisMountain = 5,
}
