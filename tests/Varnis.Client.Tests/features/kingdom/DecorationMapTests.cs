/*
 * Checks how a noise byte and a terrain choose a decoration, how tiles read both from pictures,
 * which tiles are placeable, and how decorations are fetched in blocks. Both maps are static and
 * are filled from pictures by Setup, which has to run before any tile is read; only the Choose
 * test does without it. Setup's terrain is one colour throughout, so differences between tiles
 * come from the noise function each test passes.
 */
using Engine.Graphics;
using Varnis.Client.Tests.Support;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.DecorationMap;
using static Varnis.Client.TerrainMap;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class DecorationMapTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Byte and terrain decide together: 132 gives Grass3 on World1 but nothing on World3.
    /// Neighbouring bytes pin the edges, as with 127 giving nothing on World1 and 128 giving
    /// Grass4.
    /// </summary>
    public static TheoryData<int, TerrainType, DecorationType> Choices => new()
    {
        { 127, TerrainType.World1, DecorationType.None },
        { 128, TerrainType.World1, DecorationType.Grass4 },
        { 128, TerrainType.World3, DecorationType.Rough4 },
        { 132, TerrainType.World3, DecorationType.None },
        { 132, TerrainType.World1, DecorationType.Grass3 },
        { 136, TerrainType.World2, DecorationType.Snow2 },
        { 139, TerrainType.World4, DecorationType.Forest1 },
        { 140, TerrainType.World1, DecorationType.None },
        { 235, TerrainType.World1, DecorationType.None },
        { 236, TerrainType.World2, DecorationType.Snow4 },
        { 247, TerrainType.World4, DecorationType.Forest1 },
        { 248, TerrainType.World1, DecorationType.None },
        { 251, TerrainType.World3, DecorationType.Rough4 },
        { 251, TerrainType.World1, DecorationType.None },
        { 254, TerrainType.World3, DecorationType.Rough1 },
        { 130, TerrainType.None, DecorationType.None },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void ANoiseByteOnATerrain_ChoosesTheDecoration(int noise, TerrainType terrain, DecorationType expected) =>
        Assert.Equal(expected, Choose(noise, terrain));

    [Fact]
    public void WithPicturesOfTheMapsSize_ATileReadsItsOwnNoiseAndTerrain()
    {
        // Only one tile has noise, and its coordinates differ, so reading the swapped pair (30,
        // 20) would expose x and y being mixed up. Column 1000 is one past the last and must give
        // None, not an exception.
        Setup(noise: static (x, y) => x == 20 && y == 30 ? 128 : 0);

        Assert.Equal(DecorationType.Grass4, GetDecoration(20, 30));
        Assert.Equal(DecorationType.None, GetDecoration(30, 20));
        Assert.Equal(DecorationType.None, GetDecoration(1000, 30));
    }

    [Fact]
    public void TheMapsCentre_IsNeverPlaceable_NorATileWithAnObjectOrInABossDomain()
    {
        Setup(noise: static (_, _) => 0);
        // One tile is refused for the object on it and its neighbour for being untiled, while (12,
        // 10) has neither and is the control.
        GridIndexer.Add(new Hex(10, 10), "site");
        AddUntiled(new Hex(11, 10));

        Assert.False(DecorationMap.IsPlaceable(Hex.Center));
        Assert.False(DecorationMap.IsPlaceable(new Hex(10, 10)));
        Assert.False(DecorationMap.IsPlaceable(new Hex(11, 10)));
        Assert.True(DecorationMap.IsPlaceable(new Hex(12, 10)));
        // Lifting the mark makes the tile placeable again, so the refusal is not remembered.
        RemoveUntiled(new Hex(11, 10));
        Assert.True(DecorationMap.IsPlaceable(new Hex(11, 10)));
    }

    [Fact]
    public void AFirstCallYieldsOnlyCachedBlocks_AndASecondTheirDecorations_SkippingNegativeBlocks()
    {
        Setup(noise: static (x, y) => (x + y) % 7 == 0 ? 128 : 0);

        // No block is cached yet, so the first call comes back empty, but it leaves the blocks
        // ready for the second.
        Assert.Empty(GetDecorations(5, 55));
        var decorations = GetDecorations(5, 55).ToList();

        // The blocks of x -1 are skipped: 2 by 3 blocks of 10 by 10 tiles, one tile in seven decorated.
        Assert.InRange(decorations.Count, 80, 90);
        // Tile (5, 55) lies in block (0, 5). Its neighbours run from -1 to 1 and from 4 to 6;
        // without column -1 that leaves x 0 to 19 and y 40 to 69, 600 tiles, of which a seventh is
        // about 86.
        Assert.All(decorations, d => Assert.InRange(d.Hex.X, 0, 19));
        Assert.All(decorations, d => Assert.InRange(d.Hex.Y, 40, 69));
    }

    private static void Setup(Func<int, int, int> noise)
    {
        TerrainMap.Initialize(Picture(1000, (_, _) => new Color(0f, 1f, 0f)));
        // The byte is divided by 255 here and multiplied back in Picture, so the noise function
        // can speak in bytes.
        DecorationMap.Initialize(Picture(1000, (x, y) => { var v = noise(x, y) / 255f; return new Color(v, v, v); }));
    }

    private static Texture2D Picture(int size, Func<int, int, Color> colorAt)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var color = colorAt(x, y);
                // Pixels lie row by row, four bytes each: at size 1000, tile (20, 30) starts at
                // (30 x 1000 + 20) x 4 = 120080.
                var at = ((y * size) + x) * 4;
                // Rounding matters: a plain cast would cut a value such as 127.99 down to 127 and
                // change the decoration chosen.
                rgba[at] = (byte)MathF.Round(color.R * 255f);
                rgba[at + 1] = (byte)MathF.Round(color.G * 255f);
                rgba[at + 2] = (byte)MathF.Round(color.B * 255f);
                rgba[at + 3] = 255;
            }
        }

        return new Texture2D("picture", size, size, rgba);
    }
}
