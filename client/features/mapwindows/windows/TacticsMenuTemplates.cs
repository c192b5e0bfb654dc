/*
 * Builds the element trees of the tactics buttons, the menu panel and the information popup,
 * registered as builder callbacks under a path of root, layer and name. Menu composes the panel
 * with ItemRow and Variant, giving elements the names by which TacticsMenuContent later fills
 * them. The vertical places form one chain from the header down through the shield row and the
 * anti-scout row to the variants, so a change to one height moves what follows. ArrangeVariants
 * works on the finished menu instead, moving two of its blocks at each redraw.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The tactics HUD: the button over the bottom menu at the right (in the city and on the map), the map's menu panel
/// at the right edge with its two item rows, the variants of the tapped item and the recall row, and the information
/// popup.
/// </summary>
[TemplateSet]
public static class TacticsMenuTemplates
{
    /// <summary>
    /// The {0} in these names is the variant's index, 0 to 2, filled in by TacticsMenuContent.Named
    /// both when building and when drawing.
    /// </summary>
    public const string VariantButton = "sys_variant_btn_{0}";
    public const string VariantIcon = "sys_variant_img_{0}";
    public const string VariantName = "sys_variant_txt_{0}";
    public const string VariantPrice = "sys_variant_gold_txt_{0}";
    public const string VariantGold = "sys_variant_gold_img_{0}";
    public const string GoldPicture = "icon/point/gold";
    public const string RecallPicture = "ui/field/recall_all";

    /// <summary>
    /// Rows and the detail area take 24 less than this (416) and variants 40 less (400), which
    /// leaves margins of 12 and 20 at each side.
    /// </summary>
    private const float Width = 440f;
    private const float RowHeight = 70f;
    /// <summary>
    /// The distance from one variant's top to the next; the button itself is 6 shorter, so 48 high
    /// with a gap of 6.
    /// </summary>
    private const float VariantStep = 54f;
    /// <summary>
    /// Used as both anchor and pivot, so a Y position is the distance of an element's top edge from
    /// its parent's top, negative going down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    private static float ShieldRowY => -UiLook.HeaderHeight - 8f;

    /// <summary>
    /// One row and a gap of 8 below the shield row, so 78 lower. ArrangeVariants uses it as the
    /// resting place of this row and, under the shield, as the place of the variants.
    /// </summary>
    private static float ScoutRowY => ShieldRowY - RowHeight - 8f;

    /// <summary>
    /// Three variants at 54 make 162. The height is the same for the two anti-scout variants, whose
    /// third place stays empty.
    /// </summary>
    private const float DetailHeight = TacticsMenuContent.MaxVariants * VariantStep;

    public static void Register()
    {
        foreach (var (layer, name) in new[] { (UiLayers.Hud, "field_tactics_button"), (UiLayers.Hud, "lobby_tactics_button") })
        {
            // Anchor and pivot are the lower right corner, so the negative X moves the button in
            // from the edge, and the Y lifts it by one button height and two gaps.
            TemplateRegistry.Register(UiSystem.RootPath + "/" + layer + "/" + name, b => b.Stretch()
                .ActionButton(FieldTacticsButton.Button, "sys_button_txt", "$str_ui_tactics", UiLook.SecondaryButton, UiLook.ButtonWidth * 0.6f, x => x
                    .Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-UiLook.Gap, (2f * UiLook.Gap) + UiLook.ButtonHeight)));
        }

        // The map's menu and the city's are one design.
        foreach (var name in new[] { "field_tactics_menu", "lobby_tactics_menu" })
        {
            TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Hud + "/" + name, Menu);
        }

        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/tactics_info_popup", b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(560f, 320f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_tactics")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .BodyText("sys_body_txt", "$str_ui_tactics_info", UiLook.HeaderHeight + UiLook.Gap, UiLook.Padding)));
    }

    /// <summary>
    /// The frame hangs at the middle of the right edge, 40 lower. Measured from its top, rows and
    /// variants end 326 below the header height, and the recall row begins at 402 (484 less 12 and
    /// 70), so a taller row, another variant or a header above 76 needs a higher frame.
    /// </summary>
    private static void Menu(ObjectBuilder b) => b.Stretch()
        .FramedPanel("sys_frame", new Vector2(Width, 484f), p =>
            {
                p.HeaderBand("sys_title_txt", "$str_ui_tactics")
                    .ActionButton(TacticsMenuContent.InfoButton, "sys_info_txt", "?", UiLook.SecondaryButton, 56f, c => c.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(4f, -4f).Size(56f, 56f))
                    .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
                // The cover is built for the shield alone, since DrawTimes has a penalty countdown
                // for no other row.
                ItemRow(p, "shield", TacticsMenuContent.ShieldButton, ShieldRowY, cover: true);
                ItemRow(p, "scout", TacticsMenuContent.ScoutButton, ScoutRowY, cover: false);
                p.Panel(TacticsMenuContent.DetailArea, d =>
                {
                    // Hidden until Redraw finds a selected kind. The position equals the one
                    // ArrangeVariants sets when the shield is not selected, and the two must be
                    // changed together.
                    d.Anchor(Top).Pivot(Top).Size(Width - 24f, DetailHeight).Position(0f, ScoutRowY - RowHeight - 8f).Inactive();
                    for (var i = 0; i < TacticsMenuContent.MaxVariants; i++)
                    {
                        // The variants start at -3, -57 and -111, and the last one ends at -159,
                        // which leaves 3 of the 162 free at the bottom.
                        Variant(d, i);
                    }
                }, UiLook.Style with { Control = UiLook.Header });
                // Anchored to the frame's bottom, so it stays put when the rows above move. The
                // cover is a button of its own stretched over the row and built last; while shown
                // it takes the taps, and it starts hidden until DrawTime finds a cooldown running.
                p.Button(TacticsMenuContent.SkillButton, string.Empty, s => s.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(Width - 24f, RowHeight).Position(0f, 12f)
                    .Image("sys_skill_img", build: i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(56f, 56f).Position(10f, 0f).With<PictureCaption>().With<Image>(Passive))
                    .Label("sys_skill_name", "$str_ui_recall_all", t => t.Stretch().Offsets(new Vector2(86f, 0f), new Vector2(-8f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
                    .Button(TacticsMenuContent.SkillCover, string.Empty, c => c.Stretch().Inactive()
                        .Label(TacticsMenuContent.SkillRemainText, string.Empty, t => t.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), UiLook.Style with { Control = UiLook.Backdrop }), UiLook.SecondaryButton);
            }, place: f => f.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-UiLook.Gap, -40f));

    /// <summary>
    /// Puts the variants right under the tapped row: under the shield they take the anti-scout row's place and push
    /// it down; under the anti-scout (or with nothing tapped) both rows stand where they were built.
    /// </summary>
    public static void ArrangeVariants(UiBehaviour menu, bool underShield)
    {
        if (menu.Find<RectTransform>(TacticsMenuContent.ScoutButton) is { } scout)
        {
            // Under the shield this row drops by 170, the 162 of the variants and a gap of 8;
            // otherwise it returns to its built place, which also undoes an earlier move.
            scout.AnchoredPosition = new Vector2(0f, underShield ? ScoutRowY - DetailHeight - 8f : ScoutRowY);
        }

        if (menu.Find<RectTransform>(TacticsMenuContent.DetailArea) is { } detail)
        {
            // Under the shield the variants begin where the anti-scout row stood, otherwise 78
            // lower. Both layouts end at the same depth, so the recall row needs no moving.
            detail.AnchoredPosition = new Vector2(0f, underShield ? ScoutRowY : ScoutRowY - RowHeight - 8f);
        }
    }

    /// <summary>
    /// Keeps a picture from being the target of a tap, so that the tap goes to the button it lies
    /// on.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    // An item row: its picture, its name, its remaining time and, for the shield, the penalty cover over it.
    private static void ItemRow(ObjectBuilder p, string row, string button, float y, bool cover) => p
        .Button(button, string.Empty, r =>
        {
            // The order matters: the selection picture reaches 3 beyond the row and the back panel
            // then covers its middle, leaving a thin border. The name keeps 86 free at the left
            // for the picture, which ends at 66, and 150 at the right for the time, which takes
            // 148.
            r.Anchor(Top).Pivot(Top).Size(Width - 24f, RowHeight).Position(0f, y)
                .Image("sys_" + row + "_selected_img", build: s => s.Stretch(-3f).Inactive().With<Image>(Passive), color: UiLook.Primary)
                .Panel("sys_" + row + "_back", k => k.Stretch().With<Image>(Passive), UiLook.Style with { Control = UiLook.Secondary })
                .Image("sys_" + row + "_icon_img", build: i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(56f, 56f).Position(10f, 0f).With<PictureCaption>().With<Image>(Passive))
                .Label("sys_" + row + "_name", string.Empty, t => t.Stretch().Offsets(new Vector2(86f, 0f), new Vector2(-150f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
                .Element("sys_" + row + "_remain_time", e => e.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(140f, 40f).Position(-8f, 0f).Inactive()
                    .Label("sys_" + row + "_remain_time_txt", string.Empty, t => t.Stretch(), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight));
            if (cover)
            {
                // Added last so that it lies over the row's other elements. Unlike the recall's
                // cover it lets taps through, so the shield's variants can still be opened during
                // the penalty, and TacticsUse answers the attempt with the minutes left.
                r.Image("sys_" + row + "_cover_img", build: c => c.Stretch().Inactive().With<Image>(Passive)
                    .Label("sys_" + row + "_cover_remain_time_txt", string.Empty, t => t.Stretch(), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleCenter), color: UiLook.Backdrop);
            }
        }, UiLook.Style with { Control = UiLook.Panel });

    // One variant of the tapped item: picture, title, and its gold price while none is held (else the count held).
    private static void Variant(ObjectBuilder d, int i) => d
        .Button(TacticsMenuContent.Named(VariantButton, i), string.Empty, v => v.Anchor(Top).Pivot(Top).Size(Width - 40f, VariantStep - 6f).Position(0f, -3f - (i * VariantStep))
            .Image(TacticsMenuContent.Named(VariantIcon, i), build: x => x.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(48f, 48f).Position(6f, 0f).With<PictureCaption>().With<Image>(Passive))
            .Label(TacticsMenuContent.Named(VariantName, i), string.Empty, t => t.Stretch().Offsets(new Vector2(62f, 0f), new Vector2(-130f, 0f)).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft)
            .Image(TacticsMenuContent.Named(VariantGold, i), build: g => g.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(32f, 32f).Position(-90f, 0f).With<PictureCaption>().With<Image>(Passive))
            .Label(TacticsMenuContent.Named(VariantPrice, i), string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(84f, 48f).Position(-4f, 0f), UiLook.Style, TextAnchor.MiddleRight), UiLook.SecondaryButton);
}
