/*
 * Takes a full game host into the city and compares the screen rectangles of three HUD pieces, so
 * the layout is measured as it ends up on screen and not from constants.
 */
using System.Numerics;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Hud;

/// <summary>The HUD's right side in the game's own city: the event corner, the alert row under it and the tactics button.</summary>
public sealed class HudRightColumnTests : IDisposable
{
    private readonly GameHost _game = new();

    public HudRightColumnTests()
    {
        _game.EnterCity();
        // Entering the city does not wait for its windows, and the test takes the first of each
        // kind, so both must be visible before it starts.
        Assert.True(_game.RunUntil(() => Windows.IsVisible<EventButton>() && Windows.IsVisible<LobbyTacticsButton>()));
    }

    public void Dispose() => _game.Dispose();

    private UiSystem Windows => UiSystem.Instance!;

    [Fact]
    public void The_alert_row_stands_under_the_event_corner_and_over_the_tactics_button_touching_neither()
    {
        var hud = Windows.GetLayerCanvas(UiLayers.Hud)!.SceneObject;
        // A bare rectangle of the row's width and height takes the place of a real alert.
        var alert = UiFactory.CreateRect("alert_place", hud, new Vector2(HudRightColumn.AlertWidth, UiLook.ButtonHeight + 24f));
        alert.AnchorMin = alert.AnchorMax = alert.Pivot = new Vector2(1f, 0.5f);
        HudRightColumn.Place(alert, HudRightColumn.AlertPlace(0));
        _game.Host.StepFrames(1);

        var row = alert.GetScreenRect();
        var corner = Windows.All.OfType<EventButton>().First().Find<RectTransform>(EventButton.Corner)!.GetScreenRect();
        var tactics = Windows.All.OfType<LobbyTacticsButton>().First().Find<RectTransform>(FieldTacticsButton.Button)!.GetScreenRect();
        // Screen Y grows upwards, so "under" means the row's top is no higher than the corner's
        // bottom. Half a unit is allowed for rounding.
        Assert.True(row.YMax <= corner.YMin + 0.5f, $"the alert row {row} lies under the event corner {corner}");
        Assert.True(row.YMin >= tactics.YMax - 0.5f, $"the alert row {row} lies over the tactics button {tactics}");
    }
}
