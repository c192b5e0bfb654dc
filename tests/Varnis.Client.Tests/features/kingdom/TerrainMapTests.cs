/*
 * Checks how TerrainMap turns the pixels of a picture into terrain and placeability for map tiles.
 * A test paints a picture through the Picture helper, hands it to the static Initialize, then
 * looks up single tiles by their Hex. The picture is static state that outlives a test, so each
 * test must initialize its own before any look-up. The sizes used cover one pixel, a small centred
 * picture, a picture as large as the map, and none.
 */
using Engine.Graphics;
using Varnis.Client.Tests.Support;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.TerrainMap;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class TerrainMapTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Placeability does not follow from the terrain: dark grey and black both read as None, yet
    /// only black refuses a placement. Mixed colours fall to one of their parts, yellow to green's
    /// World1 and magenta to blue's World2.
    /// </summary>
    public static TheoryData<string, Color, TerrainType, bool> Codes => new()
    {
        { "white", new Color(1f, 1f, 1f), TerrainType.World4, true },
        { "green", new Color(0f, 1f, 0f), TerrainType.World1, true },
        { "blue", new Color(0f, 0f, 1f), TerrainType.World2, true },
        { "red", new Color(1f, 0f, 0f), TerrainType.World3, true },
        { "yellow", new Color(1f, 1f, 0f), TerrainType.World1, true },
        { "magenta", new Color(1f, 0f, 1f), TerrainType.World2, true },
        { "dark grey", new Color(0.2f, 0.2f, 0.2f), TerrainType.None, true },
        { "black", new Color(0f, 0f, 0f), TerrainType.None, false },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void APixelsColour_NamesItsTerrain_AndBlackIsUnplaceable(string name, Color color, TerrainType terrain, bool placeable)
    {
        Initialize(Picture(1, 1, (_, _) => color));

        // A one-pixel picture stands for the centre tile alone.
        Assert.True(terrain == GetTerrain(Hex.Center), name);
        Assert.True(placeable == IsPlaceable(Hex.Center), name);
    }

    [Fact]
    public void APictureOfTheMapsSize_ReadsPixelXOfRowYMinusOne_AndTheLastTileLiesPastIt()
    {
        // Tile (x, y) reads the pixel at (y - 1) * 1000 + x in row order. Tile (1, 1) gives 1, the
        // green pixel; tile (1000, 999) gives 999000, which wraps to the red pixel at the start of
        // row 999; tile (1000, 1000) gives 1000000, one past the end.
        Initialize(Picture(1000, 1000, static (x, y) => x == 1 && y == 0 ? new Color(0f, 1f, 0f) : x == 0 && y == 999 ? new Color(1f, 0f, 0f) : new Color(0f, 0f, 0f)));

        Assert.Equal(TerrainType.World1, GetTerrain(new Hex(1, 1)));
        Assert.Equal(TerrainType.World3, GetTerrain(new Hex(1000, 999)));
        Assert.Equal(TerrainType.None, GetTerrain(new Hex(1000, 1000)));
        Assert.False(IsPlaceable(new Hex(1000, 1000)));
        // Past the end the code colour falls back to mid grey, while the raw map colour throws.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), GetTerrainCodeColor(new Hex(1000, 1000)));
        Assert.Throws<ArgumentOutOfRangeException>(() => GetTerrainMapColor(new Hex(1000, 1000)));
    }

    [Fact]
    public void ASmallPicture_IsCentredOnTheMapsCentre()
    {
        // 200 pixels a side: tile (400, 401) reads the first pixel, tile (599, 600) the last.
        Initialize(Picture(200, 200, static (x, y) => x == 0 && y == 0 || x == 199 && y == 199 ? new Color(1f, 1f, 1f) : new Color(0f, 0f, 0f)));

        Assert.Equal(TerrainType.World4, GetTerrain(new Hex(400, 401)));
        Assert.Equal(TerrainType.World4, GetTerrain(new Hex(599, 600)));
        // Row 601 is the first below the picture, so it reads as None.
        Assert.Equal(TerrainType.None, GetTerrain(new Hex(500, 601)));
    }

    [Fact]
    public void BeforeThePictureIsSetUp_EveryLookUpFails()
    {
        // Passing null also drops a picture left by an earlier test.
        Initialize(null);

        Assert.Equal(TerrainType.None, GetTerrain(Hex.Center));
        Assert.False(IsPlaceable(Hex.Center));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), GetTerrainCodeColor(Hex.Center));
    }

    private static Texture2D Picture(int width, int height, Func<int, int, Color> colorAt)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var color = colorAt(x, y);
                var at = ((y * width) + x) * 4;
                // The cast cuts fractions off, so 0.2 is stored as 51 and only 1 reaches 255.
                rgba[at] = (byte)(color.R * 255f);
                rgba[at + 1] = (byte)(color.G * 255f);
                rgba[at + 2] = (byte)(color.B * 255f);
                rgba[at + 3] = 255;
            }
        }

        return new Texture2D("terrain", width, height, rgba);
    }
}
