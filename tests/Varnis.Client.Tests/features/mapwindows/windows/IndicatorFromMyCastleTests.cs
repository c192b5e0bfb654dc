using System.Numerics;
using Engine.UI.Controls;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>The pointer toward the player's castle at (500, 500) on the kingdom map, with the camera 40 world units away.</summary>
public sealed class IndicatorFromMyCastleTests : IDisposable
{
    private static readonly Hex Home = new(500, 500);

    private readonly GameHost _game = new();

    public IndicatorFromMyCastleTests()
    {
        _game.EnterCity();
        _game.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = Home, Level = 1 }]);
        _game.Game.Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    // The slide area is 310 wide and the bubble 220: at either end of its range the bubble's centre stands 45 from the
    // area's centre, on the castle's side.
    [Theory]
    [InlineData(-40f, 45f)]
    [InlineData(40f, -45f)]
    public void TheBubble_SlidesToTheCastlesSideOfTheScreen(float cameraOffsetX, float bubbleX)
    {
        FieldCameraBehaviour.MoveImmediately(Home.World3D.ToEngineForm() + new Vector3(cameraOffsetX, 0f, 0f));
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.All.OfType<IndicatorFromMyCastle>().Any(w => w.Find(IndicatorFromMyCastle.Root)?.ActiveSelf == true)), "the pointer is not shown");
        var indicator = UiSystem.Instance!.All.OfType<IndicatorFromMyCastle>().Single();
        _game.RunUntil(() => false, 2);

        var content = indicator.Find<ScrollView>(IndicatorFromMyCastle.Slide)!.Content!;
        Assert.Equal(bubbleX, content.AnchoredPosition.X, 2f);
    }

    // Wherever the castle lies, the pointer stands over none of the HUD's panels: not the chat's lines, not the alert
    // boxes, the event corner or the quest panel, nor over the place in the screen's middle.
    [Theory]
    [InlineData(-40f, 0f)]
    [InlineData(40f, 0f)]
    [InlineData(0f, 40f)]
    [InlineData(0f, -40f)]
    [InlineData(40f, 40f)]
    [InlineData(-40f, -40f)]
    public void TheBubble_LiesOverNoFigureOfTheHud(float cameraOffsetX, float cameraOffsetZ)
    {
        UiSystem.Instance!.OpenDefaultHud();
        FieldCameraBehaviour.MoveImmediately(Home.World3D.ToEngineForm() + new Vector3(cameraOffsetX, 0f, cameraOffsetZ));
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.All.OfType<IndicatorFromMyCastle>().Any(w => w.Find(IndicatorFromMyCastle.Root)?.ActiveSelf == true)), "the pointer is not shown");
        _game.RunUntil(() => false, 3);

        var bubble = UiSystem.Instance!.All.OfType<IndicatorFromMyCastle>().Single().Find<Engine.UI.RectTransform>("sys_indicator")!.GetScreenRect();
        var under = UiSystem.Instance.All.Where(static w => w is not IndicatorFromMyCastle && w.IsOpen && w.Layer == UiLayers.Hud && w.SceneObject.ActiveInHierarchy)
            .SelectMany(static w => w.SceneObject.GetComponentsInChildren<Engine.UI.Graphic>().Where(static g => g.Enabled && g.SceneObject.ActiveInHierarchy && g.Color.A > 0.05f && g is not Engine.UI.TextLabel { Text.Length: 0 })
                .Select(g => (Name: $"{w.GetType().Name}/{g.SceneObject.Name}", Rect: Shown(g))))
            .Where(f => MathF.Min(f.Rect.XMax, bubble.XMax) - MathF.Max(f.Rect.X, bubble.X) > 1f && MathF.Min(f.Rect.YMax, bubble.YMax) - MathF.Max(f.Rect.Y, bubble.Y) > 1f)
            .Select(static f => $"{f.Name} {f.Rect}").ToList();
        Assert.True(under.Count == 0, $"the pointer {bubble} lies over {string.Join(", ", under)}");

        // Nor over the places of the alert buttons, which show as marches come (three in a row under the event corner).
        var root = UiSystem.Instance.SceneObject.GetComponent<Engine.UI.RectTransform>()!;
        var alerts = Enumerable.Range(0, 3).Select(row => AlertPlace(root, HudRightColumn.AlertPlace(row))).Where(alert => Overlap(alert, bubble)).ToList();
        Assert.True(alerts.Count == 0, $"the pointer {bubble} lies over the alerts' places {string.Join(", ", alerts)}");

        // Nor over the screen's middle, where the camera brings the place the player looks at and taps.
        var screen = UiSystem.Instance.SceneObject.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
        Assert.True(bubble.YMax < screen.Center.Y - 16f, $"the pointer {bubble} reaches the screen's middle {screen.Center}");
    }

    // An alert button's screen rectangle at its place, anchored at the screen's right and middle height.
    private static Engine.Graphics.Rect AlertPlace(Engine.UI.RectTransform root, Vector2 place)
    {
        var screen = root.GetScreenRect();
        var scale = root.Scale.Y;
        var size = new Vector2(HudRightColumn.AlertWidth, UiLook.ButtonHeight + 24f) * scale;
        return new Engine.Graphics.Rect(screen.XMax + (place.X * scale) - size.X, screen.Center.Y + (place.Y * scale) - (size.Y / 2f), size.X, size.Y);
    }

    private static bool Overlap(Engine.Graphics.Rect a, Engine.Graphics.Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 1f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 1f;

    // A graphic's screen rectangle as far as its masks let it show (the mini-map's picture is larger than its frame).
    private static Engine.Graphics.Rect Shown(Engine.UI.Graphic graphic)
    {
        var rect = graphic.RectTransform.GetScreenRect();
        for (var at = graphic.SceneObject.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Engine.UI.RectMask>() is { Enabled: true } && at.GetComponent<Engine.UI.RectTransform>() is { } mask)
            {
                rect = rect.Intersect(mask.GetScreenRect());
            }
        }

        return rect;
    }
}
