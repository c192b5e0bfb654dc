/*
 * Builds one bundle card from its template on the popup canvas, fills it as full as the test can
 * make it, and measures where its labels and buttons end up. The order matters: optional parts are
 * switched on and contents added first, then texts are set, then the UI is stepped so that the
 * layout settles, and only then are screen rectangles read.
 */
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Shop.Windows;

/// <summary>A bundle's card in the shop, filled with long texts and two contents: nothing stands on its art's frame line.</summary>
public sealed class BundleCardLayoutTests : IDisposable
{
    private readonly Varnis.Client.Tests.UI.UiHost _ui = new("en-US");

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Every_text_and_button_of_a_bundle_card_stands_inside_its_arts_frame()
    {
        var canvas = _ui.Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject;
        var card = TemplateRegistry.Instantiate(CashShopTemplates.RowPath<CashShopWindowBundleEntry>(), canvas)!;
        // These parts are switched on by hand because the searches below leave out inactive
        // objects, and a hidden label would escape the check.
        foreach (var tag in new[] { CashShopWindowBundleEntry.HotTag, CashShopWindowBundleEntry.LimitedImage, CashShopWindowBundleEntry.RefreshTimeText })
        {
            card.Find(tag)!.SetActive(true);
        }

        var contents = card.Find(CashShopWindowBundleEntry.Contents)!;
        // The first name holds a line break, so one content needs two lines for its name while the
        // other needs one.
        foreach (var name in new[] { "5m\nSpeed-up", "Food" })
        {
            var content = TemplateRegistry.Instantiate(CashShopTemplates.RowPath<CashShopWindowItemInBundle>(), contents)!;
            Label(content, CashShopWindowItemInBundle.AmountText).Text = "x 10";
            Label(content, CashShopWindowItemInBundle.NameText).Text = name;
        }

        // Labels that already carry a text, such as "x 10", keep it; the empty ones get a long
        // name to strain their space.
        foreach (var label in card.GetComponentsInChildren<TextLabel>())
        {
            label.Text = string.IsNullOrEmpty(label.Text) ? "Builder's Starter Bundle" : label.Text;
        }

        _ui.Step(2);

        var frame = card.GetComponent<RectTransform>()!.GetScreenRect();
        // The inset is taken off both sides, hence twice from the width and the height.
        var inner = new Rect(frame.X + CashShopTemplates.BundleArtInset, frame.Y + CashShopTemplates.BundleArtInset, frame.Width - (2f * CashShopTemplates.BundleArtInset), frame.Height - (2f * CashShopTemplates.BundleArtInset));
        // The product's picture may reach over the frame, its caption with it.
        var picture = card.Find(CashShopWindowBundleEntry.ProductImage)!;
        var placed = card.GetComponentsInChildren<TextLabel>().Where(l => l.SceneObject.Parent != picture).Select(static l => l.RectTransform)
            .Concat(card.GetComponentsInChildren<Engine.UI.Controls.Button>().Select(static b => b.GetComponent<RectTransform>()!));
        Assert.All(placed, rect =>
        {
            // Half a unit of slack on each side absorbs layout rounding.
            var shown = rect.GetScreenRect();
            Assert.True(shown.XMin >= inner.XMin - 0.5f && shown.XMax <= inner.XMax + 0.5f && shown.YMin >= inner.YMin - 0.5f && shown.YMax <= inner.YMax + 0.5f, $"{rect.SceneObject.Name} {shown} stands on the card's frame line (inside it: {inner})");
        });
    }

    /// <summary>
    /// Inactive labels are searched too, so a part that starts hidden is still found; a missing
    /// name throws at once.
    /// </summary>
    private static TextLabel Label(SceneObject root, string name) =>
        root.GetComponentsInChildren<TextLabel>(includeInactive: true).First(l => l.SceneObject.Name == name);
}
