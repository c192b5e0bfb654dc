using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;

namespace Engine.UI.Catalogue;

/// <summary>
/// One small scene per kind of element, built inside an area (a stretched rectangle of a canvas). Tests build them
/// to check the elements; the window app finds them by their attribute, beside the entries of other assemblies, and
/// shows them so a person can look at them and click them.
/// </summary>
public static class UiCatalogue
{
    /// <summary>The engine's own entries, in order.</summary>
    public static IReadOnlyList<CatalogueScene> Scenes { get; } = CatalogueEntries.Find([typeof(UiCatalogue).Assembly]);

    /// <summary>A plain rectangle, a sprite by path, and a filled image at 60 %.</summary>
    [CatalogueEntry("Images", Order = 10)]
    public static SceneObject Images(RectTransform area)
    {
        var root = Root("Images", area);
        UiFactory.CreateImage("plain", root, Color.Red, new Vector2(120f), new Vector2(-160f, 0f));
        UiFactory.CreateImage("sprite", root, Color.White, new Vector2(120f), Vector2.Zero, "ui/sprites/sample");
        var filled = UiFactory.CreateImage("filled", root, Color.Green, new Vector2(120f), new Vector2(160f, 0f));
        filled.Type = ImageType.Filled;
        filled.FillAmount = 0.6f;
        return root;
    }

    /// <summary>Colour tags, bold, underline, a sprite and two links in one label.</summary>
    [CatalogueEntry("Rich text", Order = 20)]
    public static SceneObject RichText(RectTransform area)
    {
        var root = Root("Rich text", area);
        var label = UiFactory.CreateLabel(
            "rich_txt",
            root,
            "Plain, <#ff0000>red</color>, <color=#00ff00>green</color>, <color=orange>orange</color>, <b>bold</b>, <u>underlined</u>, "
            + "a sprite <sprite=3> and links: <link=\"help\"><u>help</u></link> or <link=shop>shop</link>.",
            new Vector2(520f, 200f),
            fontSize: 24f);
        label.Color = Color.White;
        label.RaycastTarget = true;
        return root;
    }

    /// <summary>A button that counts its clicks in a label, and a button that cannot be used.</summary>
    [CatalogueEntry("Buttons", Order = 30)]
    public static SceneObject Buttons(RectTransform area)
    {
        var root = Root("Buttons", area);
        var count = UiFactory.CreateLabel("count_txt", root, "0", new Vector2(200f, 40f), new Vector2(0f, 80f));
        count.Color = Color.White;
        count.Alignment = TextAnchor.MiddleCenter;
        var clicks = 0;
        var ok = UiFactory.CreateButton("ok_button", root, "Click me", new Vector2(200f, 60f));
        ok.OnClick.AddListener(() => count.Text = (++clicks).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var disabled = UiFactory.CreateButton("disabled_button", root, "Disabled", new Vector2(200f, 60f), new Vector2(0f, -80f));
        disabled.Interactable = false;
        return root;
    }

    /// <summary>Three toggles in a group (one on at a time) and a free toggle.</summary>
    [CatalogueEntry("Toggles", Order = 40)]
    public static SceneObject Toggles(RectTransform area)
    {
        var root = Root("Toggles", area);
        var group = root.AddComponent<ToggleGroup>();
        for (var i = 0; i < 3; i++)
        {
            UiFactory.CreateToggle($"option_{i}", root, $"Option {i + 1}", new Vector2(240f, 40f), new Vector2(0f, 90f - (i * 50f)), group);
        }

        UiFactory.CreateToggle("free_toggle", root, "On its own", new Vector2(240f, 40f), new Vector2(0f, -100f));
        return root;
    }

    /// <summary>A slider from 0 to 100 in whole numbers with a label showing its value.</summary>
    [CatalogueEntry("Slider", Order = 50)]
    public static SceneObject Sliders(RectTransform area)
    {
        var root = Root("Slider", area);
        var value = UiFactory.CreateLabel("value_txt", root, "0", new Vector2(200f, 40f), new Vector2(0f, 60f));
        value.Color = Color.White;
        value.Alignment = TextAnchor.MiddleCenter;
        var slider = UiFactory.CreateSlider("slider", root, new Vector2(400f, 30f));
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        slider.OnValueChanged.AddListener(v => value.Text = v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return root;
    }

    /// <summary>A vertical list of thirty buttons in a clipping view.</summary>
    [CatalogueEntry("Scroll view", Order = 60)]
    public static SceneObject ScrollViews(RectTransform area)
    {
        var root = Root("Scroll view", area);
        var scroll = UiFactory.CreateScrollView("scroll", root, new Vector2(300f, 300f));
        for (var i = 0; i < 30; i++)
        {
            var row = UiFactory.CreateButton($"row_{i}", scroll.Content!.SceneObject, $"Row {i + 1}", new Vector2(0f, 40f));
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
        }

        return root;
    }

    [CatalogueEntry("Drop-down", Order = 70)]
    public static SceneObject Dropdowns(RectTransform area)
    {
        var root = Root("Drop-down", area);
        UiFactory.CreateDropdown("dropdown", root, ["First", "Second", "Third"], new Vector2(240f, 40f), new Vector2(0f, 100f));
        return root;
    }

    [CatalogueEntry("Input field", Order = 80)]
    public static SceneObject InputFields(RectTransform area)
    {
        var root = Root("Input field", area);
        UiFactory.CreateInputField("name_input", root, "Enter a name…", new Vector2(320f, 48f), new Vector2(0f, 40f));
        var number = UiFactory.CreateInputField("number_input", root, "Digits only", new Vector2(320f, 48f), new Vector2(0f, -30f));
        number.ContentType = InputContentType.IntegerNumber;
        number.CharacterLimit = 6;
        return root;
    }

    /// <summary>A row, a column and a grid of coloured cells.</summary>
    [CatalogueEntry("Layout groups", Order = 90)]
    public static SceneObject LayoutGroups(RectTransform area)
    {
        var root = Root("Layout groups", area);
        var row = UiFactory.CreateImage("row", root, UiStyle.Plain.Panel, new Vector2(400f, 60f), new Vector2(0f, 150f)).SceneObject;
        var horizontal = row.AddComponent<HorizontalLayoutGroup>();
        horizontal.Padding = RectOffset.All(5f);
        horizontal.Spacing = 5f;
        var column = UiFactory.CreateImage("column", root, UiStyle.Plain.Panel, new Vector2(100f, 200f), new Vector2(-150f, -40f)).SceneObject;
        var vertical = column.AddComponent<VerticalLayoutGroup>();
        vertical.Padding = RectOffset.All(5f);
        vertical.Spacing = 5f;
        var gridObject = UiFactory.CreateImage("grid", root, UiStyle.Plain.Panel, new Vector2(200f, 200f), new Vector2(100f, -40f)).SceneObject;
        var grid = gridObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(40f);
        grid.Spacing = new Vector2(5f);
        grid.Padding = RectOffset.All(5f);
        for (var i = 0; i < 4; i++)
        {
            UiFactory.CreateImage($"cell_{i}", row, Hue(i), new Vector2(10f));
            UiFactory.CreateImage($"cell_{i}", column, Hue(i + 4), new Vector2(10f));
        }

        for (var i = 0; i < 10; i++)
        {
            UiFactory.CreateImage($"cell_{i}", gridObject, Hue(i), new Vector2(10f));
        }

        return root;
    }

    /// <summary>A half-transparent group that still works, a group that cannot be used, and one the pointer passes through.</summary>
    [CatalogueEntry("Canvas groups", Order = 100)]
    public static SceneObject CanvasGroups(RectTransform area)
    {
        var root = Root("Canvas groups", area);
        string[] names = ["faded_group", "locked_group", "passing_group"];
        for (var i = 0; i < names.Length; i++)
        {
            var panel = UiFactory.CreateImage(names[i], root, UiStyle.Plain.Panel, new Vector2(220f, 120f), new Vector2(-240f + (i * 240f), 0f)).SceneObject;
            var group = panel.AddComponent<CanvasGroup>();
            UiFactory.CreateButton("button", panel, names[i], new Vector2(180f, 50f));
            switch (i)
            {
                case 0:
                    group.Alpha = 0.4f;
                    break;
                case 1:
                    group.Interactable = false;
                    break;
                default:
                    group.BlocksRaycasts = false;
                    break;
            }
        }

        return root;
    }

    private static SceneObject Root(string name, RectTransform area) => UiFactory.CreateStretched(name, area.SceneObject).SceneObject;

    private static Color Hue(int index)
    {
        Color[] palette = [Color.Red, Color.Green, Color.Blue, Color.Yellow, Color.Cyan, Color.Magenta, new Color(1f, 0.5f, 0f), Color.Grey];
        return palette[index % palette.Length];
    }
}
