using Core;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// The kingdom's ground, read from the terrain picture the game ships, so that the server places things only where
/// the client's map lets them stand. The picture is read as the client reads it, by the pixel look-up both share: rows
/// from the bottom, tile (X, Y) at pixel X of row Y − 1 (X = 1000 reads the next row's first pixel, (1000, 1000) lies
/// past the end), and black marks ground where nothing may stand. It is read once per process.
/// </summary>
internal sealed class TerrainImage
{
    public const int Side = MapBounds.Size;

    private static readonly string PicturePath = Path.Combine(AppContext.BaseDirectory, "resources", "textures", "kingdom", "terrain_map.png");

    private static readonly Lazy<TerrainImage> Ground = new(() => FromPng(File.ReadAllBytes(PicturePath)));

    private readonly bool[] _placeable;

    private TerrainImage(bool[] placeable)
    {
        _placeable = placeable;
    }

    /// <summary>The kingdom's ground.</summary>
    public static TerrainImage Kingdom => Ground.Value;

    /// <summary>A kingdom-sized terrain picture; any other size is refused, since tiles would not meet their pixels.</summary>
    public static TerrainImage FromPng(byte[] file)
    {
        var image = PngImage.Decode(file, Side);
        if (image.Width != Side || image.Height != Side)
        {
            throw new InvalidDataException($"The terrain picture is {image.Width}×{image.Height}; the kingdom needs {Side}×{Side}.");
        }

        var placeable = new bool[Side * Side];
        for (var row = 0; row < Side; row++)
        {
            var top = (Side - 1 - row) * Side * 4;
            for (var x = 0; x < Side; x++)
            {
                var pixel = top + (x * 4);
                placeable[(row * Side) + x] = image.Rgba[pixel] > 0 || image.Rgba[pixel + 1] > 0 || image.Rgba[pixel + 2] > 0;
            }
        }
        return new TerrainImage(placeable);
    }

    public bool IsPlaceable(Hex hex) => TilePlacementRules.TerrainPixel(hex, Side, Side) is var index and >= 0 && _placeable[index];
}
