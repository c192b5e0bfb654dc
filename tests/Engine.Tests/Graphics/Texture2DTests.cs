/*
 * Follows pictures from PNG file to pixels, and from there to a ground plane in the scene. Most
 * tests register a TextureResourceProvider for a folder and load by name without extension through
 * Resources, while others build a Texture2D directly from bytes. Providers are added to the host
 * made for the test, so the host must exist before Resources is used.
 */
using System.Numerics;
using Engine.Content;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.World;

namespace Engine.Tests.Graphics;

public sealed class Texture2DTests : IDisposable
{
    /// <summary>
    /// The pictures are looked for beside the built test assembly, so they must be copied to the
    /// output folder.
    /// </summary>
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Graphics", "Fixtures");

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_picture_in_the_resources_loads_as_a_texture_whose_rows_count_from_the_bottom()
    {
        Resources.AddProvider(new TextureResourceProvider(Fixtures));

        var texture = Resources.Load<Texture2D>("tiles");

        Assert.NotNull(texture);
        Assert.Equal((3, 2), (texture.Width, texture.Height));

        // The file's top row is red, green, half-clear blue; its bottom row white, black and a dim, mostly clear colour.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), texture.GetPixel(0, 1));
        // With two rows, y = 1 is the top one, so (2, 1) is the file's top right pixel.
        Assert.Equal(new Color(0f, 0f, 1f, 128 / 255f), texture.GetPixel(2, 1));
        // GetPixels starts with the bottom row and goes left to right, so (x, y) stands at y * 3 +
        // x; the half-clear blue at (2, 1) is element 5.
        Assert.Equal(
            [Color.White, new Color(0f, 0f, 0f, 1f), new Color(10 / 255f, 20 / 255f, 30 / 255f, 40 / 255f), new Color(1f, 0f, 0f, 1f), new Color(0f, 1f, 0f, 1f), new Color(0f, 0f, 1f, 128 / 255f)],
            texture.GetPixels());
        // Valid x runs from 0 to 2 in a picture 3 wide.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(3, 0));
    }

    [Fact]
    public void Every_channel_byte_reads_as_that_byte_over_255()
    {
        var rgba = new byte[256 * 4];
        for (var i = 0; i < 256; i++)
        {
            // Each channel follows its own pattern, so swapped channels would show. Red, green and
            // alpha each pass through all 256 byte values, as XOR with a constant maps bytes one
            // to one; blue covers 0 to 127.
            rgba[i * 4] = (byte)i;
            rgba[(i * 4) + 1] = (byte)(255 - i);
            rgba[(i * 4) + 2] = (byte)(i / 2);
            rgba[(i * 4) + 3] = (byte)(i ^ 0x5A);
        }

        var pixels = new Texture2D("ramp", 256, 1, rgba).GetPixels();

        Assert.All(Enumerable.Range(0, 256), i => Assert.Equal(new Color(i / 255f, (255 - i) / 255f, (i / 2) / 255f, (i ^ 0x5A) / 255f), pixels[i]));
    }

    [Fact]
    public void A_missing_or_broken_picture_gives_nothing_and_says_why()
    {
        using var folder = new TempFolder();
        // Three bytes are too short even for the PNG signature, so decoding must fail.
        File.WriteAllBytes(Path.Combine(folder.Path, "broken.png"), [1, 2, 3]);
        Resources.AddProvider(new TextureResourceProvider(folder.Path));
        using var log = new LogCapture();

        Assert.Null(Resources.Load<Texture2D>("broken"));
        Assert.Null(Resources.Load<Texture2D>("absent"));
        Assert.True(log.Has(Engine.Diagnostics.LogLevel.Error, "\"broken\" cannot be read"));
    }

    // The pixels of a picture are kept between loads; a picture changed on disk between two loads is read again.
    [Fact]
    public void A_picture_changed_between_two_loads_is_decoded_again()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "changing.png");
        var longAgo = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.WriteAllBytes(file, PngWriter.Write(1, 1, 4, [255, 0, 0, 255]));
        File.SetLastWriteTimeUtc(file, longAgo);
        Resources.AddProvider(new TextureResourceProvider(folder.Path));

        var first = Resources.Load<Texture2D>("changing");
        // Loading the same picture as a sprite gives equal pixels but a texture object of its own,
        // as the checks below show.
        var again = Resources.Load<Sprite>("changing");
        File.WriteAllBytes(file, PngWriter.Write(2, 1, 4, [0, 0, 255, 255, 0, 255, 0, 255]));
        // The old write time is put back, so the reload cannot depend on the time having moved.
        File.SetLastWriteTimeUtc(file, longAgo);
        var changed = Resources.Load<Texture2D>("changing");

        Assert.Equal([new Color(1f, 0f, 0f, 1f)], first!.GetPixels());
        Assert.Equal(first.GetPixels(), again!.Texture.GetPixels());
        Assert.NotSame(first, again.Texture);
        Assert.Equal([new Color(0f, 0f, 1f, 1f), new Color(0f, 1f, 0f, 1f)], changed!.GetPixels());
    }

    [Fact]
    public void A_ground_is_a_textured_plane_hit_anywhere_by_rays_on_the_default_layer()
    {
        var texture = Texture2D.FromPng("tiles", File.ReadAllBytes(Path.Combine(Fixtures, "tiles.png")));
        var ground = Ground.Create("ground", new Vector2(1000f, 1000f), texture);
        // A plane of 1000 by 1000 centred here covers 0 to 1000 on both x and z. The ray at x =
        // 990, z = 3 therefore hits close to a corner, and the one at x = 1001 misses.
        ground.Position = new Vector3(500f, 0f, 500f);

        var plane = ground.GetComponent<ShapeRenderer>()!;
        Assert.Equal(PrimitiveShape.Plane, plane.Shape);
        Assert.Same(texture, plane.SharedMaterials[0].MainTexture);
        Assert.Equal(0, ground.Layer);
        // The ray starts 50 above the plane, within its reach of 100.
        Assert.True(Physics.Raycast(new Ray(new Vector3(990f, 50f, 3f), -Vector3.UnitY), out var hit, 100f, Engine.Objects.LayerRegistry.GetMask("Default")));
        Assert.Same(ground, hit.SceneObject);
        Assert.Equal(new Vector3(990f, 0f, 3f), hit.Point);
        Assert.False(Physics.Raycast(new Ray(new Vector3(1001f, 50f, 3f), -Vector3.UnitY), out _));
    }
}
