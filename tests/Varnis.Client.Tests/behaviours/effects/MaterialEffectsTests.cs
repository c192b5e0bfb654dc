/*
 * Checks components that change a renderer's materials over time: alpha fades, a colour swing and
 * scrolling texture offsets. Make puts a renderer and the effect on one object, and tests set the
 * effect's fields before the first frame. Alphas and Offsets then step the host and sample the
 * material after each frame, so the expected lists read as one value per 0.1 s.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.TA;

namespace Varnis.Client.Tests.Effects;

public sealed class MaterialEffectsTests : IDisposable
{
    private static readonly Shader EffectShader = Shader.Find("Varnis/custom_effect_shader");
    private static readonly Shader CharacterShader = Shader.Find("Varnis/custom_character_shader");

    private readonly HeadlessHost _host = new(frameDelta: 0.1f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FadeInOutBlend_FadesUpThenDownInTheSameFrameItTurns()
    {
        var (renderer, fade) = Make<FadeInOutBlend>(Shader.Find("Standard"));
        fade.Speed = 2.5f;
        // The starting alpha of 0.3 is there to be ignored: the fade begins at its own minimum.
        // The uneven red, green and blue show that only alpha is changed.
        renderer.Material.Color = new Color(1f, 0.5f, 0f, 0.3f);

        var alphas = Alphas(renderer, frames: 8);

        // 0 at the start, +0.25 a frame to 1 in frame 4, where the first fade-out step follows at once; back at 0 it fades in again.
        Assert.Equal([0.25f, 0.5f, 0.75f, 0.75f, 0.5f, 0.25f, 0f, 0.25f], alphas);
        // Alpha is masked out on the actual side, so this compares red, green and blue alone.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), renderer.Material.Color with { A = 0f });
    }

    [Fact]
    public void FadeInOutBlend_WithSpeedZero_StaysAtTheMinimum()
    {
        var (renderer, fade) = Make<FadeInOutBlend>(Shader.Find("Standard"));
        // Speed is not set here, and its default gives no step, so the alpha stays at the minimum
        // for all 20 frames and the fade-in never completes.
        fade.MinAlphaValue = 0.2f;

        Assert.All(Alphas(renderer, frames: 20), a => Assert.Equal(0.2f, a));
        Assert.True(fade.FadingIn);
    }

    [Fact]
    public void FadeInOutBlend_WithoutAutoPlay_FadesOutOnce()
    {
        var (renderer, fade) = Make<FadeInOutBlend>(Shader.Find("Standard"));
        fade.AutoPlay = false;
        fade.Speed = 5f;
        _host.Step();
        // Without AutoPlay a frame passes and the alpha is still 1; only the explicit FadeOut
        // starts a change.
        Assert.Equal(1f, renderer.Material.Color.A);

        fade.FadeOut();
        var alphas = Alphas(renderer, frames: 4);

        // Speed 5 takes 0.5 off per frame, so 0 is reached in the second frame. The remaining
        // zeros show that no fade-in follows.
        Assert.Equal([0.5f, 0f, 0f, 0f], alphas);
        Assert.False(fade.FadingOut);
        Assert.False(fade.FadingIn);
    }

    [Fact]
    public void FadeInOutBlend_Blinking_TogglesItsFlagEverySpeedSeconds_AndKeepsTheAlpha()
    {
        var (renderer, fade) = Make<FadeInOutBlend>(Shader.Find("Standard"));
        fade.BlinkEffectMode = true;
        // In this mode Speed is an interval in seconds, not a rate: 0.2 s is two frames, so the
        // flag holds for two samples and then flips.
        fade.Speed = 0.2f;
        var flags = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            _host.Step();
            flags.Add(fade.FadingIn);
        }

        Assert.Equal([true, true, false, false, true, true], flags);
        Assert.Equal(0f, renderer.Material.Color.A);
    }

    [Fact]
    public void FadeInOutColorBlend_SwingsSceneShaderMaterials_AndRestoresThemOnceStopped()
    {
        var renderer = new SceneObject("unit").AddComponent<ShapeRenderer>();
        // Only the first material uses a shader the effect acts on; the second must keep its red
        // throughout.
        renderer.SharedMaterials =
        [
            new Material(CharacterShader) { Color = new Color(0.5f, 0.5f, 0.5f, 1f) },
            new Material(Shader.Find("Standard")) { Color = Color.Red },
        ];
        var blend = renderer.SceneObject.AddComponent<FadeInOutColorBlend>();

        var colors = new List<Color>();
        for (var i = 0; i < 15; i++)
        {
            _host.Step();
            colors.Add(renderer.Materials[0].Color);
        }

        // The triangle wave at 0.5 s, 1 s and 1.5 s: half-way, at the boosted white (2, 2, 2, 2), half-way again.
        AssertColor(new Color(1.25f, 1.25f, 1.25f, 1.5f), colors[4]);
        AssertColor(new Color(2f, 2f, 2f, 2f), colors[9]);
        AssertColor(new Color(1.25f, 1.25f, 1.25f, 1.5f), colors[14]);
        Assert.Equal(Color.Red, renderer.Materials[1].Color);
        // The stored colours keep one slot per material, and the slot of a material that is not
        // swung stays at its default, so indexes match the renderer's materials.
        Assert.Equal([new Color(0.5f, 0.5f, 0.5f, 1f), default], blend.OriginColor);

        blend.PlayCheck = false;
        _host.Step();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), renderer.Materials[0].Color);
        // The restore happens in one frame only. A colour set afterwards has to survive the next
        // step, or other code could not colour the unit again.
        renderer.Materials[0].Color = Color.Blue;
        _host.Step();
        Assert.Equal(Color.Blue, renderer.Materials[0].Color);
    }

    [Fact]
    public void ScrollingNoiseUV_OnAnotherShader_RemovesItself()
    {
        var (_, scrolling) = Make<ScrollingNoiseUV>(Shader.Find("Standard"));
        _host.Step();

        Assert.True(scrolling.IsDestroyed);
    }

    [Fact]
    public void ScrollingNoiseUV_ScrollsTheNoise_AndWrapsOneAxisAFrameAfterApplying()
    {
        var (renderer, scrolling) = Make<ScrollingNoiseUV>(EffectShader);
        // The step is 300 * 0.1 = 30 a frame. Wrapping sets the axis to 0 and does not subtract
        // 100: after 120, x goes to 30, not 50. Since only x is wrapped in frame 4, y still climbs
        // to 150 before it starts again.
        scrolling.UvAnimationSpeed = new Vector2(300f, 300f);

        var offsets = Offsets(renderer, "_NoiseTex", frames: 6);

        // x passes 100 at 120 and wraps after being applied; y wraps one frame later.
        Assert.Equal(
            [new(30f, 30f), new(60f, 60f), new(90f, 90f), new(120f, 120f), new(30f, 150f), new(60f, 30f)],
            offsets);
        Assert.False(scrolling.IsDestroyed);
    }

    [Theory]
    [InlineData(true, "_MainTex")]
    [InlineData(false, "_BaseMap")]
    public void ScrollingUV_WrapsEachAxisBeforeApplying(bool mainTexture, string texture)
    {
        var (renderer, scrolling) = Make<ScrollingUV>(Shader.Find("Standard"));
        scrolling.IsMainTexName = mainTexture;
        // The steps are 400 and -100 a frame. In the third frame x would be 1200, which is over
        // the limit and becomes 0 before it is written, so 1200 itself is not seen on the
        // material.
        scrolling.UvAnimationSpeed = new Vector2(4000f, -1000f);

        var offsets = Offsets(renderer, texture, frames: 4);

        Assert.Equal([new(400f, -100f), new(800f, -200f), new(0f, -300f), new(400f, -400f)], offsets);
    }

    private static void AssertColor(Color expected, Color actual)
    {
        // Three decimals absorb the rounding error of summing frame times of 0.1 s, which a float
        // cannot hold exactly.
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    private static (ShapeRenderer Renderer, T Effect) Make<T>(Shader shader)
        where T : Behaviour
    {
        var holder = new SceneObject(typeof(T).Name);
        var renderer = holder.AddComponent<ShapeRenderer>();
        // The material is in place before the effect is added, and no frame runs here, so callers
        // can still set fields that the effect reads in its first frame.
        renderer.SharedMaterials = [new Material(shader)];
        return (renderer, holder.AddComponent<T>());
    }

    private List<float> Alphas(Renderer renderer, int frames)
    {
        var alphas = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            // Rounding allows exact list comparison in spite of accumulated float error.
            alphas.Add(MathF.Round(renderer.Material.Color.A, 4));
        }

        return alphas;
    }

    private List<Vector2> Offsets(Renderer renderer, string texture, int frames)
    {
        var offsets = new List<Vector2>();
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            var offset = renderer.Material.GetTextureOffset(texture);
            offsets.Add(new Vector2(MathF.Round(offset.X, 2), MathF.Round(offset.Y, 2)));
        }

        return offsets;
    }
}
