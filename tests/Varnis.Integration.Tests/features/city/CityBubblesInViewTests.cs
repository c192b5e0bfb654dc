using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Objects;
using Engine.Raylib.Hosting;
using Engine.Raylib.Text;
using Engine.UI;
using Engine.UI.Text;
using Engine.World;
using Varnis.Client;
using Varnis.Client.Behaviours;
using Varnis.Client.Buildings;
using Varnis.Client.UI;
using Varnis.Client.UI.HoverIcons;
using Varnis.Integration.Tests.Explorer;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.City;

/// <summary>
/// The bubbles over the buildings at the city's first view (1280 by 720, the shipped font's widths), against the
/// stand-in world: each bubble's text whole on the screen and clear of the HUD's panels (the quest panel, the resource
/// bar, the right column), also as the camera pans; a bubble moved there still lets a tap through to the building under it.
/// </summary>
public sealed class CityBubblesInViewTests : IAsyncLifetime
{
    // The HUD's panels the city's bubbles stand beside: the quest panel, the resource bar and the right column.
    private static readonly Type[] Panels = [typeof(QuestPanel), typeof(ResourceStatusPanel), typeof(EventButton), typeof(LobbyTacticsButton)];

    // Layout rounds sizes to fractions of a unit.
    private const float Slack = 0.5f;

    // The camera's pan, in steps of a tenth of the screen's width.
    private const int PanSteps = 8;

    private BootedGame? _game;

    private BootedGame Game => _game!;

    private static UiSystem Windows => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        Game.Start();
        Assert.True(Game.RunUntil(() => Game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));
        TextMetrics.Current = new FontGlyphMetrics(FontFace.Load(Path.Combine(AppContext.BaseDirectory, "resources", WindowHost.FontPath)));
        Game.RunFrames(10);
    }

    public async Task DisposeAsync()
    {
        if (_game is not null)
        {
            await _game.DisposeAsync();
        }
    }

    public static TheoryData<string, string, string> FirstView => new()
    {
        // where the bubble stands at the first view, the bubble, the building it is over
        { "under the quest panel", nameof(TrapTowerIdle), "Trap Workshop" },
        { "off the right edge, under the right column", nameof(BuildingLockIcon), "Gambling Den" },
        { "inside the screen, clear of the HUD", nameof(BankIdle), "Bank" },
    };

    [Theory]
    [MemberData(nameof(FirstView))]
    public void At_the_first_view_a_bubbles_text_shows_whole_on_the_screen_clear_of_the_HUDs_panels(string where, string bubble, string building)
    {
        Game.Enter();
        var window = Bubble(bubble, building);

        var fault = Fault(window);
        Assert.True(fault is null, $"{where}: {fault}");
        Assert.True(Texts(window).Any(), $"{bubble} over the {building}, {where}, draws no text to check");
        if (where.StartsWith("inside", StringComparison.Ordinal))
        {
            Assert.False(window.MovedIntoView, $"{bubble} over the {building}, {where}, was moved from its building's place");
        }
    }

    [Fact]
    public void As_the_camera_pans_every_bubble_over_a_building_on_the_screen_shows_its_text_whole()
    {
        Game.Enter();
        var rig = LobbyCameraBehaviour.Instance!.SceneObject;
        var start = rig.Position;
        var camera = LobbyCameraBehaviour.MainCamera!;
        var step = camera.ScreenToWorldPoint(new Vector3(Screen().Width / 10f, 0f, 10f)) - camera.ScreenToWorldPoint(new Vector3(0f, 0f, 10f));
        var faults = new List<string>();
        var checkedUnpanned = new List<string>();
        for (var at = -PanSteps / 2; at <= PanSteps / 2; at++)
        {
            rig.Position = start + (step * at);
            Game.RunFrames(2);
            Game.Enter();
            foreach (var window in Windows.All.Where(static w => w.KeptInView && w.SceneObject.ActiveInHierarchy && OnTheScreen(w)))
            {
                if (at == 0 && Texts(window).Any())
                {
                    checkedUnpanned.Add($"{window.GetType().Name} over the {window.ParameterCenter.BuddyBuilding?.Name}");
                }

                if (Fault(window) is { } fault)
                {
                    faults.Add($"panned by {at} tenths: {fault}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The bubbles of the first view on the screen were among those checked.
        Assert.Superset(
            new HashSet<string> { $"{nameof(TrapTowerIdle)} over the Trap Workshop", $"{nameof(BankIdle)} over the Bank" },
            checkedUnpanned.ToHashSet());
    }

    // A bubble keeps its place while nothing it depends on changes: a HUD panel that comes over it (the quest panel
    // moved onto the bank's bubble) has it moved out from under at once, not a while later.
    [Fact]
    public void A_bubble_a_HUD_panel_comes_over_is_kept_whole_at_once()
    {
        Game.Enter();
        var bubble = Bubble(nameof(BankIdle), "Bank");
        Assert.False(bubble.MovedIntoView, "the bank's bubble stands away from its building's place before the panel comes");
        var panel = Windows.All.Single(static w => w is QuestPanel && w.SceneObject.ActiveInHierarchy);
        var background = PanelParts().Where(part => part.Window == panel).MaxBy(static part => part.Rect.Width * part.Rect.Height).Rect;
        var text = bubble.SceneObject.GetComponentsInChildren<TextLabel>().Where(static l => Drawn.Seen(l) && !string.IsNullOrWhiteSpace(l.Parsed.Plain)).Select(TextRect).First();

        panel.SceneObject.Position += ScreenFit.InLayer(panel, text.Center - background.Center);
        Game.RunFrames(2);
        Game.Enter();

        var fault = Fault(bubble);
        Assert.True(fault is null, fault);
        Assert.True(bubble.MovedIntoView, "the bank's bubble stands at its building's place");
    }

    // In the bottom right corner the buttons and the other locks leave the slot group's lock no free place near it:
    // it stays by its group, out from under the buttons, rather than stand by another building it would seem to name.
    [Fact]
    public void A_lock_with_no_free_place_near_it_stays_by_what_it_names()
    {
        Game.Enter();
        var lockIcon = Windows.All.Single(static w => w is LockedGroupLockIcon && w.SceneObject.ActiveInHierarchy);
        var moved = Pivot(lockIcon);
        lockIcon.KeptInView = false;
        Game.RunFrames(2);
        Game.Enter();
        var own = Pivot(lockIcon);
        lockIcon.KeptInView = true;

        var far = Vector2.Distance(moved, own);
        var size = lockIcon.SceneObject.GetComponent<RectTransform>()!.GetScreenRect().Width;
        Assert.True(far < size, $"the slot group's lock stands {far:0} from its place {own}, at {moved}, farther than its own width {size}");
    }

    private static Vector2 Pivot(UiBehaviour window) => window.SceneObject.GetComponent<RectTransform>()!.LocalToScreenPoint(Vector2.Zero);

    // The lock over a building that waits for the castle has no button: moved out from under the right column it
    // stands over the city, and a tap on it is the city's.
    [Fact]
    public void A_tap_on_a_moved_lock_selects_the_building_under_it()
    {
        Game.Enter();
        var lockIcon = Bubble(nameof(BuildingLockIcon), "Gambling Den");
        Assert.True(lockIcon.MovedIntoView, "the lock over the Gambling Den stands at its building's own place");
        var (point, under) = BuildingUnder(lockIcon.SceneObject.GetComponent<RectTransform>()!.GetScreenRect());

        new ScreenPointer(Game).TapAt(point);
        Game.RunFrames(2);
        Game.Enter();

        Assert.Equal(under.Name, LobbyObjectSelectionHelper.FocusedSuperBuilding?.AsBuilding?.Name);
        Assert.Same(under, LobbyObjectSelectionHelper.FocusedSuperBuilding?.AsBuilding);
        Assert.True(lockIcon.IsOpen);
    }

    private static UiBehaviour Bubble(string type, string building) =>
        Windows.All.SingleOrDefault(w => w.GetType().Name == type && w.SceneObject.ActiveInHierarchy && w.ParameterCenter.BuddyBuilding?.Name == building)
        ?? throw new InvalidOperationException($"no {type} over the {building}");

    // The window's labels drawn with a text.
    private static IEnumerable<TextLabel> Texts(UiBehaviour window) =>
        window.SceneObject.GetComponentsInChildren<TextLabel>().Where(static l => Drawn.Seen(l) && !string.IsNullOrWhiteSpace(l.Parsed.Plain));

    // What keeps the window's text from being read whole: off the screen, or under a panel of the HUD.
    private static string? Fault(UiBehaviour window)
    {
        var screen = Screen();
        foreach (var label in Texts(window))
        {
            var text = TextRect(label);
            var name = $"{window.GetType().Name} \"{label.Parsed.Plain}\" over the {window.ParameterCenter.BuddyBuilding?.Name}";
            if (text.XMin < screen.XMin - Slack || text.XMax > screen.XMax + Slack || text.YMin < screen.YMin - Slack || text.YMax > screen.YMax + Slack)
            {
                return $"{name}: its text {text} runs off the screen {screen}";
            }

            if (PanelParts().FirstOrDefault(part => Overlap(part.Rect, text)) is { Window: not null } under)
            {
                return $"{name}: its text {text} is under the {under.Window.GetType().Name}'s {under.Name} {under.Rect}";
            }
        }

        return null;
    }

    // Where a label's text is drawn: the union of its glyphs' boxes on the screen.
    private static Rect TextRect(TextLabel label)
    {
        var rect = label.RectTransform;
        var corners = label.GetLayout().Glyphs
            .SelectMany(glyph => new[] { rect.LocalToScreenPoint(rect.Rect.Min + glyph.Box.Min), rect.LocalToScreenPoint(rect.Rect.Min + glyph.Box.Max) })
            .ToList();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static IEnumerable<(UiBehaviour Window, string Name, Rect Rect)> PanelParts() =>
        Windows.All.Where(static w => Panels.Contains(w.GetType()) && w.SceneObject.ActiveInHierarchy && Drawn.Seen(w.SceneObject))
            .SelectMany(static w => w.SceneObject.GetComponentsInChildren<Graphic>()
                .Where(static g => Drawn.Seen(g) && (g is not TextLabel label || !string.IsNullOrWhiteSpace(label.Parsed.Plain)))
                .Select(g => (w, g.SceneObject.Name, Drawn.Shown(g.SceneObject, g.RectTransform.GetScreenRect())))
                .Where(static part => part.Item3 is { Width: > 0f, Height: > 0f }));

    private static bool Overlap(Rect a, Rect b) =>
        a.XMin < b.XMax - Slack && a.XMax > b.XMin + Slack && a.YMin < b.YMax - Slack && a.YMax > b.YMin + Slack;

    private static bool OnTheScreen(UiBehaviour window) =>
        window.SceneObject.GetComponent<RectTransform>() is { } rect && Screen().Contains(rect.LocalToScreenPoint(Vector2.Zero));

    private static Rect Screen() => Drawn.Screen();

    // A point of the rectangle over one building's model alone, where a tap reaches the city, with that building.
    private static (Vector2 Point, Building Building) BuildingUnder(Rect area)
    {
        var camera = LobbyCameraBehaviour.MainCamera!;
        var models = SceneObject.FindAllOfType<BuildingBehaviour>()
            .Where(static b => b.SceneObject.ActiveInHierarchy && b.Building is not null && b.SceneObject.GetComponentInChildren<ShapeRenderer>() is { Enabled: true })
            .Select(b => (b.Building!, Rect: OnScreen(camera, b.SceneObject.GetComponentInChildren<ShapeRenderer>()!.Bounds)))
            .ToList();
        var hits = new List<RaycastResult>();
        for (var across = 0.1f; across < 1f; across += 0.1f)
        {
            for (var down = 0.1f; down < 1f; down += 0.2f)
            {
                var point = new Vector2(area.XMin + (area.Width * across), area.YMin + (area.Height * down));
                var under = models.Where(m => m.Rect.Contains(point)).ToList();
                EventSystem.Current!.RaycastAll(point, hits);
                if (under.Count == 1 && hits.Count > 0 && hits[0].Target?.GetComponent<InputSystem>() is not null)
                {
                    return (point, under[0].Item1);
                }
            }
        }

        throw new InvalidOperationException($"no point of {area} over one building alone");
    }

    private static Rect OnScreen(Camera camera, Bounds bounds)
    {
        var corners = new[] { 0, 1 }.SelectMany(_ => new[] { 0, 1 }, (x, y) => (x, y)).SelectMany(_ => new[] { 0, 1 }, (xy, z) => new Vector3(xy.x == 0 ? bounds.Min.X : bounds.Max.X, xy.y == 0 ? bounds.Min.Y : bounds.Max.Y, z == 0 ? bounds.Min.Z : bounds.Max.Z))
            .Select(corner => camera.WorldToScreenPoint(corner)).Select(static p => new Vector2(p.X, p.Y)).ToList();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
