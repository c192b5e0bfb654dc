using System.Globalization;
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.UI.Controls;
using Engine.World;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.Behaviours;
using Varnis.Shared.HexLibrary;

namespace Varnis.App.Catalogue;

/// <summary>
/// The touch-tuning panel over the kingdom map's camera: its sliders set the zoom speed and the over-zoom range that
/// the wheel and the pinch then use on the map; the line under them shows the values the camera reads.
/// </summary>
public static class TouchTuningSample
{
    private const float RowHeight = 44f;

    [CatalogueEntry("Developer: touch tuning", Order = 505, ShowsWorld = true)]
    public static SceneObject Create(RectTransform area)
    {
        var world = new SceneObject("touch_tuning");
        if (!TemplateRegistry.IsRegistered(BattleTestSample.CameraTemplate))
        {
            TemplateRegistry.Register(BattleTestSample.CameraTemplate, FieldCameraRig.Lay);
        }

        TemplateRegistry.Instantiate(BattleTestSample.CameraTemplate, world);
        var ground = Ground.Create("ground", new Vector2(Hex.MaxX * Hex.Size, Hex.MaxY * Hex.Size), parent: world);
        ground.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        ground.GetComponent<ShapeRenderer>()!.Color = new Color(0.3f, 0.42f, 0.28f);
        // Markers a few tiles apart around the centre show how far a zoom step goes.
        for (var i = -3; i <= 3; i++)
        {
            var marker = new SceneObject("marker_" + (i + 3), world) { Position = new Hex(Hex.Center.X + (i * 3), Hex.Center.Y).World3D.ToEngineForm() }.AddComponent<ShapeRenderer>();
            marker.Shape = PrimitiveShape.Box;
            marker.Size = new Vector3(1f, 1f, 1f);
            marker.Color = new Color(0.8f, 0.75f, 0.5f);
        }

        FieldCameraBehaviour.SetActive(true);
        FieldCameraBehaviour.MoveImmediately(Hex.Center.World3D.ToEngineForm());
        Panel(area.SceneObject);
        return world;
    }

    /// <summary>The panel at the top left of the area: a title, a slider and a value per row, and the readout line.</summary>
    public static TouchTest Panel(SceneObject parent)
    {
        var board = UiFactory.CreateImage("touch_test", parent, new Color(0.93f, 0.93f, 0.9f, 0.92f), new Vector2(640f, (RowHeight * 5f) + 30f)).SceneObject;
        var rect = board.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(20f, -20f);
        board.SetActive(false);
        var panel = board.AddComponent<TouchTest>();
        (panel.slider1, panel.title1, panel.value1) = Row(board, 1);
        (panel.slider2, panel.title2, panel.value2) = Row(board, 2);
        (panel.slider3, panel.title3, panel.value3) = Row(board, 3);
        (panel.slider4, panel.title4, panel.value4) = Row(board, 4);
        var readout = UiFactory.CreateLabel("readout", board, string.Empty, new Vector2(600f, RowHeight), Place(5, 0f), 20f);
        board.AddComponent<Readout>().Label = readout;
        board.SetActive(true);
        return panel;
    }

    private static (Slider, TextLabel, TextLabel) Row(SceneObject board, int row) =>
        (UiFactory.CreateSlider("slider" + row, board, new Vector2(320f, 26f), Place(row, 30f)),
         UiFactory.CreateLabel("title" + row, board, string.Empty, new Vector2(150f, RowHeight), Place(row, -215f), 22f),
         UiFactory.CreateLabel("value" + row, board, string.Empty, new Vector2(110f, RowHeight), Place(row, 255f), 22f));

    // Rows from the top of the board, positions from its centre.
    private static Vector2 Place(int row, float x) => new(x, ((RowHeight * 5f) + 30f) / 2f - 15f - (RowHeight * (row - 0.5f)));

    /// <summary>The values the cameras read from the panel in use.</summary>
    private sealed class Readout : Behaviour
    {
        public TextLabel? Label { get; set; }

        protected override void Update()
        {
            if (Label is not null)
            {
                Label.Text = string.Format(CultureInfo.InvariantCulture, "ZoomSpeed {0:F2}   TiltValue {1:F2}", TouchTest.ZoomSpeed, TouchTest.TiltValue);
            }
        }
    }
}
