using System.Numerics;
using Engine.Tests.Support;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.UI.Controls;

namespace Engine.Tests.UI.Controls;

public sealed class ScrollViewTests : IDisposable
{
    private static readonly Vector2 Centre = new(400, 300);

    private readonly UiHost _ui = new();
    private readonly ScrollView _scroll;

    public ScrollViewTests()
    {
        // 30 rows of 40 with 4 between: 1316 high in a view of 300, at the top to begin with.
        var area = UiFactory.CreateStretched("area", _ui.Canvas().SceneObject);
        var root = UiCatalogue.ScrollViews(area);
        _scroll = UiHost.Child(root, "scroll").GetComponent<ScrollView>()!;
        _ui.Step();
    }

    [Fact]
    public void TheNormalizedPositionGoesFromTheBottomToTheTopOfTheContent()
    {
        Assert.Equal(1316f, _scroll.Content!.Size.Y, 2);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);

        _scroll.VerticalNormalizedPosition = 0f;

        Assert.Equal(1016f, _scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ValueChangedRunsWhenTheContentMovesButNotForASetWithoutNotify()
    {
        var seen = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(seen.Add);

        _scroll.SetNormalizedPositionWithoutNotify(new Vector2(0, 0.5f));
        _ui.Step();
        Assert.Empty(seen);

        _scroll.VerticalNormalizedPosition = 0.25f;
        _ui.Step();
        Assert.Equal(0.25f, Assert.Single(seen).Y, 3);
    }

    [Fact]
    public void AFlickKeepsMovingAndSlowsDownInRealTime()
    {
        _ui.Drag(Centre, Centre + new Vector2(0, 200), steps: 4);
        var released = _scroll.Content!.AnchoredPosition.Y;
        var speed = _scroll.Velocity.Y;
        Assert.True(speed > 0f);

        EngineTime.TimeScale = 0f;
        _ui.Host.RunFor(0.5f);

        Assert.True(_scroll.Content.AnchoredPosition.Y > released);
        Assert.True(_scroll.Velocity.Y < speed);
        _ui.Host.RunFor(10f);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void ContentPulledPastItsEdgeSpringsBack()
    {
        _ui.Drag(Centre, Centre - new Vector2(0, 150), steps: 3);
        Assert.True(_scroll.Content!.AnchoredPosition.Y < 0f);

        _ui.Host.RunFor(2f);

        Assert.Equal(0f, _scroll.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void AClampedViewStopsAtItsEdge()
    {
        _scroll.MovementType = ScrollMovementType.Clamped;

        _ui.Drag(Centre, Centre - new Vector2(0, 150), steps: 3);

        Assert.Equal(0f, _scroll.Content!.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void TheWheelMovesTheContentAndRowsOutsideTheViewportCannotBeClicked()
    {
        _scroll.ScrollSensitivity = 10f;
        _ui.Input.Move(Centre);
        _ui.Input.Scroll(new Vector2(0, -3));
        _ui.Step();

        Assert.Equal(30f, _scroll.Content!.AnchoredPosition.Y, 2);

        var hidden = UiHost.Child(_scroll.Content.SceneObject, "row_20").GetComponent<Button>()!;
        var clicks = 0;
        hidden.OnClick.AddListener(() => clicks++);
        var below = hidden.SceneObject.GetComponent<RectTransform>()!.GetScreenRect().Center;
        Assert.True(below.Y < 150f);
        _ui.Click(below);
        Assert.Equal(0, clicks);
    }

    public void Dispose()
    {
        _ui.Dispose();
    }
}
