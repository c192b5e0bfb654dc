using System.Globalization;
using System.Numerics;
using Engine.Content;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using EngineHelper;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The localized texts in the catalogue: a few keys of each table beside their texts in the current language,
/// with buttons that switch the language at run time; the labels are translated again when the rebuilt table
/// announces itself. Korean shows its particles fitted to the words before them.
/// </summary>
public static class TextsCatalogue
{
    private static readonly LanguageCode[] Languages = [LanguageCode.English, LanguageCode.Korean];

    /// <summary>Keys of each table, with the word a caller would put in the text's place holder (English, Korean).</summary>
    private static readonly (string Key, (string English, string Korean)? Argument)[] Samples =
    [
        ("$str_embed_confirm", null),
        ("$str_embed_quit_message", null),
        ("$str_embed_network_error", null),
        ("$str_push_under_attack", null),
        ("$str_ui_my_castle", null),
        ("$str_msg_item_get", ("Iron Sword", "강철 검")),
        ("$str_msg_move_to", ("Stormhold", "폭풍성")),
        ("$str_ui_nothing_here", null),
    ];

    [CatalogueEntry("Texts", Order = 320)]
    public static SceneObject Texts(RectTransform area)
    {
        var root = UiFactory.CreateStretched("Texts", area.SceneObject).SceneObject;
        var texts = StandIn.Real(LocaleStringSystem.Instance) ?? new SceneObject(nameof(LocaleStringSystem), root).AddComponent<LocaleStringSystem>();
        var language = Label(root, "language_txt", new Vector2(0f, 250f), UiLook.MutedText);
        language.Alignment = TextAnchor.MiddleCenter;
        var rows = Samples.Select((sample, i) => Row(root, i)).ToArray();
        var buttons = new List<TextLabel>();
        for (var i = 0; i < Languages.Length; i++)
        {
            var code = Languages[i];
            var button = UiFactory.CreateButton("language_" + i, root, code.ToString(), new Vector2(200f, UiLook.ButtonHeight * 0.8f), new Vector2(-110f + (i * 220f), -260f));
            button.SceneObject.GetComponent<Image>()!.Color = UiLook.Secondary;
            var caption = button.SceneObject.GetComponentInChildren<TextLabel>()!;
            caption.Color = UiLook.Text;
            buttons.Add(caption);
            button.OnClick.AddListener(() => Switch(texts, LanguageHelper.ConvertLanguageCodeToLocaleName(code)));
        }

        void Show()
        {
            language.Text = "LANGUAGE : " + Configuration.LocaleName;
            for (var i = 0; i < Samples.Length; i++)
            {
                var (key, argument) = Samples[i];
                var text = texts[key];
                rows[i].Key.Text = key;
                rows[i].Text.Text = argument is not { } words
                    ? text
                    : string.Format(CultureInfo.InvariantCulture, text, Configuration.LocaleName == "ko-KR" ? words.Korean : words.English);
            }

            for (var i = 0; i < Languages.Length; i++)
            {
                buttons[i].Text = LanguageHelper.GetLanguageDisplayName(Languages[i]);
            }
        }

        root.AddComponent<TextsSample>().Watch(texts, Show);
        Switch(texts, Configuration.LocaleName);
        return root;
    }

    /// <summary>Stores the language and rebuilds the table, with the downloadable table in place as the download would leave it.</summary>
    private static void Switch(LocaleStringSystem texts, string locale)
    {
        MirrorDownloadableTable(locale);
        Configuration.LocaleName = locale;
        texts.Reimport();
    }

    /// <summary>Puts the built-in table of <paramref name="locale"/> where the download would leave it.</summary>
    public static void MirrorDownloadableTable(string locale)
    {
        if (!LanguageHelper.IsKnownLocaleName(locale) || Resources.Load<TextAsset>("locale/" + locale) is not { } table)
        {
            return;
        }

        // The download service would leave the latest table there: a copy from an older build is replaced.
        var path = PathHelper.GetLocalePath(locale);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(table.Bytes))
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, table.Bytes);
    }

    private static (TextLabel Key, TextLabel Text) Row(SceneObject root, int index)
    {
        var y = 190f - (index * 52f);
        var key = Label(root, "key_" + index, new Vector2(-330f, y), UiLook.MutedText);
        key.RectTransform.SizeDelta = new Vector2(340f, 48f);
        key.FontSize = UiLook.SmallSize;
        var text = Label(root, "text_" + index, new Vector2(190f, y), UiLook.Text);
        text.RectTransform.SizeDelta = new Vector2(640f, 48f);
        text.FontSize = UiLook.SmallSize;
        return (key, text);
    }

    private static TextLabel Label(SceneObject root, string name, Vector2 position, Engine.Graphics.Color color)
    {
        var label = UiFactory.CreateLabel(name, root, string.Empty, new Vector2(800f, 40f), position, UiLook.BodySize);
        label.Color = color;
        return label;
    }

    /// <summary>Draws the sample again each time the text table announces a finished build.</summary>
    private sealed class TextsSample : Behaviour
    {
        private LocaleStringSystem? _texts;
        private Action? _show;

        public void Watch(LocaleStringSystem texts, Action show)
        {
            (_texts, _show) = (texts, show);
            ListenToImports();
            if (texts.Loaded)
            {
                show();
            }
        }

        protected override void OnEnable() => ListenToImports();

        private void ListenToImports()
        {
            if (_texts is { } texts && _show is { } show)
            {
                Listen<Action>(h => texts.OnImport += h, h => texts.OnImport -= h, show);
            }
        }
    }
}
