using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client;

namespace Varnis.App.Catalogue;

/// <summary>
/// A list of the catalogue's entries on the left and the chosen one built in the area on the right. The entries are
/// found by their attribute in the engine, in this application and in the assemblies it builds on; some show a
/// camera's world behind the area instead of a backdrop. A person can look at each element and use it.
/// </summary>
public sealed class CatalogueBrowser : Behaviour
{
    private static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    private readonly List<Image> _buttons = [];
    private RectTransform _area = null!;
    private Image _backdrop = null!;
    private SceneObject? _shown;

    /// <summary>Every entry found, in order.</summary>
    public static IReadOnlyList<CatalogueScene> Entries { get; } = CatalogueEntries.FindFrom(typeof(CatalogueBrowser).Assembly);

    /// <summary>The entries' names, in order.</summary>
    public static IReadOnlyList<string> EntryNames { get; } = [.. Entries.Select(s => s.Name)];

    /// <summary>Builds the browser and its event system, showing the entry of that index.</summary>
    public static CatalogueBrowser Create(int shown)
    {
        // An entry makes only the services it shows; every other look-up is answered by its stand-in.
        StartUp.CreateStandIns(StartUp.Services);
        UiFactory.CreateEventSystem();
        var canvas = UiFactory.CreateCanvas("Catalogue", ReferenceResolution);
        var browser = canvas.SceneObject.AddComponent<CatalogueBrowser>();
        browser.Build(canvas.SceneObject);
        browser.Show(Math.Clamp(shown, 0, Entries.Count - 1));
        return browser;
    }

    /// <summary>Takes the shown entry away and builds the entry of that index in the area.</summary>
    public void Show(int index)
    {
        _shown?.Destroy();
        _shown = null;
        foreach (var child in _area.SceneObject.Children.ToArray())
        {
            child.Destroy();
        }

        var entry = Entries[index];
        _backdrop.Enabled = !entry.ShowsWorld;
        _shown = entry.Build(_area);
        for (var i = 0; i < _buttons.Count; i++)
        {
            _buttons[i].Color = i == index ? UiStyle.Plain.Accent : UiStyle.Plain.Control;
        }
    }

    private void Build(SceneObject canvas)
    {
        var title = UiFactory.CreateLabel("title_txt", canvas, "Varnis · interface catalogue · 인터페이스 목록", Vector2.Zero, fontSize: 28f);
        title.RectTransform.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        title.RectTransform.OffsetMin = new Vector2(16f, -56f);
        title.RectTransform.OffsetMax = new Vector2(-16f, -8f);
        title.Color = Color.White;
        title.Alignment = TextAnchor.MiddleLeft;

        var list = UiFactory.CreateImage("scene_list", canvas, UiStyle.Plain.Panel, Vector2.Zero);
        list.RectTransform.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        list.RectTransform.OffsetMin = new Vector2(10f, 10f);
        list.RectTransform.OffsetMax = new Vector2(250f, -64f);
        var column = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(8f);
        column.Spacing = 6f;
        column.ChildForceExpandHeight = false;

        _area = UiFactory.CreateStretched("scene_area", canvas);
        _area.OffsetMin = new Vector2(260f, 10f);
        _area.OffsetMax = new Vector2(-10f, -64f);
        _backdrop = _area.SceneObject.AddComponent<Image>();
        _backdrop.Color = new Color(0.12f, 0.13f, 0.16f, 0.92f);

        for (var i = 0; i < Entries.Count; i++)
        {
            var index = i;
            var button = UiFactory.CreateButton($"scene_{i}_button", list.SceneObject, Entries[i].Name, new Vector2(0f, 40f));
            button.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
            button.OnClick.AddListener(() => Show(index));
            _buttons.Add(button.SceneObject.GetComponent<Image>()!);
        }
    }
}
