using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.World;
using Color = Raylib_cs.Color;

namespace Engine.Raylib.Tests.Rendering;

public sealed class FarSideTests
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    // Only an opaque ball that the mirror alone turns inside out may lose its far side: a see-through one shows it,
    // and one whose own scale turns it back has its far side on the other winding.
    [Theory]
    [InlineData(1f, 255, true)]
    [InlineData(0.3f, 255, true)]
    [InlineData(1f, 254, false)]
    [InlineData(-1f, 255, false)]
    [InlineData(0f, 255, false)]
    public void Only_an_opaque_ball_turned_inside_out_by_the_mirror_goes_without_its_far_side(float scaleX, byte alpha, bool hides)
    {
        var transform = Matrix4x4.CreateScale(scaleX, 1f, 1f) * Matrix4x4.CreateTranslation(3f, 1f, 2f) * Mirror;

        Assert.Equal(hides, WorldRenderer.HidesFarSide(transform, new Color((byte)10, (byte)20, (byte)30, alpha)));
    }

    // A box's or cylinder's own sizes turn it over as a scale would; a cylinder's radius turned below zero is a half
    // turn, which keeps it inside out.
    [Theory]
    [InlineData(PrimitiveShape.Box, 1f, 1f, 1f, 1f, 1f, 1f, true)]
    [InlineData(PrimitiveShape.Box, 1f, 1f, 1f, 0.99f, 1f, 1f, false)]
    [InlineData(PrimitiveShape.Box, 1f, 1f, 1f, 1f, 0.5f, 1f, false)]
    [InlineData(PrimitiveShape.Box, 2f, -1f, 3f, 1f, 1f, 1f, false)]
    [InlineData(PrimitiveShape.Box, 2f, 1f, 0f, 1f, 1f, 1f, false)]
    [InlineData(PrimitiveShape.Box, 1f, 1f, 1f, 1f, 1f, -1f, false)]
    [InlineData(PrimitiveShape.Box, 2f, 1f, 3f, 1f, 1f, 2f, true)]
    [InlineData(PrimitiveShape.Cylinder, 1f, 2f, 5f, 1f, 1f, 1f, true)]
    [InlineData(PrimitiveShape.Cylinder, -1f, 2f, 5f, 1f, 1f, 1f, true)]
    [InlineData(PrimitiveShape.Cylinder, 1f, -2f, 5f, 1f, 1f, 1f, false)]
    [InlineData(PrimitiveShape.Cylinder, 1f, 2f, -5f, 1f, 1f, -1f, false)]
    public void Only_an_opaque_box_or_cylinder_that_the_mirror_alone_turns_inside_out_goes_without_its_far_side(
        PrimitiveShape kind, float sizeX, float sizeY, float sizeZ, float alpha, float tintAlpha, float parentScaleX, bool hides)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent") { LocalScale = new Vector3(parentScaleX, 1f, 1f), LocalPosition = new Vector3(4f, 0f, -2f) };
        var shape = new SceneObject("shape", parent) { LocalPosition = new Vector3(1f, 2f, 3f) }.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = new Vector3(sizeX, sizeY, sizeZ);
        shape.Color = new Engine.Graphics.Color(0.2f, 0.4f, 0.6f, alpha);

        Assert.Equal(hides, WorldRenderer.HidesFarSide(shape, new Engine.Graphics.Color(1f, 1f, 1f, tintAlpha)));
    }
}
