/*
 * Builds grids of weights by summing layers of gradient noise and shaping each sum.
 * GetPerlinNoiseValues picks an origin, samples Noise once per factor for every cell, then applies
 * correction, power and optional reversal. Noise hashes the four corners of a lattice square
 * through the shared permutation table and blends their gradients with faded weights.
 */
using Core;

namespace EngineHelper;

/// <summary>Grids of Perlin noise, the weights of the map decoration layout.</summary>
public static class NoiseHelper
{
    // Ken Perlin's reference permutation, repeated so that lookups need no wrap.
    private static readonly int[] Permutation = Repeat(
    [
        151, 160, 137, 91, 90, 15, 131, 13, 201, 95, 96, 53, 194, 233, 7, 225, 140, 36, 103, 30, 69, 142, 8, 99, 37, 240, 21, 10, 23,
        190, 6, 148, 247, 120, 234, 75, 0, 26, 197, 62, 94, 252, 219, 203, 117, 35, 11, 32, 57, 177, 33, 88, 237, 149, 56, 87, 174, 20,
        125, 136, 171, 168, 68, 175, 74, 165, 71, 134, 139, 48, 27, 166, 77, 146, 158, 231, 83, 111, 229, 122, 60, 211, 133, 230, 220,
        105, 92, 41, 55, 46, 245, 40, 244, 102, 143, 54, 65, 25, 63, 161, 1, 216, 80, 73, 209, 76, 132, 187, 208, 89, 18, 169, 200, 196,
        135, 130, 116, 188, 159, 86, 164, 100, 109, 198, 173, 186, 3, 64, 52, 217, 226, 250, 124, 123, 5, 202, 38, 147, 118, 126, 255,
        82, 85, 212, 207, 206, 59, 227, 47, 16, 58, 17, 182, 189, 28, 42, 223, 183, 170, 213, 119, 248, 152, 2, 44, 154, 163, 70, 221,
        153, 101, 155, 167, 43, 172, 9, 129, 22, 39, 253, 19, 98, 108, 110, 79, 113, 224, 232, 178, 185, 112, 104, 218, 246, 97, 228,
        251, 34, 242, 193, 238, 210, 144, 12, 191, 179, 162, 241, 81, 51, 145, 235, 249, 14, 239, 107, 49, 192, 214, 31, 181, 199, 106,
        157, 184, 84, 204, 176, 115, 121, 50, 45, 127, 4, 150, 254, 138, 236, 205, 93, 222, 114, 67, 29, 24, 72, 243, 141, 128, 195, 78,
        66, 215, 61, 156, 180,
    ]);

    /// <summary>A grid of <paramref name="height"/> rows and <paramref name="width"/> columns; empty when either is 0 or less.</summary>
    public static float[,] GetPerlinNoiseValues(int width, int height, NoiseFactor f)
    {
        if (width <= 0 || height <= 0)
        {
            return new float[0, 0];
        }

        float ox, oy;
        if (f.randomCenter)
        {
            // A random origin replaces center, so repeated calls with the same factor can give
            // different grids.
            ox = MyRandom.Range(0f, 100f);
            oy = MyRandom.Range(0f, 100f);
        }
        else
        {
            (ox, oy) = (f.center.X, f.center.Y);
        }

        var grid = new float[height, width];
        for (var i = 0; i < height; i++)
        {
            // The grid spans one unit per axis whatever its size: height 4 samples offsets 0,
            // 0.25, 0.5 and 0.75. More cells add detail, not area.
            var y = oy + (float)i / height;
            for (var j = 0; j < width; j++)
            {
                var x = ox + (float)j / width;
                var sum = 0f;
                foreach (var factor in f.perlinFactors ?? [])
                {
                    sum += factor.pointHeight * Noise(factor.pointFrequency * x, factor.pointFrequency * y);
                }

                // Negative sums are cut to 0 before the power, since a negative base with a
                // fractional exponent gives NaN. Sum 0.5, correction -0.1 and pow 2 give 0.16, or
                // 0.84 reversed.
                var v = MathF.Min(MathF.Pow(MathF.Max(sum + f.correction, 0f), f.pow), 1f);
                grid[i, j] = f.reversed ? 1f - v : v;
            }
        }

        return grid;
    }

    /// <summary>Two-dimensional Perlin noise scaled to about 0 to 1.</summary>
    public static float Noise(float x, float y)
    {
        var xf = MathF.Floor(x);
        var yf = MathF.Floor(y);
        // Floor and mask also wrap negatives: -0.5 floors to -1, which becomes 255, leaving a
        // fraction of 0.5.
        var xi = (int)xf & 255;
        var yi = (int)yf & 255;
        x -= xf;
        y -= yf;
        var u = Fade(x);
        var v = Fade(y);
        // Indices reach at most 255 + 255 + 1 = 511, hence the repeated table.
        var a = Permutation[xi] + yi;
        var b = Permutation[xi + 1] + yi;
        var n = Lerp(
            v,
            Lerp(u, Gradient(Permutation[a], x, y), Gradient(Permutation[b], x - 1f, y)),
            Lerp(u, Gradient(Permutation[a + 1], x, y - 1f), Gradient(Permutation[b + 1], x - 1f, y - 1f)));
        // Whole-number coordinates have zero offsets, so they return exactly 0.5.
        return Math.Clamp((n + 1f) * 0.5f, 0f, 1f);
    }

    /// <summary>
    /// Slope is zero at 0 and 1, which keeps neighbouring squares from meeting in a visible crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float t, float a, float b) => a + t * (b - a);

    /// <summary>
    /// The low two bits choose a diagonal: hash 6 gives 2, so x - y.
    /// </summary>
    private static float Gradient(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    private static int[] Repeat(int[] table) => [.. table, .. table, .. table.Take(2)];
}
