/*
 * Builds the noise map tool's interface and connects it to one NoiseMapGenerator, which does the
 * work behind the buttons, dropdowns and toggle. Create lays out a control column and a map board,
 * adds the generator to their common root, then fills the column from top to bottom, handing the
 * generator the elements it needs and adding its methods as listeners. A running row number sets
 * where each control goes; Button and Field build the common kinds, and Place turns row and column
 * into a position.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.UI.Controls;
using Varnis.Utility.NoiseMap;

namespace Varnis.App.Catalogue;

/// <summary>
/// The noise map tool: its controls in working order on the left (pictures, large candidates, presets, the custom
/// rule, exports, the status line) and the map panel on the right with the candidate viewer over it.
/// </summary>
public static class NoiseMapSample
{
    /// <summary>
    /// Two cells and the gap between them make a full-width control: 2 * 190 + 6 = 386.
    /// </summary>
    private const float Cell = 190f;
    private const float Row = 34f;
    private const float Gap = 6f;
    private const float PanelSide = 560f;

    private static readonly Color LabelColor = new(0.94f, 0.93f, 0.89f);

    [CatalogueEntry("Developer: noise map", Order = 506)]
    public static SceneObject Create(RectTransform area)
    {
        var root = UiFactory.CreateStretched("noise_map_generator", area.SceneObject).SceneObject;
        var controls = UiFactory.CreateRect("controls", root, new Vector2((2f * Cell) + Gap, 17f * (Row + Gap)));
        controls.AnchorMin = controls.AnchorMax = controls.Pivot = new Vector2(0f, 1f);
        controls.AnchoredPosition = new Vector2(12f, -12f);
        var board = UiFactory.CreateImage("map_board", root, new Color(0.05f, 0.06f, 0.08f), new Vector2(PanelSide));
        var boardRect = board.SceneObject.GetComponent<RectTransform>()!;
        // Anchors and pivot share the right middle point, so the offset of -12 is the space
        // between the board's right edge and the root's.
        boardRect.AnchorMin = boardRect.AnchorMax = boardRect.Pivot = new Vector2(1f, 0.5f);
        boardRect.AnchoredPosition = new Vector2(-12f, 0f);
        board.SceneObject.AddComponent<RectMask>();
        var map = UiFactory.CreateImage("map_panel", board.SceneObject, Color.White, new Vector2(PanelSide));
        // The viewer is a child of the map with the same size, so it lies over the map and moves
        // with it.
        var viewer = UiFactory.CreateImage("chunk_viewer", map.SceneObject, Color.White, new Vector2(PanelSide));
        map.RaycastTarget = viewer.RaycastTarget = false;

        // The generator must exist before the controls, because their listeners are bound to this
        // instance.
        var generator = root.AddComponent<NoiseMapGenerator>();
        generator.RawImage = map;
        generator.ChunkViewerImage = viewer;
        // Next free row, counted from 0 at the top. A control that ends its row moves it on,
        // either through Button in column 1 or through at++ here.
        var at = 0;
        Button(controls, ref at, 0, "Build large noise map", generator.BuildLargeNoisemap);
        Button(controls, ref at, 1, "Build large chunks", generator.BuildLargeChunks);
        Place(controls, at++, 0, UiFactory.CreateDropdown("large_dropdown", controls.SceneObject, ["거미", "종족신전"], new Vector2((2f * Cell) + Gap, Row)))
            .OnValueChanged.AddListener(generator.LargeDropdownValueChanged);
        Button(controls, ref at, 0, "Build real noise map", generator.BuildRealNoiseMap);
        Button(controls, ref at, 1, "Build presets", generator.BuildRealChunkPreview);
        generator.PresetDropdowns = Place(controls, at++, 0, UiFactory.CreateDropdown("preset_dropdown", controls.SceneObject, [NoiseMapGenerator.CustomChunkKey], new Vector2((2f * Cell) + Gap, Row)));
        generator.PresetDropdowns.OnValueChanged.AddListener(generator.OnPresetValueChanged);
        generator.XInput = Field(controls, at, 0, "x");
        generator.YInput = Field(controls, at++, 1, "y");
        generator.XStepInput = Field(controls, at, 0, "x step");
        generator.YStepInput = Field(controls, at++, 1, "y step");
        Button(controls, ref at, 0, "Generate", generator.Generate);
        // Generate stands alone in column 0, where Button leaves the row unchanged; without this
        // step the "min" field would land on top of it.
        at++;
        generator.ChunkRangeMinInput = Field(controls, at, 0, "min");
        generator.ChunkRangeMaxInput = Field(controls, at++, 1, "max");
        generator.ChunkSizeInput = Field(controls, at, 0, "side");
        Button(controls, ref at, 1, "Create chunk", generator.CreateChunkInfo);
        var toggle = Place(controls, at++, 0, UiFactory.CreateToggle("chunk_toggle", controls.SceneObject, "Show candidates", new Vector2(Cell, Row)));
        // Set before the listener is added, so this first value does not call the generator.
        toggle.IsOn = true;
        toggle.OnValueChanged.AddListener(generator.OnChunkToggleChanged);
        Button(controls, ref at, 0, "Export PNG", () => generator.ExportPNG());
        Button(controls, ref at, 1, "Export chunk PNG", () => generator.ExportChunkPNG());
        generator.ChunkCountText = Place(controls, at, 0, UiFactory.CreateLabel("chunk_count_txt", controls.SceneObject, string.Empty, new Vector2((2f * Cell) + Gap, Row), fontSize: 22f));
        generator.ChunkCountText.Color = LabelColor;
        return root;
    }

    /// <summary>
    /// Takes the row by reference and moves it on only after column 1, so a left and right pair
    /// shares one row. The text is both the object's name and its caption.
    /// </summary>
    private static void Button(RectTransform controls, ref int row, int column, string text, Action action)
    {
        Place(controls, row, column, UiFactory.CreateButton(text, controls.SceneObject, text, new Vector2(Cell, Row))).OnClick.AddListener(action);
        if (column == 1)
        {
            row++;
        }
    }

    private static InputField Field(RectTransform controls, int row, int column, string name)
    {
        Place(controls, row, column, UiFactory.CreateLabel(name + "_label", controls.SceneObject, name, new Vector2(70f, Row), fontSize: 20f)).Color = LabelColor;
        var field = Place(controls, row, column, UiFactory.CreateInputField(name, controls.SceneObject, name, new Vector2(Cell - 74f, Row)));
        // Place puts label and input at the same corner; the shift of 74 clears the 70-wide label,
        // and the input's width of 190 - 74 = 116 ends it at the cell's edge.
        field.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(74f, 0f);
        return field;
    }

    /// <summary>
    /// Returns the element it was given, so callers can chain a listener or store it. The element's
    /// object must have a RectTransform.
    /// </summary>
    private static T Place<T>(RectTransform controls, int row, int column, T element)
        where T : Component
    {
        var rect = element.SceneObject.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        // Measured from the column's top left corner, with y falling as rows go down: row 2,
        // column 1 gives (196, -80).
        rect.AnchoredPosition = new Vector2(column * (Cell + Gap), -row * (Row + Gap));
        return element;
    }
}
