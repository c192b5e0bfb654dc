/*
 * Checks what a subclass of ScrollView can build on: the overridable SetContentAnchoredPosition
 * and the ShiftContent method. The constructor puts a WrappingList on a canvas and runs one frame,
 * so a test starts from a laid out list at offset zero. The tests then drive it by a simulated
 * drag or by Shift, and compare what WrappingList recorded with where the content ends up.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.UI.Controls;

public sealed class ScrollViewExtensionTests : IDisposable
{
    private static readonly Vector2 Centre = new(400, 300);

    private readonly UiHost _ui = new();
    private readonly WrappingList _list;

    public ScrollViewExtensionTests()
    {
        // A view of 200 by 300 over content 1000 high whose top starts at the view's top.
        var view = UiFactory.CreateImage("view", _ui.Canvas().SceneObject, Color.White, new Vector2(200f, 300f));
        _list = view.SceneObject.AddComponent<WrappingList>();
        var content = UiFactory.CreateRect("content", view.SceneObject, new Vector2(200f, 1000f));
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 1000f);
        content.AnchoredPosition = Vector2.Zero;
        _list.Content = content;
        _list.Horizontal = false;
        _list.MovementType = ScrollMovementType.Unrestricted;
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Every_move_of_a_drag_goes_through_the_hook_and_a_shift_under_the_drag_neither_jumps_nor_adds_speed()
    {
        _ui.Drag(Centre, Centre + new Vector2(0f, 600f), steps: 6);

        // The drag starts once past the threshold and follows the pointer; the list wraps by 250 once the content
        // passes 400 (500 becomes 250), and the glide after the release goes on upwards from there.
        Assert.Equal([0f, 100f, 200f, 300f, 400f, 500f], _list.Moves.Take(6).Select(m => m.Y));
        Assert.Equal(1, _list.DragsBegun);
        // The lower bound lies just above the 250 that the wrap leaves, so some glide must have
        // followed the release; past 400 the list would wrap again.
        Assert.InRange(_list.Content!.AnchoredPosition.Y, 251f, 400f);
        Assert.True(_list.Velocity.Y > 0f, $"speed {_list.Velocity.Y}");
    }

    [Fact]
    public void A_shift_at_rest_moves_the_content_without_a_value_change()
    {
        var changes = 0;
        _list.OnValueChanged.AddListener(_ => changes++);

        _list.Shift(new Vector2(0f, 120f));
        // A frame runs before the count is checked, so a notification raised during the frame
        // rather than by the call itself is caught too.
        _ui.Step();

        Assert.Equal(120f, _list.Content!.AnchoredPosition.Y);
        Assert.Equal(0, changes);
        Assert.Equal(300f, _list.View.Height, 2);
    }

    private sealed class WrappingList : ScrollView
    {
        public List<Vector2> Moves { get; } = [];

        public int DragsBegun { get; private set; }

        public Rect View => ViewBounds;

        public void Shift(Vector2 delta) => ShiftContent(delta);

        public override void OnBeginDrag(Engine.Events.PointerEventData eventData)
        {
            DragsBegun++;
            base.OnBeginDrag(eventData);
        }

        protected override void SetContentAnchoredPosition(Vector2 position)
        {
            // Recorded before the base call and the wrap, so Moves holds the position asked for:
            // 500 is listed although the content then stands at 250.
            Moves.Add(position);
            base.SetContentAnchoredPosition(position);
            if (Content!.AnchoredPosition.Y > 400f)
            {
                ShiftContent(new Vector2(0f, -250f));
            }
        }
    }
}
