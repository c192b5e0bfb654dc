/*
 * Registers two list windows and the row templates that fill them. ListWindow builds the titled
 * frame with its scrolling column, and Row builds the part that product and result rows share. The
 * windows add rows by list name and the row classes write to their controls by name, so the
 * constants used here tie the templates to that code.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The list of what a box can contain and the list of what it gave: titled frames with scrolling columns of entries.</summary>
[TemplateSet]
public static class RandomBoxTemplates
{
    /// <summary>
    /// The picture of 76 leaves 6 above and below. Name and count each take half the height, 44,
    /// less a margin of 4, so both labels are 40 high.
    /// </summary>
    public const float RowHeight = 88f;
    public const float RowWidth = 680f;

    public static readonly string ListPath = UiSystem.RootPath + "/" + UiLayers.Top + "/random_box_product_list";
    public static readonly string ProductPath = RowLists.SubFolder + "random_box_product";
    public static readonly string ResultPopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/random_box_result_popup";
    public static readonly string ResultPath = RowLists.SubFolder + "random_box_result";
    public const string ResultTitleKey = "$str_ui_reward_title";

    private static readonly Vector2 WindowSize = new(720f, 560f);

    public static void Register()
    {
        // The title starts empty because RandomBoxProductList writes the box's name into it; the
        // result window below has a fixed title key.
        TemplateRegistry.Register(ListPath, b => ListWindow(b, RandomBoxProductList.TitleText, string.Empty, RandomBoxProductList.ProductList));
        // The share label reaches 172 in from the right edge (160 wide, 12 inset). The shared name
        // and count labels stop at 180, which leaves 8 between them.
        TemplateRegistry.Register(ProductPath, b => Row<RandomBoxProduct>(b)
            .Label(RandomBoxProduct.ProbabilityText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(160f, 40f).Position(-12f, 0f), UiLook.Style, TextAnchor.MiddleRight));
        TemplateRegistry.Register(ResultPopupPath, b => ListWindow(b, "sys_title_txt", ResultTitleKey, RandomBoxResultPopup.ResultList));
        TemplateRegistry.Register(ResultPath, b => Row<RandomBoxResult>(b));
    }

    /// <summary>
    /// The list argument becomes the name of the scroll view's content object, which is what the
    /// window's code passes to List.
    /// </summary>
    private static ObjectBuilder ListWindow(ObjectBuilder b, string titleText, string titleKey, string list) =>
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p => p
            .HeaderBand(titleText, titleKey)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .ScrollView("sys_list_scroll", build: s =>
            {
                // The top inset adds the header's height to the gap, so the rows scroll below the
                // title band and not behind it.
                s.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -(UiLook.HeaderHeight + UiLook.Gap)));
                // Relies on the scroll view having a Viewport/Content child; if that path changed,
                // Find would give no object and building the window would fail here.
                s.Object.Find("Viewport/Content")!.Name = list;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f));

    /// <summary>Frame, icon, name and count, which both rows share; the width is declared, as a layout that sizes its rows would otherwise give them none.</summary>
    private static ObjectBuilder Row<T>(ObjectBuilder b)
        where T : SubUiBehaviour => b
            .With<T>()
            .Size(RowWidth, RowHeight)
            .Layout(preferredWidth: RowWidth, preferredHeight: RowHeight)
            .With<Image>(i => i.Color = UiLook.Panel)
            .LoadedPicture(RandomBoxProduct.RarityImage, build: f => f.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(76f, 76f).Position(6f, 0f)
                .PlaceholderImage(RandomBoxProduct.IconImage, string.Empty, i => i.Stretch(4f), textSize: 8f), color: UiLook.Edge)
            .Label(RandomBoxProduct.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(96f, RowHeight / 2f), new Vector2(-180f, -4f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(RandomBoxProduct.CountText, string.Empty, t => t.Stretch().Offsets(new Vector2(96f, 4f), new Vector2(-180f, -RowHeight / 2f)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft);
}
