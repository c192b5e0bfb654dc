/*
 * Tests how SafeAreaBehaviour turns the screen's safe area into anchors of its panel, as fractions
 * of the screen's size. Each test sets up the shared InputState, builds a panel with Panel and
 * reads the anchors. Tests of later changes step the host, since the behaviour looks for a new
 * safe area or orientation frame by frame.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.UI;

public sealed class SafeAreaBehaviourTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _client.Dispose();
    }

    private static InputState State => InputState.Current;

    /// <summary>
    /// On the portrait phone the area runs from 63 to 63 + 2208 = 2271 of 2340, so the anchors are
    /// 63 / 2340 = 0.026923 and 2271 / 2340 = 0.970513. Without ConformY the panel keeps the full
    /// height.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0.026923f, 1f, 0.970513f)]
    [InlineData(false, 0f, 0f, 1f, 1f)]
    public void APhonesSafeArea_BecomesThePanelsAnchors(bool conformY, float minX, float minY, float maxX, float maxY)
    {
        Portrait();
        var panel = Panel(conformY: conformY);

        AssertAnchors(panel, new Vector2(minX, minY), new Vector2(maxX, maxY));
    }

    [Fact]
    public void AScreenWithoutCutOuts_IsFilled_AndNothingIsWrittenAgain()
    {
        State.SetScreen(800, 600, 96f);
        var panel = Panel();
        AssertAnchors(panel, Vector2.Zero, Vector2.One);

        // A value the behaviour would not write itself; if it survives three frames, nothing was
        // applied again.
        panel.AnchorMin = new Vector2(0.3f);
        _client.Host.StepFrames(3);

        Assert.Equal(new Vector2(0.3f), panel.AnchorMin);
    }

    [Fact]
    public void TurningThePhone_AppliesAgainInTheNextFrame_EvenWithTheSameSafeArea()
    {
        Portrait();
        var panel = Panel();
        panel.AnchorMin = new Vector2(0.3f);

        // Only the orientation changes. The marker of 0.3 must give way to the same anchors as
        // before.
        State.Orientation = ScreenOrientation.PortraitUpsideDown;
        _client.Host.Step();

        AssertAnchors(panel, new Vector2(0f, 0.026923f), new Vector2(1f, 0.970513f));
    }

    [Fact]
    public void ANewSafeArea_IsLogged_WhenAsked()
    {
        Portrait();
        var panel = Panel(logging: true);
        // The whole screen becomes safe, which gives the second log line; the first came from
        // building the panel.
        State.SafeArea = new Rect(0f, 0f, 1080f, 2340f);
        _client.Host.Step();

        AssertAnchors(panel, Vector2.Zero, Vector2.One);
        Assert.Equal(
            [
                "New safe area applied to Safe: x=0, y=63, w=1080, h=2208 on full extents w=1080, h=2340",
                "New safe area applied to Safe: x=0, y=0, w=1080, h=2340 on full extents w=1080, h=2340",
            ],
            _log.Containing("New safe area"));
    }

    [Theory]
    [InlineData(true, 0.04187192f, 0.94581282f)]
    [InlineData(false, 0.026923f, 0.970513f)]
    public void ASimulatedPhone_IsHonouredOnlyInTheEditor(bool editor, float minY, float maxY)
    {
        _client.Facts.IsEditor = editor;
        // Set before the panel is built, because the anchors are first worked out when it becomes
        // active. Outside the editor the real safe area counts, hence the same numbers as for the
        // portrait phone.
        SafeAreaBehaviour.Sim = SimDevice.iPhoneX;
        Portrait();

        AssertAnchors(Panel(), new Vector2(0f, minY), new Vector2(1f, maxY));
    }

    [Fact]
    public void WithoutAnInterfaceRectangle_TheObjectIsRemoved()
    {
        var plain = new SceneObject("Plain");
        // The object has no RectTransform to anchor, so the behaviour logs this once and destroys
        // its object.
        plain.AddComponent<SafeAreaBehaviour>();
        _client.Host.Step();

        Assert.True(plain.IsDestroyed);
        Assert.Single(_log.Containing("Cannot apply safe area - no ControlRect found on Plain"));
    }

    private static void Portrait()
    {
        State.SetScreen(1080, 2340, 400f);
        State.SafeArea = new Rect(0f, 63f, 1080f, 2208f);
        State.Orientation = ScreenOrientation.Portrait;
    }

    /// <summary>
    /// The object is kept inactive until the rectangle and both settings are in place, because
    /// activation applies the safe area at once. The tests read the anchors without a step.
    /// </summary>
    private static RectTransform Panel(bool conformY = true, bool logging = false)
    {
        var panel = new SceneObject("Safe");
        panel.SetActive(false);
        var rect = panel.AddComponent<RectTransform>();
        var safe = panel.AddComponent<SafeAreaBehaviour>();
        safe.ConformY = conformY;
        safe.Logging = logging;
        panel.SetActive(true);
        return rect;
    }

    /// <summary>
    /// Five decimals, as the expected fractions are rounded.
    /// </summary>
    private static void AssertAnchors(RectTransform panel, Vector2 min, Vector2 max)
    {
        Assert.Equal(min.X, panel.AnchorMin.X, 5);
        Assert.Equal(min.Y, panel.AnchorMin.Y, 5);
        Assert.Equal(max.X, panel.AnchorMax.X, 5);
        Assert.Equal(max.Y, panel.AnchorMax.Y, 5);
    }
}
