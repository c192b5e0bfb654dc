/*
 * Registers two templates: the window that lists a box's contents and the row for one product. The
 * window's scroll content is renamed to the name RandomBoxProductList holds for its list, and the
 * row carries a RandomBoxProduct component whose constants name its images and labels.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The list of what a box can contain: a titled frame with a scrolling column of entries.</summary>
public static class RandomBoxTemplates
{
    /// <summary>
    /// Also splits the row: the name takes the half above 44, the count the half below.
    /// </summary>
    public const float RowHeight = 88f;

    public static readonly string ListPath = UiSystem.RootPath + "/" + UiLayers.Top + "/random_box_product_list";
    public static readonly string ProductPath = RowLists.SubFolder + "random_box_product";

    private static readonly Vector2 WindowSize = new(720f, 560f);

    public static void Register()
    {
        TemplateRegistry.Register(ListPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p => p
            .HeaderBand(RandomBoxProductList.TitleText, string.Empty)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .ScrollView("sys_product_scroll", build: s =>
            {
                // The top inset adds the header's height to the gap, so rows scroll beneath the
                // title and close button, not behind them.
                s.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -(UiLook.HeaderHeight + UiLook.Gap)));
                // Relies on the scroll view having a Viewport/Content child by now; without one
                // this throws while the window is built.
                s.Object.Find("Viewport/Content")!.Name = RandomBoxProductList.ProductList;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f)));
        // The labels' left inset of 96 clears the rarity frame, which spans 6 to 82, and their
        // right inset of 180 clears the probability, which reaches 172 in from the right edge.
        TemplateRegistry.Register(ProductPath, b => b
            .With<RandomBoxProduct>()
            .Size(680f, RowHeight)
            .Layout(preferredHeight: RowHeight)
            .With<Image>(i => i.Color = UiLook.Panel)
            .Image(RandomBoxProduct.RarityImage, build: f => f.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(76f, 76f).Position(6f, 0f)
                .PlaceholderImage(RandomBoxProduct.IconImage, string.Empty, i => i.Stretch(4f), textSize: 8f), color: UiLook.Edge)
            .Label(RandomBoxProduct.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(96f, RowHeight / 2f), new Vector2(-180f, -4f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(RandomBoxProduct.CountText, string.Empty, t => t.Stretch().Offsets(new Vector2(96f, 4f), new Vector2(-180f, -RowHeight / 2f)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .Label(RandomBoxProduct.ProbabilityText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(160f, 40f).Position(-12f, 0f), UiLook.Style, TextAnchor.MiddleRight));
    }
}
