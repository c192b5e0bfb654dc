/*
 * Checks where a bubble ends up on the screen when its building stands near the quest panel, at
 * the screen's edge or beyond it. A test names a screen point for the bubble's foot; Window or
 * Follow turns it into a world position on the shared CityPoint, runs two frames and reads the
 * bubble's rectangle back. The expected left edges follow from the registered size and pivot, half
 * the width to the left of the foot.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.HoverIcons;

/// <summary>A bubble over a city building, in the game's own city with its HUD: read whole, neither off the screen nor under the HUD.</summary>
public sealed class BubbleInViewTests : IDisposable
{
    private const string Path = UiSystem.RootPath + "/object/kept_bubble";
    private const float Width = 220f;
    private const float Height = 64f;

    private readonly GameHost _game = new();
    private readonly CityPoint _point = new();

    public BubbleInViewTests()
    {
        // The hover bubbles' shape: the pivot at its foot, on the building's top.
        TemplateRegistry.Register(Path, b => b.Size(Width, Height).Pivot(new Vector2(0.5f, 0f)));
        _game.EnterCity();
        // The quest panel has to be up before a test measures it or expects a bubble to be pushed
        // aside by it.
        Assert.True(_game.RunUntil(() => Windows.IsVisible<QuestPanel>()));
    }

    public void Dispose() => _game.Dispose();

    private UiSystem Windows => UiSystem.Instance!;

    private Camera Camera => _game.Scenes.Current!.MainCamera!;

    /// <summary>
    /// The foot is the bubble's middle, so its left edge falls 110 units to the left. A foot 111
    /// right of the panel puts that edge at 1 and nothing moves; 109 gives -1 and 55 gives -55, and
    /// both are pushed out to 0.
    /// </summary>
    [Theory]
    [InlineData("clear of the quest panel by a unit", 1f + (Width / 2f), 1f)]
    [InlineData("a unit under the quest panel", -1f + (Width / 2f), 0f)]
    [InlineData("a quarter under the quest panel", Width / 4f, 0f)]
    public void A_bubble_beside_the_quest_panel_stands_clear_of_it(string where, float fromThePanel, float expectedLeft)
    {
        var panel = QuestPanelRect();
        // Low on the panel, clear of its first quest's guide mark, which stands out of it by a few units.
        var bubble = Follow(new Vector2(panel.XMax + fromThePanel, panel.YMin + 10f));

        Assert.True(Math.Abs(bubble.XMin - (panel.XMax + expectedLeft)) < 0.5f, $"{where}: the bubble {bubble} beside the quest panel {panel}");
    }

    /// <summary>
    /// Here the right edge counts, 110 units right of the foot. A foot 109 inside the screen's edge
    /// reaches 1 unit over, so the bubble is moved back until its left edge lies a full width, 220,
    /// inside.
    /// </summary>
    [Theory]
    [InlineData("a unit inside its right edge", -1f - (Width / 2f), -1f - Width)]
    [InlineData("a unit over its right edge", 1f - (Width / 2f), -Width)]
    [InlineData("its middle on the right edge", 0f, -Width)]
    public void A_bubble_at_the_screens_edge_stays_on_it(string where, float fromTheEdge, float expectedLeft)
    {
        var screen = Screen();
        var bubble = Follow(new Vector2(screen.XMax + fromTheEdge, screen.Center.Y));

        Assert.True(Math.Abs(bubble.XMin - (screen.XMax + expectedLeft)) < 0.5f, $"{where}: the bubble {bubble} on the screen {screen}");
    }

    // The camera moves the building away: its bubble leaves with it, and comes back to its own place with it.
    [Fact]
    public void A_bubble_whose_building_leaves_the_screen_leaves_with_it_and_comes_back_to_its_place()
    {
        var screen = Screen();
        var bubble = Window(new Vector2(screen.Center.X, screen.Center.Y));
        var middle = Rect(bubble);

        // With its foot 40 past the edge the bubble still has 70 units on the screen, yet it is
        // not held back: a building off the screen takes its bubble along.
        var away = Follow(bubble, new Vector2(screen.XMax + 40f, screen.Center.Y));
        Assert.True(Math.Abs(away.XMin - (screen.XMax + 40f - (Width / 2f))) < 0.5f, $"the bubble {away} of a building off the screen {screen}");

        var back = Follow(bubble, new Vector2(screen.Center.X, screen.Center.Y));
        Assert.True(Math.Abs(back.XMin - middle.XMin) < 0.5f && Math.Abs(back.YMin - middle.YMin) < 0.5f, $"the bubble {back} back in the middle, first at {middle}");
    }

    private Rect Follow(Vector2 foot) => Follow(Window(foot), foot);

    /// <summary>
    /// Moves the point under a bubble that is already open, so the same window is seen leaving and
    /// returning.
    /// </summary>
    private Rect Follow(KeptBubble bubble, Vector2 foot)
    {
        _point.BuddyPosition = Camera.ScreenToWorldPoint(new Vector3(foot, 10f));
        _game.Host.StepFrames(2);
        return Rect(bubble);
    }

    /// <summary>
    /// The point is set before the window opens, so the bubble has its place from the start; two
    /// frames then let the layout settle before it is measured.
    /// </summary>
    private KeptBubble Window(Vector2 foot)
    {
        _point.BuddyPosition = Camera.ScreenToWorldPoint(new Vector3(foot, 10f));
        var bubble = Windows.Open<KeptBubble>(_point)!;
        _game.Host.StepFrames(2);
        return bubble;
    }

    private static Rect Rect(KeptBubble bubble) => bubble.GetComponent<RectTransform>()!.GetScreenRect();

    private Rect Screen() => Windows.GetLayerCanvas(UiLayers.Object)!.GetComponent<RectTransform>()!.GetScreenRect();

    private Rect QuestPanelRect() => Windows.All.OfType<QuestPanel>().First().Find<RectTransform>(QuestPanel.Background)!.GetScreenRect();
}
