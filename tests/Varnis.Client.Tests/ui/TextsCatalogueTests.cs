/*
 * Builds the text catalogue on a canvas under a running client, switches the language by its
 * button and checks that labels already on screen are translated again.
 */
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

public sealed class TextsCatalogueTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void SwitchingTheLanguage_TranslatesTheLabelsAgain()
    {
        // Set before the labels are built, so that the first wait sees English.
        Configuration.LocaleName = "en-US";
        var canvas = UiFactory.CreateCanvas("Catalogue");
        var root = TextsCatalogue.Texts(UiFactory.CreateStretched("scene_area", canvas.SceneObject));
        Assert.True(_client.RunUntil(() => Text(root, "text_0") == "Confirm"));
        Assert.Equal("You received Iron Sword.", Text(root, "text_5"));
        Assert.Equal("$str_ui_nothing_here", Text(root, "text_7"));

        root.Find("language_1")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(_client.RunUntil(() => Text(root, "text_0") == "확인"));

        Assert.Equal("LANGUAGE : ko-KR", Text(root, "language_txt"));
        Assert.Equal("강철 검을 받았습니다.", Text(root, "text_5"));
        Assert.Equal("부대가 폭풍성으로 진군합니다.", Text(root, "text_6"));
        Assert.Equal("한국어", Text(root, "language_1/" + root.Find("language_1")!.Children[0].Name));
    }

    /// <summary>
    /// An object, label or text that is not there comes back as an empty string, so a wait can poll
    /// before the label exists.
    /// </summary>
    private static string Text(SceneObject root, string path) => root.Find(path)?.GetComponentInChildren<TextLabel>()?.Text ?? string.Empty;
}
