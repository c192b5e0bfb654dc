using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;

namespace Varnis.App.Catalogue;

/// <summary>
/// A list of the toolkit's small scenes on the left and the chosen one built in the area on the right; the last two
/// entries show a camera's world of placeholder shapes instead, and the screen and material effects at work. A
/// person can look at each element and use it.
/// </summary>
public sealed class CatalogueBrowser : Behaviour
{
    private const string WorldEntry = "World";
    private const string EffectsEntry = "Effects";
    private static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    private readonly List<Image> _entries = [];
    private RectTransform _area = null!;
    private SceneObject _world = null!;
    private SceneObject _effects = null!;
    private SceneObject? _shown;

    /// <summary>The entries' names: the toolkit's scenes, then the world and the effects.</summary>
    public static IReadOnlyList<string> EntryNames { get; } = [.. UiCatalogue.Scenes.Select(s => s.Name), WorldEntry, EffectsEntry];

    /// <summary>Builds the browser, its event system and its world, showing the entry of that index.</summary>
    public static void Create(int shown)
    {
        var events = UiFactory.CreateEventSystem();
        var canvas = UiFactory.CreateCanvas("Catalogue", ReferenceResolution);
        var browser = canvas.SceneObject.AddComponent<CatalogueBrowser>();
        browser.Build(canvas.SceneObject, events);
        browser.Show(Math.Clamp(shown, 0, EntryNames.Count - 1));
    }

    private void Build(SceneObject canvas, EventSystem events)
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
        _area.SceneObject.AddComponent<Image>().Color = new Color(0.12f, 0.13f, 0.16f, 0.92f);

        var names = EntryNames;
        for (var i = 0; i < names.Count; i++)
        {
            var index = i;
            var button = UiFactory.CreateButton($"scene_{i}_button", list.SceneObject, names[i], new Vector2(0f, 40f));
            button.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
            button.OnClick.AddListener(() => Show(index));
            _entries.Add(button.SceneObject.GetComponent<Image>()!);
        }

        var status = UiFactory.CreateLabel("status_txt", list.SceneObject, "Click a shape in the world", new Vector2(0f, 30f), fontSize: 16f);
        status.Color = Color.White;
        status.Alignment = TextAnchor.MiddleCenter;
        status.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 30f;
        _world = WorldSample.Create(events, status);
        _effects = EffectsSample.CreateWorld();
    }

    private void Show(int index)
    {
        _shown?.Destroy();
        _shown = null;
        var scenes = UiCatalogue.Scenes;
        var showsWorld = index == scenes.Count;
        var showsEffects = index > scenes.Count;
        _world.SetActive(showsWorld);
        _effects.SetActive(showsEffects);
        _area.SceneObject.GetComponent<Image>()!.Enabled = !showsWorld && !showsEffects;
        if (showsEffects)
        {
            _shown = EffectsSample.CreateInterface(_area);
        }
        else if (!showsWorld)
        {
            _shown = scenes[index].Build(_area);
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].Color = i == index ? UiStyle.Plain.Accent : UiStyle.Plain.Control;
        }
    }
}
