/*
 * Checks for which batches of a camera's draw list Unblended.Suits allows drawing without
 * blending. Each test places objects in front of the camera, then Batches builds a WorldDrawList
 * and gives one answer per batch, in list order. The test framework makes a new instance for each
 * case, so the constructor sets up host, screen and camera afresh and Dispose ends the host.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.World;

namespace Engine.Raylib.Tests.Rendering;

public sealed class UnblendedTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public UnblendedTests()
    {
        InputState.Current.SetScreen(1000, 500, 96f);
        _camera = new SceneObject("camera") { Position = new Vector3(0f, 0f, -50f) }.AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    // Blending is left on wherever a pixel might show what is under it: a colour the window holds below 255 in
    // alpha (254.9 rounds up to 255, 254.4 does not), a see-through tint, a picture or a scrolling pattern.
    [Theory]
    [InlineData(PrimitiveShape.Box, 1f, 1f, 1f, true)]
    [InlineData(PrimitiveShape.Cylinder, 1f, 1f, 1f, true)]
    [InlineData(PrimitiveShape.Sphere, 1f, 1f, 1f, true)]
    [InlineData(PrimitiveShape.Plane, 1f, 1f, 1f, true)]
    [InlineData(PrimitiveShape.Box, 254.9f / 255f, 1f, 1f, true)]
    [InlineData(PrimitiveShape.Box, 254.4f / 255f, 1f, 1f, false)]
    [InlineData(PrimitiveShape.Box, 1f, 0.5f, 1f, false)]
    [InlineData(PrimitiveShape.Box, 1f, 1f, 0.99f, false)]
    public void A_batch_of_shapes_draws_without_blending_only_when_every_shape_is_opaque(PrimitiveShape kind, float firstAlpha, float secondAlpha, float tintAlpha, bool unblended)
    {
        // Both shapes share kind and material, and one answer is expected for the two: a single
        // see-through shape keeps blending on for the whole batch.
        var material = new Material(Shader.Find("Standard")) { Color = new Color(1f, 1f, 1f, tintAlpha) };
        Shape(kind, new Vector3(-1f, 0f, 0f), firstAlpha, material);
        Shape(kind, new Vector3(1f, 0f, 0f), secondAlpha, material);

        Assert.Equal([unblended], Batches());
    }

    [Fact]
    public void A_plane_with_a_picture_or_a_pattern_keeps_blending_while_a_plain_one_beside_it_does_not()
    {
        var pictured = new Material(Shader.Find("Standard")) { MainTexture = new Texture2D("stones", 2, 2) };
        var patterned = new Material(Shader.Find("Standard"));
        patterned.SetTextureOffset(Material.MainTextureName, new Vector2(0.5f, 0f));
        // The planes stand 80, 70 and 60 from the camera, farthest first, and the plain one is
        // expected last.
        Shape(PrimitiveShape.Plane, new Vector3(0f, 0f, 30f), 1f, pictured);
        Shape(PrimitiveShape.Plane, new Vector3(0f, 0f, 20f), 1f, patterned);
        Shape(PrimitiveShape.Plane, new Vector3(0f, 0f, 10f), 1f, null);

        Assert.Equal([false, false, true], Batches());
    }

    [Fact]
    public void Sprites_lines_and_particles_keep_blending()
    {
        new SceneObject("sprite") { Position = new Vector3(0f, 0f, 30f) }.AddComponent<SpriteRenderer>();
        var line = new SceneObject("line") { Position = new Vector3(0f, 0f, 20f) }.AddComponent<LineRenderer>();
        // Two points give the line a length to draw.
        line.SetPositions([Vector3.Zero, Vector3.UnitX]);
        new SceneObject("particles") { Position = new Vector3(0f, 0f, 10f) }.AddComponent<ParticleSystemRenderer>();

        Assert.Equal([false, false, false], Batches());
    }

    private bool[] Batches()
    {
        var list = new WorldDrawList();
        list.Build(_camera);
        return [.. list.Batches.Select(Unblended.Suits)];
    }

    /// <summary>
    /// The alpha here is the shape's own, apart from the material's tint, so a test can make either
    /// one see-through. With a null material the renderer keeps the materials it came with.
    /// </summary>
    private static void Shape(PrimitiveShape kind, Vector3 position, float alpha, Material? material)
    {
        var shape = new SceneObject(kind.ToString()) { Position = position }.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Color = new Color(0.2f, 0.4f, 0.6f, alpha);
        if (material is not null)
        {
            shape.SharedMaterials = [material];
        }
    }
}
