/*
 * Checks that rotation of a rectangle carries through to hit testing, children, the draw list and
 * pointer clicks. Elements sit at or near the middle of the 800 by 600 screen, and positive angles
 * turn counterclockwise with y upwards. Geometry is read straight after the rotation is set,
 * without stepping a frame.
 */
using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Tests.Events;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Rendering;

namespace Engine.Tests.UI;

public sealed class RectRotationTests : IDisposable
{
    private static readonly Vector2 Centre = new(400f, 300f);

    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The bar reaches 100 along and 10 across from its middle. Turned by 90 degrees it covers x
    /// 390 to 410, so 409 hits and 411 misses. The offset (86, 50) lies about 99.5 along a bar
    /// turned by 30 degrees, just inside its end, but far to the side of one turned by -30.
    /// </summary>
    [Theory]
    [InlineData(0f, 480f, 300f, true)]
    [InlineData(0f, 400f, 380f, false)]
    [InlineData(90f, 480f, 300f, false)]
    [InlineData(90f, 400f, 380f, true)]
    [InlineData(90f, 409f, 220f, true)]
    [InlineData(90f, 411f, 220f, false)]
    [InlineData(30f, 486f, 350f, true)]
    [InlineData(-30f, 486f, 350f, false)]
    public void A_turned_bar_is_hit_where_it_lies_and_not_in_the_rest_of_its_box(float degrees, float x, float y, bool hit)
    {
        var bar = UiFactory.CreateImage("bar", _ui.Canvas().SceneObject, Color.White, new Vector2(200f, 20f));
        bar.RectTransform.Rotation = degrees;

        Assert.Equal(hit, bar.RectTransform.ContainsScreenPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Children_turn_with_their_parent_about_its_pivot()
    {
        var parent = UiFactory.CreateImage("parent", _ui.Canvas().SceneObject, Color.White, new Vector2(100f));
        // Sits 100 to the right of the parent, so a quarter turn carries it to 100 above, and its
        // 40 by 10 box becomes 10 by 40.
        var child = UiFactory.CreateImage("child", parent.SceneObject, Color.White, new Vector2(40f, 10f), new Vector2(100f, 0f));
        parent.RectTransform.Rotation = 90f;

        var box = child.RectTransform.GetScreenRect();

        AssertNear(new Vector2(400f, 400f), box.Center);
        AssertNear(new Vector2(10f, 40f), box.Size);
        // The point is (-5, 20) from the child's middle on screen; turning that back by 90 degrees
        // gives (20, 5) in the child's own axes.
        AssertNear(new Vector2(20f, 5f), child.RectTransform.ScreenToLocalPoint(new Vector2(395f, 420f)));
        Assert.Equal(90f, parent.RectTransform.Rotation, 3);
    }

    [Fact]
    public void The_draw_list_carries_the_upright_rectangle_and_the_turn_about_the_pivot()
    {
        var canvas = _ui.Canvas();
        var bar = UiFactory.CreateImage("bar", canvas.SceneObject, Color.White, new Vector2(200f, 20f), new Vector2(50f, 0f));
        bar.RectTransform.Rotation = 45f;
        UiFactory.CreateImage("upright", canvas.SceneObject, Color.White, new Vector2(10f));
        var items = new List<UiDrawItem>();

        UiDrawList.Build(items);

        // The item keeps the rectangle as it would lie unturned, plus the angle and pivot, so a
        // renderer has to apply the turn itself.
        var turned = items.Single(i => i.Graphic == bar);
        Assert.Equal(45f, turned.Rotation, 3);
        AssertNear(new Vector2(450f, 300f), turned.RotationPivot);
        Assert.Equal(new Rect(350f, 290f, 200f, 20f), turned.ScreenRect);
        Assert.Equal(0f, items.Single(i => i.Graphic.Name == "upright").Rotation);
    }

    [Fact]
    public void A_click_reaches_a_turned_element_only_where_it_lies()
    {
        var log = new List<string>();
        var canvas = _ui.Canvas();
        var below = UiFactory.CreateImage("below", canvas.SceneObject, Color.White, new Vector2(300f));
        below.SceneObject.AddComponent<EventRecorder>().Log = log;
        var bar = UiFactory.CreateImage("bar", canvas.SceneObject, Color.White, new Vector2(200f, 20f));
        bar.SceneObject.AddComponent<EventRecorder>().Log = log;
        bar.RectTransform.Rotation = 90f;

        // The first point is on the upright bar. The second is where the bar would lie if
        // unturned, so it must fall through to the larger image below.
        _ui.Click(Centre + new Vector2(0f, 80f));
        _ui.Click(Centre + new Vector2(80f, 0f));

        Assert.Equal(["bar.Click", "below.Click"], log.Where(e => e.EndsWith(".Click", StringComparison.Ordinal)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
