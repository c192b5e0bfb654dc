using System.Numerics;
using Engine.Raylib.Rendering;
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
}
