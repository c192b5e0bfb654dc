/*
 * Defines the mailbox window, the opened mail's window and the rows used in them, and passes on to
 * MailBlockTemplates for the blocks. Register ties each path to a builder; the builders only
 * create named elements, many of them inactive, which the behaviours find by name, fill and switch
 * on. The mailbox and the mail content are separate windows placed to look like one, so their
 * sizes and offsets depend on each other. Row and Passive also serve the battle detail templates.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;
using Category = Varnis.Client.Mail.MailCategory;

namespace Varnis.Client.UI;

/// <summary>
/// The mailbox: its tabs, lists and actions on the left of the screen, the opened mail's block stack on the right,
/// and the list rows, report blocks and block rows.
/// </summary>
[TemplateSet]
public static class MailWindowTemplates
{
    /// <summary>
    /// Tabs, list and action row share this width, and the tab and button widths are fitted to it.
    /// </summary>
    public const float ListWidth = 460f;
    /// <summary>
    /// The width the report rows are reckoned from: scouting rows take 32 less, and the lines
    /// inside an option group 48 less.
    /// </summary>
    public const float BlockWidth = 700f;
    public const float RowHeight = 88f;
    /// <summary>
    /// With RowHeight it gives a step of 92 from one mail to the next; ten mails take 10 * 88 + 9 *
    /// 4 = 916.
    /// </summary>
    public const float RowSpacing = 4f;

    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Window + "/" + UiSystem.SnakeCase(nameof(MailPopup));
    public static readonly string ContentPath = UiSystem.RootPath + "/" + UiLayers.Window + "/" + UiSystem.SnakeCase(nameof(MailContent));

    /// <summary>
    /// Content reckons with this size although it is another window. Its frame is 724 wide and
    /// centred 238 right of the middle, so it runs from -124 to 600. The mailbox panel, centred,
    /// reaches from -610 to 610 and its list ends at -134, which leaves 10 on either side of the
    /// frame.
    /// </summary>
    private static readonly Vector2 PopupSize = new(1220f, 680f);

    /// <summary>
    /// Row paths come from type names through nameof, so renaming a row class moves its template's
    /// path too.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(PopupPath, Popup);
        TemplateRegistry.Register(ContentPath, Content);
        TemplateRegistry.Register(Row(nameof(MailListItem)), ListItem);
        TemplateRegistry.Register(Row(nameof(MailRewardEntity)), RewardEntity);
        // The icon area is 596 wide. Four troop entries of 138 with gaps of 8 take 576; a fifth
        // would bring it to 722, past the edge.
        TemplateRegistry.Register(Row(nameof(ArticleScoutTroopByTier)), b => b.With<ArticleScoutTroopByTier>()
            .Size(BlockWidth - 32f, 132f).Layout(preferredWidth: BlockWidth - 32f, preferredHeight: 132f).With<Image>(i => i.Color = UiLook.Track)
            .LoadedPicture(ArticleScoutTroopByTier.TierImage, build: i => i.Place(8f, 50f, 48f, 32f).With<Image>(Passive), color: UiLook.Header)
            .Row(ArticleScoutTroopByTier.IconArea, r => r.Place(64f, 4f, BlockWidth - 104f, 124f), spacing: 8f));
        // Slot, name and count are stacked without overlap: 2 to 66, 68 to 96 and 96 to 122 of the
        // 124 height.
        TemplateRegistry.Register(Row(nameof(ArticleScoutTroopEntry)), b => b.With<ArticleScoutTroopEntry>()
            .Size(138f, 124f).Layout(preferredWidth: 138f, preferredHeight: 124f)
            .Element(ArticleScoutTroopEntry.IconArea, a => a.Stretch()
                .Template(BlockTemplates.Path<BaseTroopSlot>(), t => t.Named(ArticleScoutTroopEntry.Slot).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(64f, 64f).Position(0f, -2f))
                .Text(ArticleScoutTroopEntry.NameText, string.Empty, 0f, 68f, 138f, 28f, 14f, UiLook.Text, TextAnchor.MiddleCenter)
                .Text(ArticleScoutTroopEntry.CountText, string.Empty, 0f, 96f, 138f, 26f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)));
        // The whole icon area starts inactive, so an unfilled row shows neither an empty slot nor
        // a blank amount.
        TemplateRegistry.Register(Row(nameof(ArticleScoutTrap)), b => b.With<ArticleScoutTrap>()
            .Size(200f, 72f).Layout(preferredWidth: 200f, preferredHeight: 72f)
            .Element(ArticleScoutTrap.IconArea, a => a.Stretch().Inactive()
                .Template(BlockTemplates.Path<BaseTrapSlot>(), t => t.Named(ArticleScoutTrap.Slot).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(64f, 64f).Position(4f, 0f))
                .Text(ArticleScoutTrap.AmountText, string.Empty, 76f, 0f, 120f, 72f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleLeft)));
        // The top padding of 36 clears the title, which ends at 34. The text for no options sits
        // at the same 36 where the first option would, so the two are meant to exclude each other.
        // The group has no fixed height and grows with its options.
        TemplateRegistry.Register(Row(nameof(ArticleScoutOptionGroup)), b => b.With<ArticleScoutOptionGroup>()
            .Layout(preferredWidth: BlockWidth - 32f).ColumnLayout(2f, new Engine.UI.Layout.RectOffset(8, 8, 36, 8)).FitContent().With<Image>(i => i.Color = UiLook.Track)
            .Text(ArticleScoutOptionGroup.TitleText, string.Empty, 8f, 4f, BlockWidth - 48f, 30f, UiLook.SmallSize, UiLook.Primary)
            .Text(ArticleScoutOptionGroup.EmptyText, "$str_ui_mail_scout_option_none", 8f, 36f, BlockWidth - 48f, 28f, UiLook.SmallSize, UiLook.MutedText)
            .Column(ArticleScoutOptionGroup.OptionGrid, c => c.FitContent(), spacing: 2f));
        // The width equals the group's 668 less its side padding of 8 each, 652.
        TemplateRegistry.Register(Row(nameof(ArticleScoutOptionEntry)), b => b.With<ArticleScoutOptionEntry>()
            .Size(BlockWidth - 48f, 26f).Layout(preferredWidth: BlockWidth - 48f, preferredHeight: 26f)
            .Text(ArticleScoutOptionEntry.NameText, string.Empty, 0f, 0f, BlockWidth - 48f, 26f, UiLook.SmallSize, UiLook.Text, TextAnchor.MiddleLeft));
        // The scroll view ends at 80 + 300 = 380, leaving the lower 100 of the panel to the button
        // row.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(MailRewardResultPopup)), b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(620f, 480f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_mail_reward_result")
            .ScrollView("sys_scroll", content: c => c.Column(MailRewardResultPopup.ResultList, l => l.FitContent(), spacing: 4f), build: s => s.Place(24f, 80f, 572f, 300f), style: UiLook.Style with { Panel = UiLook.Track })
            .ButtonRow(r => r.ActionButton("close_button", "sys_close_txt", UiSystem.ConfirmKey, UiLook.PrimaryButton))));
        // The icon lies 4 inside the rarity picture, so the rarity shows as a border, and the
        // value band covers the icon's lower part. The common background stands until another
        // rarity is set.
        TemplateRegistry.Register(Row(nameof(MailRewardItem)), b => b.With<MailRewardItem>()
            .Size(556f, 64f).Layout(preferredWidth: 556f, preferredHeight: 64f).With<Image>(i => i.Color = UiLook.Panel)
            .LoadedPicture(MailRewardItem.RarityImage, build: i => i.Place(4f, 4f, 56f, 56f).With<Image>(Passive), path: UiHelper.GetItemBackgroundImageName(Varnis.Data.RarityType.Common))
            .LoadedPicture(MailRewardItem.IconImage, build: i => i.Place(8f, 8f, 48f, 48f).With<Image>(Passive), color: UiLook.Placeholder)
            .Image(MailRewardItem.ValueBackground, build: i => i.Place(4f, 40f, 56f, 20f).Inactive().With<Image>(Passive)
                .Label(MailRewardItem.ValueText, string.Empty, l => l.Stretch().With<TextLabel>(x => x.FontSize = 12f), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Backdrop)
            .Text(MailRewardItem.NameText, string.Empty, 72f, 0f, 360f, 64f, 18f, UiLook.Text)
            .Text(MailRewardItem.CountText, string.Empty, 440f, 0f, 100f, 64f, 18f, UiLook.Primary, TextAnchor.MiddleRight));
        MailBlockTemplates.Register();
    }

    /// <summary>
    /// Gives the path of a row template from its type name. Registration and look-up have to agree
    /// on this form.
    /// </summary>
    internal static string Row(string type) => RowLists.SubFolder + UiSystem.SnakeCase(type);

    /// <summary>
    /// Takes a picture out of pointer hits, so that a press on it reaches the toggle or button it
    /// covers.
    /// </summary>
    internal static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// The parts stack by fixed heights: tabs 76 to 128, list 136 to 596, actions 604 to 664 of
    /// 680. Changing one means moving those below it.
    /// </summary>
    private static void Popup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", PopupSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_mail")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Row(MailPopup.TabGroup, tabs =>
        {
            // The group makes the tabs exclusive; each toggle below joins it through grouped.
            tabs.Place(16f, 76f, ListWidth, 52f).With<ToggleGroup>();
            // These entries make the tabs, while the lists below come from MailPopup.Categories,
            // so a new category has to be added in both, and the division by five adjusted.
            foreach (var (category, text) in (ReadOnlySpan<(Category, string)>)[(Category.System, "$str_ui_mail_tab_system"), (Category.Alliance, "$str_ui_mail_tab_alliance"), (Category.War, "$str_ui_mail_tab_war"), (Category.Report, "$str_ui_mail_tab_report"), (Category.Bookmark, "$str_ui_mail_tab_bookmark")])
            {
                // Each tab is 460 / 5 - 4 = 88 wide; five tabs with four gaps of 4 take 456 of the
                // 460.
                tabs.Toggle(MailPopup.TabName(category), text, t => t.Layout(preferredWidth: (ListWidth / 5f) - 4f)
                    .With<TextLabel>(l => l.FontSize = 16f)
                    .RedDot(MailPopup.BadgeImage(category), MailPopup.BadgeText(category)), UiLook.Style with { FontSize = 16f }, grouped: true, boxSize: 0f);
            }
        }, spacing: 4f)
        .ScrollView(MailPopup.ScrollView, content: c =>
        {
            // The scroll view's own content object is renamed, since the popup looks it up under
            // this name.
            c.Object.Name = MailPopup.ContentList;
            foreach (var category in MailPopup.Categories)
            {
                // Every category has its own column in the one scroll content, and all start
                // inactive until the popup shows one. Switching off is allowed so that a list can
                // have no mail selected.
                c.Column(MailPopup.ListName(category), l => l.FitContent().With<ToggleGroup>(g => g.AllowSwitchOff = true).Inactive(), spacing: RowSpacing);
            }

            // Added after the columns, so it lies below whichever list is showing.
            c.Image(MailPopup.RequestLine, build: r => r.Layout(preferredHeight: 8f).Inactive(), color: UiLook.Primary);
        }, build: s => s.Place(16f, 136f, ListWidth, PopupSize.Y - 220f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 4f)
        .Image(MailPopup.FilledBox, build: i => i.Place(16f, 136f, 1f, 1f).Inactive(), color: UiLook.Track)
        .Image(MailPopup.EmptyBox, build: i => i.Place(16f, 136f, ListWidth, 120f).Inactive()
            .Label("sys_empty_txt", "$str_ui_mail_empty", l => l.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), color: UiLook.Track)
        .Row("sys_actions", r =>
        {
            r.Place(16f, PopupSize.Y - 76f, ListWidth, 60f);
            // The widths 150, 110, 64, 72 and 48 with four gaps of 4 come to exactly 460, so
            // widening a button means narrowing another.
            r.ActionButton(MailPopup.ReadReceiveAllButton, "sys_read_receive_all_txt", "$str_ui_mail_read_receive_all", UiLook.PrimaryButton, 150f, x => x.With<TextLabel>(l => l.FontSize = 16f))
                .ActionButton(MailPopup.DeleteReadButton, "sys_delete_read_txt", "$str_ui_mail_delete_read", UiLook.SecondaryButton, 110f)
                .ActionButton(MailPopup.BookmarkButton, "sys_bookmark_txt", "$str_ui_mail_bookmark", UiLook.SecondaryButton, 64f)
                .ActionButton(MailPopup.ShareButton, "sys_share_txt", "$str_ui_mail_share", UiLook.SecondaryButton, 72f)
                .ActionButton(MailPopup.DeleteButton, "sys_delete_txt", "$str_ui_mail_delete", UiLook.SecondaryButton, 48f);
        }, spacing: 4f));

    // Beside the mailbox's list, inside its frame.
    private static void Content(ObjectBuilder b) => b.Stretch()
        .Image("sys_content_frame", build: f => f.Anchor(new Vector2(0.5f, 0.5f)).Size(BlockWidth + 24f, PopupSize.Y - 100f).Position(238f, -30f)
            .ScrollView(MailContent.Scroll, content: c => c.Column(MailContent.Components, l => l.FitContent(), spacing: 8f), build: s => s.Stretch(8f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 8f), color: UiLook.Panel);

    /// <summary>
    /// The toggle comes first and fills the row, so the parts added later lie over it: the pictures
    /// let presses through to it, while the bookmark button keeps its own. Across the 444 width the
    /// texts end at 360, the reward picture at 396 and the bookmark button at 436.
    /// </summary>
    private static void ListItem(ObjectBuilder b) => b
        .With<MailListItem>()
        .Size(ListWidth - 16f, RowHeight).Layout(preferredWidth: ListWidth - 16f, preferredHeight: RowHeight)
        .Toggle(MailListItem.ToggleName, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Panel }, boxSize: 0f)
        .LoadedPicture(MailListItem.IconImage, build: i => i.Place(8f, 12f, 64f, 64f).With<Image>(Passive), color: UiLook.Placeholder)
        .ClippedText(MailListItem.TitleText, 80f, 6f, ListWidth - 180f, 30f, 18f, UiLook.Text)
        .ClippedText(MailListItem.ContentsText, 80f, 36f, ListWidth - 180f, 26f, 15f, UiLook.MutedText)
        .Text(MailListItem.TimeText, string.Empty, 80f, 62f, ListWidth - 180f, 22f, 13f, UiLook.MutedText)
        .Image(MailListItem.NewTag, build: i => i.Place(4f, 4f, 30f, 18f).Inactive().With<Image>(Passive)
            .Label("sys_new_txt", "N", l => l.Stretch().With<TextLabel>(x => x.FontSize = 12f), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Danger)
        .LoadedPicture(MailListItem.ReceivableReward, build: i => i.Place(ListWidth - 100f, 46f, 36f, 36f).Inactive().With<Image>(Passive), path: MailListItem.RewardPicture)
        .Button(MailListItem.BookmarkButton, string.Empty, x => x.Place(ListWidth - 64f, 10f, 40f, 40f)
            .LoadedPicture(MailListItem.KeepIcon, i => i.Stretch(5f).With<Image>(Passive), path: MailListItem.KeepPicture), UiLook.SecondaryButton)
        .Image(MailListItem.BookmarkImage, build: i => i.Place(ListWidth - 64f, 52f, 40f, 8f).Inactive().With<Image>(Passive), color: UiLook.Primary);

    /// <summary>
    /// The button fills the 80 by 80 square and the pictures over it are passive, so the whole
    /// square can be pressed. The quantity stands below it, from 78 to 96.
    /// </summary>
    private static void RewardEntity(ObjectBuilder b) => b
        .With<MailRewardEntity>()
        .Size(80f, 96f).Layout(preferredWidth: 80f, preferredHeight: 96f)
        .Button(MailRewardEntity.Button, string.Empty, x => x.Place(0f, 0f, 80f, 80f), UiLook.Style with { Control = UiLook.Track })
        .LoadedPicture(MailRewardEntity.RarityImage, build: i => i.Place(0f, 0f, 80f, 80f).With<Image>(Passive), path: UiHelper.GetItemBackgroundImageName(Varnis.Data.RarityType.Common))
        .LoadedPicture(MailRewardEntity.IconImage, build: i => i.Place(8f, 8f, 64f, 64f).With<Image>(Passive), color: UiLook.Placeholder)
        .Image(MailRewardEntity.ValueBackground, build: i => i.Place(0f, 56f, 80f, 22f).Inactive().With<Image>(Passive)
            .Label(MailRewardEntity.ValueText, string.Empty, l => l.Stretch().With<TextLabel>(x => x.FontSize = 13f), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Backdrop)
        .Text(MailRewardEntity.QuantityText, string.Empty, 0f, 78f, 80f, 18f, 14f, UiLook.Text, TextAnchor.MiddleCenter);
}
