namespace Engine.Graphics;

/// <summary>
/// Smooth 2D gradient noise of about 0 to 1: the same coordinates always give the same value, and nearby
/// coordinates give nearby values. Whole-number coordinates fall on the lattice, where the noise is 0.5.
/// </summary>
public static class PerlinNoise
{
    private static readonly int[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var xf = x - xi;
        var yf = y - yi;
        var u = Fade(xf);
        var v = Fade(yf);
        var a = Hash(xi, yi);
        var b = Hash(xi + 1, yi);
        var c = Hash(xi, yi + 1);
        var d = Hash(xi + 1, yi + 1);
        var bottom = Lerp(Gradient(a, xf, yf), Gradient(b, xf - 1f, yf), u);
        var top = Lerp(Gradient(c, xf, yf - 1f), Gradient(d, xf - 1f, yf - 1f), u);

        // The 2D range is about -0.71 to 0.71; scaled to 0 to 1 and clamped.
        return Math.Clamp((Lerp(bottom, top, v) * 0.7071f) + 0.5f, 0f, 1f);
    }

    private static int Hash(int x, int y) => Permutation[(Permutation[x & 255] + y) & 255];

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    // A fixed shuffle, so that every run draws the same pictures.
    private static int[] BuildPermutation()
    {
        var values = Enumerable.Range(0, 256).ToArray();
        var random = new Random(1983);
        for (var i = values.Length - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (values[i], values[j]) = (values[j], values[i]);
        }

        return values;
    }
}
