namespace Varnis.StandInServer;

/// <summary>Smooth noise in 0..1 from random values at the corners of a square lattice, blended with a smoothstep.</summary>
internal sealed class ValueNoise
{
    private readonly float[] _lattice;
    private readonly int _side;

    public ValueNoise(int seed, int side)
    {
        _side = side;
        var random = new Random(seed);
        _lattice = new float[side * side];
        for (var i = 0; i < _lattice.Length; i++)
        {
            _lattice[i] = random.NextSingle();
        }
    }

    /// <summary>The noise at a point in lattice units; points past the lattice wrap around.</summary>
    public float At(float x, float y)
    {
        var x0 = (int)x;
        var y0 = (int)y;
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var bottom = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), fx);
        var top = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), fx);
        return Lerp(bottom, top, fy);
    }

    private float Corner(int x, int y) => _lattice[(x % _side) + (_side * (y % _side))];

    private static float Smooth(float t) => t * t * (3 - (2 * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
