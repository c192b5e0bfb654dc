/*
 * Checks that UiRenderer.FillRect cuts a filled image's rectangle down to the part its method,
 * origin and amount leave showing.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.UI;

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

        // The full rectangle ends at (300, 130). A quarter across is 50 wide, starting at 100 for
        // origin 0 and at 250 for origin 1; half down from origin 1 starts at 90.
        Assert.Equal(new Rect(x, y, width, height), UiRenderer.FillRect(image, new Rect(100f, 50f, 200f, 80f)));
    }
}
