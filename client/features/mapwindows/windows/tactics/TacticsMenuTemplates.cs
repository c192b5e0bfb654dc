/*
 * Builds the tactics interface in code and files each layout in TemplateRegistry. Register is the
 * entry point: it stores the two HUD buttons, the two menus and the popup under the UI root path
 * and their layer, and the rows under the row lists' folder. The private methods are the builders
 * it hands over. Most child names come from constants of the behaviour classes, which look their
 * controls up by those names, so a literal name here must match the one used there. Marks that
 * depend on game state start inactive and are switched on by the behaviours.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The tactics HUD: the button over the bottom menu at the right (in the city and on the map), the menu panel at the
/// right edge with its entry list, the variants' area that opens beside the tapped entry and the recall row, the rows
/// themselves, and the information popup.
/// </summary>
[TemplateSet]
public static class TacticsMenuTemplates
{
    /// <summary>
    /// The menu panel's width. DetailOffset takes half of it, so the variants' area follows the
    /// panel's left edge when this changes: 440 puts its right side at -228 from the entry's
    /// centre, 8 beyond the panel's edge at -220.
    /// </summary>
    private const float Width = 440f;
    /// <summary>
    /// Sets an entry's height, the recall row's height and the height of the list around the
    /// entries. DetailOffset also uses half of it, 35, to climb from an entry's centre to its top.
    /// </summary>
    private const float RowHeight = 70f;
    /// <summary>
    /// The distance from one variant to the next: a row of 48 and the column's spacing of 6. The
    /// spacing is written out separately in the sublist's template, so the two must be changed
    /// together.
    /// </summary>
    private const float VariantStep = 54f;
    private const float DetailWidth = 400f;
    /// <summary>
    /// Serves as anchor and pivot at once, so a position counts from the parent's top centre and a
    /// negative y moves down. Left does the same from the middle of the left edge.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>From the tapped entry's centre to the variants' top right corner: against the menu's left edge, level with the entry's top.</summary>
    public static readonly Vector2 DetailOffset = new(-(Width / 2f) - 8f, RowHeight / 2f);

    public static void Register()
    {
        foreach (var (layer, name) in new[] { (UiLayers.Hud, "field_tactics_button"), (UiLayers.Hud, "lobby_tactics_button") })
        {
            // Anchored at the bottom right and raised by one button height and two gaps, which
            // leaves a row of ordinary buttons free beneath it. Both names get the same button
            // name, so one click handler name fits either place.
            TemplateRegistry.Register(UiSystem.RootPath + "/" + layer + "/" + name, b => b.Stretch()
                .ActionButton(FieldTacticsButton.Button, "sys_button_txt", "$str_ui_tactics", UiLook.SecondaryButton, UiLook.ButtonWidth * 0.6f, x => x
                    .Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-UiLook.Gap, (2f * UiLook.Gap) + UiLook.ButtonHeight)));
        }

        // The map's menu and the city's are one design.
        foreach (var name in new[] { "field_tactics_menu", "lobby_tactics_menu" })
        {
            TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Hud + "/" + name, Menu);
        }

        // The body text starts below the header band by one gap, so it does not run under the
        // title.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/tactics_info_popup", b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(560f, 320f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_tactics")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .BodyText("sys_body_txt", "$str_ui_tactics_info", UiLook.HeaderHeight + UiLook.Gap, UiLook.Padding)));
        TemplateRegistry.Register(RowLists.SubFolder + "tactics_item", ItemRow);
        // The column is inset by 6 on each side and spaced by 6. Three variants need 3 × 48 + 2 ×
        // 6 = 156, which fits the 162 left inside the menu's detail area of 174.
        TemplateRegistry.Register(RowLists.SubFolder + "tactics_sublist", b => b.With<TacticsSublist>().Stretch().With<Image>(i => i.Color = UiLook.Header)
            .Column(TacticsSublist.SublistName, l => l.Stretch(6f), spacing: 6f));
        TemplateRegistry.Register(RowLists.SubFolder + "tactics_sublist_item", Variant);
        TemplateRegistry.Register(RowLists.SubFolder + "tactics_skill", SkillRow);
        TemplateRegistry.Register(RowLists.SubFolder + "protection_item_entity", ProtectionRow);
    }

    /// <summary>
    /// Keeps a picture from catching the pointer, so a tap on it reaches the button it lies on. The
    /// shield's penalty cover uses it too, which leaves a covered entry tappable.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// The item list is 2 × 70 + 8 = 148 high, room for two entries and the gap between them; a
    /// third would need a taller list and panel. The detail area is sized for the kind with the
    /// most variants, now three: 3 × 54 + 12 = 174. Its pivot is its top right corner, the point
    /// DetailOffset describes, and it stays hidden until an entry opens it.
    /// </summary>
    private static void Menu(ObjectBuilder b) => b.Stretch()
        .FramedPanel("sys_frame", new Vector2(Width, 340f), p =>
            {
                p.HeaderBand("sys_title_txt", "$str_ui_tactics")
                    .ActionButton(TacticsMenuContent.InfoButton, "sys_info_txt", "?", UiLook.SecondaryButton, 56f, c => c.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(4f, -4f).Size(56f, 56f))
                    .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
                    .Column(TacticsMenuContent.ItemList, l => l.Anchor(Top).Pivot(Top).Size(Width - 24f, (2f * RowHeight) + 8f).Position(0f, -UiLook.HeaderHeight - 8f), spacing: 8f)
                    .Column(TacticsMenuContent.SkillList, l => l.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(Width - 24f, RowHeight).Position(0f, 12f))
                    .Element(TacticsMenuContent.DetailArea, d => d.Anchor(Top).Pivot(Vector2.One).Size(DetailWidth, (TacticsSublist.Variants.Values.Max(static v => v.Length) * VariantStep) + 12f).Inactive());
            }, place: f => f.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-UiLook.Gap, -40f));

    // An entry: its picture, its name, its remaining time and, for the shield, the penalty cover over it.
    private static void ItemRow(ObjectBuilder b) => b.With<TacticsItem>().Layout(preferredHeight: RowHeight)
        .Button(TacticsItem.ItemButton, string.Empty, r => r.Stretch()
            .Image(TacticsItem.SelectedImage, build: s => s.Stretch(-3f).Inactive().With<Image>(Passive), color: UiLook.Primary)
            .Panel("sys_item_back", k => k.Stretch().With<Image>(Passive), UiLook.Style with { Control = UiLook.Secondary })
            .Image(TacticsItem.IconImage, build: i => i.Anchor(Left).Pivot(Left).Size(56f, 56f).Position(10f, 0f).With<PictureCaption>().With<Image>(Passive))
            .Label(TacticsItem.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(86f, 0f), new Vector2(-150f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Element(TacticsItem.RemainTime, e => e.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(140f, 40f).Position(-8f, 0f).Inactive()
                .Label(TacticsItem.RemainText, string.Empty, t => t.Stretch(), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight))
            .Image(TacticsItem.CoverImage, build: c => c.Stretch().Inactive().With<Image>(Passive)
                .Label(TacticsItem.CoverRemainText, string.Empty, t => t.Stretch(), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleCenter), color: UiLook.Backdrop),
            UiLook.Style with { Control = UiLook.Panel });

    // One variant: picture, title, and its gold price while none is held (else the count held).
    private static void Variant(ObjectBuilder b) => b.With<TacticsSublistItem>().Layout(preferredHeight: VariantStep - 6f)
        .Button(TacticsSublistItem.VariantButton, string.Empty, v => v.Stretch()
            .Image(TacticsSublistItem.ItemImage, build: x => x.Anchor(Left).Pivot(Left).Size(48f, 48f).Position(6f, 0f).With<PictureCaption>().With<Image>(Passive))
            .Label(TacticsSublistItem.ItemText, string.Empty, t => t.Stretch().Offsets(new Vector2(62f, 0f), new Vector2(-130f, 0f)).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft)
            .Image(TacticsSublistItem.GoldImage, build: g => g.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(32f, 32f).Position(-90f, 0f).With<PictureCaption>().With<Image>(Passive))
            .Label(TacticsSublistItem.GoldText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(84f, 48f).Position(-4f, 0f), UiLook.Style, TextAnchor.MiddleRight),
            UiLook.SecondaryButton);

    /// <summary>
    /// Unlike the shield's cover, the cooldown cover is a button of its own. It stretches over the
    /// row and takes the taps while it is active, so TacticsSkill can answer them with a different
    /// message.
    /// </summary>
    private static void SkillRow(ObjectBuilder b) => b.With<TacticsSkill>().Layout(preferredHeight: RowHeight)
        .Button(TacticsSkill.SkillButton, string.Empty, s => s.Stretch()
            .Image("sys_skill_img", build: i => i.Anchor(Left).Pivot(Left).Size(56f, 56f).Position(10f, 0f).With<PictureCaption>().With<Image>(Passive))
            .Label("sys_skill_name", "$str_ui_recall_all", t => t.Stretch().Offsets(new Vector2(86f, 0f), new Vector2(-8f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Button(TacticsSkill.RemainTime, string.Empty, c => c.Stretch().Inactive()
                .Label(TacticsSkill.RemainText, string.Empty, t => t.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), UiLook.Style with { Control = UiLook.Backdrop }),
            UiLook.SecondaryButton);

    /// <summary>
    /// The row itself is no button; only its use button acts. Name and description each get 40 of
    /// the 96 height, split at the middle with 8 left at top and bottom. Both end 150 from the
    /// right edge, clear of the button, which reaches 132 in (120 wide, 12 from the edge).
    /// </summary>
    private static void ProtectionRow(ObjectBuilder b) => b.With<ProtectionItemEntity>().Layout(preferredHeight: 96f).With<Image>(i => i.Color = UiLook.Header)
        .PlaceholderImage(ProtectionItemEntity.ItemImage, string.Empty, i => i.Anchor(Left).Pivot(Left).Size(72f, 72f).Position(10f, 0f), textSize: 8f)
        .Label(ProtectionItemEntity.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(96f, 48f), new Vector2(-150f, -8f)), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(ProtectionItemEntity.DescriptionText, string.Empty, t => t.Stretch().Offsets(new Vector2(96f, 8f), new Vector2(-150f, -48f)).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .ActionButton(ProtectionItemEntity.UseButton, "sys_use_txt", "$str_ui_use", UiLook.PrimaryButton, 120f, c => c.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-12f, 0f));
}
