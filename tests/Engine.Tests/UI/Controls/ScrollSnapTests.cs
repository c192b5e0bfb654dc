/*
 * Checks that a paged scroll area comes to rest on whole pages after a drag or a jump. Tests move
 * it, let simulated time run until it has settled, and then read the page and the position.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.UI.Controls;

/// <summary>Three pages of 300 in a page control centred in the screen, on the first page to begin with.</summary>
public sealed class ScrollSnapTests : IDisposable
{
    private static readonly Vector2 Centre = new(400, 300);

    private readonly UiHost _ui = new();
    private readonly ScrollSnap _snap;

    public ScrollSnapTests()
    {
        var area = UiFactory.CreateStretched("area", _ui.Canvas().SceneObject);
        _snap = UiFactory.CreateScrollSnap("pages", area.SceneObject, new Vector2(300f, 100f), pages: 3);
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A page is 300 wide: a drag of 30 falls back, while 90 turns the page. Even 200 turns only
    /// one, and drags past the first or last page stay there.
    /// </summary>
    [Theory]
    [InlineData(0, -120, 1)]
    [InlineData(0, -90, 1)]
    [InlineData(0, -30, 0)]
    [InlineData(0, 60, 0)]
    [InlineData(1, 90, 0)]
    [InlineData(1, -200, 2)]
    [InlineData(2, -100, 2)]
    public void A_drag_settles_on_a_whole_page_turning_it_once_past_a_share_of_a_page(int from, float dragX, int page)
    {
        _snap.GoToPage(from);
        // Lets the jump finish, so that the drag starts from a page at rest.
        _ui.Host.RunFor(1f);

        _ui.Drag(Centre, Centre + new Vector2(dragX, 0f), steps: 4);
        _ui.Host.RunFor(1f);

        Assert.Equal(page, _snap.CurrentPage);
        // Three pages lie at 0, 0.5 and 1.
        Assert.Equal(page / 2f, _snap.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_page_asked_for_is_held_within_the_pages_and_a_hidden_page_does_not_count()
    {
        // Page indexes start at 0, so 7 is held to 2.
        _snap.GoToPage(7);
        _ui.Host.RunFor(1f);
        Assert.Equal(2, _snap.CurrentPage);

        // Hiding the last page leaves two, which makes 1 the last index.
        _snap.Content!.SceneObject.Children[2].SetActive(false);
        _snap.GoToPage(1);
        _ui.Host.RunFor(1f);

        Assert.Equal(2, _snap.PageCount);
        Assert.Equal(1, _snap.CurrentPage);
    }
}
