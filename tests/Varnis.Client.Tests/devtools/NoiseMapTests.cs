/*
 * Tests the noise map from painting to display: what the builder draws, which blocks a search
 * takes, what stamping and exporting do, and how the generator component treats its inputs and
 * panels. Picture and search tests call NoiseMapBuilder and ChunkPreview directly and drive the
 * search's enumerator by hand instead of through frames. Component tests set up a generator on a
 * canvas and step the ClientHost once so that it starts. Grey values are compared as whole levels
 * from 0 to 255 through Level.
 */
using System.Collections;
using Engine.Graphics;
using Engine.Objects;
using Engine.Preferences;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Utility.NoiseMap;

namespace Varnis.Client.Tests.DevTools;

public sealed class NoiseMapTests : IDisposable
{
    private const int Size = NoiseMapBuilder.TextureSize;

    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void TheFinePicture_IsBlackOnlyInItsBorderAndMiddle_AndAtLeastLevelTenElsewhere()
    {
        var picture = NoiseMapBuilder.Build(new NoiseMapBuilderData(0f, 0f, 0.147f, 0.147f), null, NoiseMapGenerator.RealMapMinimum).NoiseMapTexture;

        // The points sit on both sides of each edge: 11 is black and 12 is not, 1011 is not and
        // 1012 is, 487 is not and 488 is.
        foreach (var (x, y, black) in new[] { (0, 0, true), (11, 500, true), (1012, 30, true), (500, 500, true), (488, 537, true), (12, 12, false), (487, 500, false), (1011, 1011, false), (300, 700, false) })
        {
            var level = Level(picture.GetPixel(x, y));
            Assert.True(black ? level == 0 : level >= 10, $"({x}, {y}) has level {level}");
        }
    }

    [Fact]
    public void TheTerrainMask_BlackensWhereItIsBlack_ReadWithColumnAndRowSwapped()
    {
        // All other mask pixels are white, so only this one can blacken anything. It and its
        // mirror (300, 100) lie clear of the border and the middle, which are black without a
        // mask.
        var mask = new Texture2D("mask", Size, Size);
        var white = Enumerable.Repeat(Color.White, Size * Size).ToArray();
        mask.SetPixels(white);
        mask.SetPixel(100, 300, Color.Black);

        var picture = NoiseMapBuilder.Build(new NoiseMapBuilderData(0f, 0f, 0.147f, 0.147f), mask, NoiseMapGenerator.RealMapMinimum).NoiseMapTexture;

        Assert.Equal(0, Level(picture.GetPixel(300, 100)));
        Assert.NotEqual(0, Level(picture.GetPixel(100, 300)));
    }

    // A picture of level 20 with a 4 by 4 patch of level 255 at the lower left: blocks of one definition never overlap.
    [Theory]
    [InlineData(20.5f, 19.5f, 255.5f, 256f, 2, 0)]
    [InlineData(19.5f, 20.5f, 254.5f, 255.5f, 4, 1)]
    public void ASearch_TakesBlocksGreedily_WithoutOverlap_AndAMaximumOfOneNeverTakesLevel255(float firstMin, float firstMax, float secondMin, float secondMax, int side, int patchBlocks)
    {
        var picture = Flat(20);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                picture.SetPixel(x, y, Grey(255));
            }
        }

        // Bounds are levels divided by 255, with half levels so that float rounding can't decide a
        // match. In the first case 20.5 to 19.5 is an empty range and 255.5 lies above the highest
        // level, so nothing is taken. In the second, one range holds the flat 20 and the other the
        // patch.
        var preview = new ChunkPreview(new ChunkProcessData("test", SpawnAreaType.Monster, [new ChunkData(firstMin / 255f, firstMax / 255f, side), new ChunkData(secondMin / 255f, secondMax / 255f, side)]));
        RunToEnd(preview.Build(picture));

        // For side 4 the flat part gives (Size / 4) squared less 16 / 16 = 1 block for the patch,
        // which the second definition then takes as patchBlocks.
        var expectedFlat = firstMin < 20f && firstMax > 20f ? ((Size / side) * (Size / side)) - (16 / (side * side)) : 0;
        Assert.True(preview.IsBuilt);
        Assert.Equal(expectedFlat + patchBlocks, preview.ChunkCounts);
        // Level 255 is exactly 1, so the patch stays free only if the upper bound is exclusive.
        // The block at (0, 0) lies wholly inside the patch.
        var maxOne = new ChunkPreview(new ChunkProcessData("one", SpawnAreaType.Monster, [new ChunkData(0f, 1f, 4)]));
        RunToEnd(maxOne.Build(picture));
        Assert.Equal(0f, maxOne.ChunkTexture.GetPixel(0, 0).A);
    }

    [Fact]
    public void ASearch_RestsAFrameAfterAbout10000Blocks()
    {
        // 0.01 is level 2.55, below the flat 20, so no block is taken and the search has to look
        // at every one of the Size * Size blocks of side 1.
        var preview = new ChunkPreview(new ChunkProcessData("rest", SpawnAreaType.Monster, [new ChunkData(0f, 0.01f, 1)]));
        var frames = 0;
        var search = preview.Build(Flat(20));
        while (search.MoveNext())
        {
            frames++;
        }

        // A rest comes when the count passes BlocksPerFrame, hence the one more in the divisor.
        // The whole-number division drops the last, shorter stretch, which ends without a rest.
        Assert.Equal(Size * Size / (ChunkPreview.BlocksPerFrame + 1), frames);
    }

    [Fact]
    public void Stamping_MarksTheFinePicture_AndLeavesItsBlackPartsAlone()
    {
        var map = NoiseMapBuilder.Build(new NoiseMapBuilderData(0f, 0f, 0.147f, 0.147f), null, NoiseMapGenerator.RealMapMinimum);
        var mark = new Texture2D("mark", Size, Size);
        mark.SetPixel(100, 100, Color.Yellow);
        mark.SetPixel(500, 500, Color.Yellow);

        // Level 3 lies below the noise's floor of 10, so a stamped pixel can't be taken for noise.
        // The mark at (500, 500) falls in the black middle and must stay 0.
        map.Stencil(mark, 3f / 255f);

        Assert.Equal((3, 0), (Level(map.NoiseMapTexture.GetPixel(100, 100)), Level(map.NoiseMapTexture.GetPixel(500, 500))));
        Assert.True(Level(map.NoiseMapTexture.GetPixel(101, 100)) >= 10);
    }

    /// <summary>
    /// 345 ms and 6000 ticks of 100 ns make 0.3456 s, so the name ends in 3456, four digits of the
    /// second's fraction.
    /// </summary>
    [Theory]
    [InlineData("NoiseMap_", "NoiseMap_202612301405093456.png")]
    [InlineData("ChunkMap_", "ChunkMap_202612301405093456.png")]
    public void Exports_AreNamedByTheirLocalTime(string prefix, string name) =>
        Assert.Equal(name, NoiseMapGenerator.ExportName(prefix, new DateTime(2026, 12, 30, 14, 5, 9, 345, DateTimeKind.Local).AddTicks(6000)));

    [Fact]
    public void AnExportedPicture_ReadsBackAsWritten()
    {
        // Unequal sides, marks in opposite corners and three different channel values make a
        // swapped axis, flipped rows or swapped channels show in the byte comparison.
        var picture = new Texture2D("p", 3, 2);
        picture.SetPixel(0, 0, Color.Yellow);
        picture.SetPixel(2, 1, new Color(10f / 255f, 20f / 255f, 30f / 255f, 1f));

        var back = Texture2D.FromPng("back", picture.EncodeToPng());

        Assert.Equal(picture.Rgba.ToArray(), back.Rgba.ToArray());
    }

    [Theory]
    [InlineData("3", true)]
    [InlineData("0", false)]
    [InlineData("-2", false)]
    [InlineData("x", false)]
    public void TheCustomCandidate_NeedsABlockSideOfOneOrMore(string side, bool built)
    {
        var generator = Generator();
        generator.BuildRealNoiseMap();
        // Text that isn't a number gives a minimum of 0 but leaves the saved 0.25 alone, while the
        // valid 0.5 is saved. All four cases expect this, so the range is handled even when the
        // side is refused.
        generator.ChunkRangeMinInput!.Text = "nope";
        generator.ChunkRangeMaxInput!.Text = "0.5";
        generator.ChunkSizeInput!.Text = side;
        Prefs.SetFloat(NoiseMapGenerator.ChunkMinKey, 0.25f);

        generator.CreateChunkInfo();

        Assert.Equal(built, generator.CustomChunkPreview is not null);
        Assert.Equal((0f, 0.25f, 0.5f), (generator.ChunkRangeMin, Prefs.GetFloat(NoiseMapGenerator.ChunkMinKey), Prefs.GetFloat(NoiseMapGenerator.ChunkMaxKey)));
    }

    [Fact]
    public void TheWheel_KeepsTheZoomInItsRange_AndAPresetBeyondThePreviewsChangesNothing()
    {
        var generator = Generator();
        generator.LargeDropdownValueChanged(0);
        generator.OnPresetValueChanged(3);

        Assert.Null(generator.CurrentPreview);
        Assert.InRange(generator.MapScaleValue, NoiseMapGenerator.MinMapScale, NoiseMapGenerator.MaxMapScale);
        Assert.Equal(6, generator.RealChunks.Count);
    }

    [Fact]
    public void ThePanels_StartBlank_ThePresetsFollowTheCustomEntry_AndTheToggleHidesOnlyAViewerWithAPicture()
    {
        var canvas = UiFactory.CreateCanvas();
        var generator = new SceneObject("noise").AddComponent<NoiseMapGenerator>();
        generator.RawImage = UiFactory.CreateImage("map", canvas.SceneObject, Color.White, new System.Numerics.Vector2(100f));
        generator.ChunkViewerImage = UiFactory.CreateImage("viewer", canvas.SceneObject, Color.White, new System.Numerics.Vector2(100f));
        generator.PresetDropdowns = UiFactory.CreateDropdown("presets", canvas.SceneObject, [NoiseMapGenerator.CustomChunkKey], new System.Numerics.Vector2(100f, 30f));
        // The toggle is first tried without a picture, so this must come before the step below,
        // which gives the viewer its ChunkViewerPicture.
        generator.ChunkViewerImage.Texture = null;
        generator.OnChunkToggleChanged(false);
        Assert.True(generator.ChunkViewerShown);

        _client.Host.Step();

        Assert.Equal(["Custom", "거미", "종족신전", "주성", "오크요새", "몬스터", "채집지"], generator.PresetDropdowns.Options.Select(o => o.Text));
        Assert.Same(generator.MapPicture, generator.RawImage.Texture);
        Assert.Equal(0, generator.MapPicture.GetPixel(500, 500).A);
        Assert.Same(generator.ChunkViewerPicture, generator.ChunkViewerImage.Texture);
        generator.OnChunkToggleChanged(false);
        Assert.False(generator.ChunkViewerShown);
        generator.OnChunkToggleChanged(true);
        Assert.True(generator.ChunkViewerShown);

        generator.BuildLargeNoisemap();
        Assert.Same(generator.LargeNoiseMap!.NoiseMapTexture, generator.RawImage.Texture);
    }

    /// <summary>
    /// Rounds because level / 255f * 255f may land just under the whole number, which a bare cast
    /// would cut to the level below.
    /// </summary>
    private static int Level(Color c) => (int)MathF.Round(NoiseMapBuilder.Grey(c) * 255f);

    private static Color Grey(int level) => new(level / 255f, level / 255f, level / 255f, 1f);

    private static Texture2D Flat(int level)
    {
        var picture = new Texture2D("flat", Size, Size);
        picture.SetPixels(Enumerable.Repeat(Grey(level), Size * Size).ToArray());
        return picture;
    }

    private static void RunToEnd(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }

    private NoiseMapGenerator Generator()
    {
        var canvas = UiFactory.CreateCanvas();
        var generator = new SceneObject("noise").AddComponent<NoiseMapGenerator>();
        generator.ChunkRangeMinInput = UiFactory.CreateInputField("min", canvas.SceneObject, string.Empty, new System.Numerics.Vector2(100f, 30f));
        generator.ChunkRangeMaxInput = UiFactory.CreateInputField("max", canvas.SceneObject, string.Empty, new System.Numerics.Vector2(100f, 30f));
        generator.ChunkSizeInput = UiFactory.CreateInputField("side", canvas.SceneObject, string.Empty, new System.Numerics.Vector2(100f, 30f));
        _client.Host.Step();
        return generator;
    }
}
