using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Rendering.Effects;
using Engine.UI;
using Engine.UI.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public sealed class UiRendererTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f, 50f, 50f, 80f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250f, 50f, 50f, 80f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100f, 50f, 200f, 40f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100f, 90f, 200f, 40f)]
    [InlineData(FillMethod.Horizontal, 0, 0f, 100f, 50f, 0f, 80f)]
    [InlineData(FillMethod.Vertical, 1, 1f, 100f, 50f, 200f, 80f)]
    public void A_filled_image_shows_the_part_from_its_fill_origin(FillMethod method, int origin, float amount, float x, float y, float width, float height)
    {
        using var host = new HeadlessHost();
        var image = new SceneObject("bar").AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        Assert.Equal(new Rect(x, y, width, height), UiRenderer.FillRect(image, new Rect(100f, 50f, 200f, 80f)));
    }

    public enum Cover
    {
        Whole,
        Larger,
        OneColumnShort,
        SeeThrough,
        Turned,
        Clipped,
        Picture,
        Shaded,
        PartlyFilled,
        Label,
    }

    // The window is 1280 by 720; only an opaque plain rectangle over all of it hides what is drawn before it.
    [Theory]
    [InlineData(Cover.Whole, true)]
    [InlineData(Cover.Larger, true)]
    [InlineData(Cover.OneColumnShort, false)]
    [InlineData(Cover.SeeThrough, false)]
    [InlineData(Cover.Turned, false)]
    [InlineData(Cover.Clipped, false)]
    [InlineData(Cover.Picture, false)]
    [InlineData(Cover.Shaded, false)]
    [InlineData(Cover.PartlyFilled, false)]
    [InlineData(Cover.Label, false)]
    public void Only_an_opaque_plain_rectangle_over_the_whole_window_hides_it(Cover cover, bool hides)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        Graphic graphic = cover == Cover.Label ? new SceneObject("label").AddComponent<TextLabel>() : new SceneObject("image").AddComponent<Image>();
        switch (cover)
        {
            case Cover.Picture:
                ((Image)graphic).Texture = new object();
                break;
            case Cover.Shaded:
                graphic.Material = new Material(Shader.Find(ShaderLibrary.InterfaceColor));
                break;
            case Cover.PartlyFilled:
                ((Image)graphic).Type = ImageType.Filled;
                ((Image)graphic).FillAmount = 0.99f;
                break;
        }

        var rect = cover switch
        {
            Cover.Larger => new Rect(-10f, -10f, 1300f, 740f),
            Cover.OneColumnShort => new Rect(1f, 0f, 1279f, 720f),
            _ => new Rect(0f, 0f, 1280f, 720f),
        };
        var item = new UiDrawItem(graphic, rect, cover == Cover.SeeThrough ? new Color(0.1f, 0.1f, 0.1f, 0.99f) : new Color(0.1f, 0.1f, 0.1f, 1f),
            cover == Cover.Clipped ? new Rect(0f, 0f, 640f, 720f) : null, Vector2.One, canvas)
        {
            Rotation = cover == Cover.Turned ? 0.5f : 0f,
        };

        Assert.Equal(hides, UiRenderer.Hides(item, 1280, 720));
    }
}
