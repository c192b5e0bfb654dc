using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// The kingdom's ground as a 1000 by 1000 picture of terrain codes, laid out as the client reads its
/// terrain texture: rows from the bottom, tile (X, Y) at pixel X of row Y − 1, so X = 1000 reads the
/// next row's first pixel and (1000, 1000) lies past the end. Code 0 is black, where nothing may stand;
/// 1 to 4 are the four lands, one to each quadrant, with patches of black (lakes and mountains) where a
/// smooth noise runs high and a black rim around the map. The kingdom's ground is one and the same
/// whatever seed fills it, as a terrain picture shipped with the game would be; it is made once per process.
/// </summary>
internal sealed class TerrainImage
{
    public const int Side = MapBounds.Size;

    private const int NoiseCell = 40;
    private const float BlackAbove = 0.72f;
    private const int RimTiles = 4;

    private const int GroundSeed = 11_113;

    private static readonly Lazy<TerrainImage> Ground = new(() => Generate(GroundSeed));

    private readonly byte[] _codes;

    private TerrainImage(byte[] codes)
    {
        _codes = codes;
    }

    /// <summary>One terrain code per pixel, rows from the bottom.</summary>
    public ReadOnlySpan<byte> Codes => _codes;

    /// <summary>The kingdom's ground.</summary>
    public static TerrainImage Kingdom => Ground.Value;

    private static TerrainImage Generate(int seed)
    {
        var noise = new ValueNoise(seed, Side / NoiseCell + 2);
        var codes = new byte[Side * Side];
        for (var row = 0; row < Side; row++)
        {
            for (var x = 0; x < Side; x++)
            {
                var tileY = row + 1;
                var rim = x < RimTiles || x >= Side - RimTiles || row < RimTiles || row >= Side - RimTiles;
                codes[(row * Side) + x] = rim || noise.At((float)x / NoiseCell, (float)row / NoiseCell) > BlackAbove
                    ? (byte)0
                    : Land(x, tileY);
            }
        }
        return new TerrainImage(codes);
    }

    public bool IsPlaceable(Hex hex)
    {
        var index = hex.X + (Side * (hex.Y - 1));
        return index >= 0 && index < _codes.Length && _codes[index] != 0;
    }

    // The four lands meet at the map's centre, as the map's quadrants do.
    private static byte Land(int x, int y) => (x > Hex.Center.X, y > Hex.Center.Y) switch
    {
        (true, true) => 1,
        (false, true) => 2,
        (false, false) => 3,
        _ => 4,
    };
}
