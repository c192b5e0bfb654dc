/*
 * Builds the object trees of the achievement window and of its row types in code. Register hands
 * each private builder to TemplateRegistry under a path made from a class name. The builders name
 * their child objects with constants declared on the behaviour classes, and those classes later
 * look the objects up by the same names, so a control left unnamed or renamed here is not found
 * there. The claim marks, the claim button and the tooltip area start inactive;
 * UserAchievementEntry and UserAchievementPopup turn them on from the data.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The achievement window: a list of groups at their current tiers, each with its icon, progress, rewards and claim, and the tier tooltip.</summary>
[TemplateSet]
public static class AchievementTemplates
{
    public const float EntryWidth = 1000f;
    /// <summary>
    /// UserAchievementPopup adds this to EntrySpacing to get its pitch, 120 + 6 = 126, and works
    /// out from that alone which entries are in view: entry 10 is taken to start 1260 below the
    /// content's top. Row height and list spacing must both keep coming from these constants, or
    /// entries would be hidden while still on screen.
    /// </summary>
    public const float EntryHeight = 120f;
    public const float EntrySpacing = 6f;

    /// <summary>
    /// The name comes from nameof, so renaming the popup class changes the path as well. It is
    /// computed by a call and therefore cannot be a const.
    /// </summary>
    public static readonly string PopupPath = QuestTemplates.Window(UiLayers.Window, nameof(UserAchievementPopup));

    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// The list is measured from this: 24 + 1000 + 12 leaves a margin of 24 at the right of 1060,
    /// and 80 + 536 leaves 24 below in 640.
    /// </summary>
    private static readonly Vector2 Size = new(1060f, 640f);

    public static void Register()
    {
        TemplateRegistry.Register(PopupPath, Popup);
        TemplateRegistry.Register(QuestTemplates.Row(nameof(UserAchievementEntry)), Entry);
        TemplateRegistry.Register(QuestTemplates.Row(nameof(AchievementIcon)), Icon);
        TemplateRegistry.Register(QuestTemplates.Row(nameof(AchievementItem)), Item);
        TemplateRegistry.Register(QuestTemplates.Row(nameof(AchievementRewardTooltipEntry)), TooltipLine);
    }

    /// <summary>
    /// Takes x and y from the parent's top-left corner with y growing downwards, while the layout's
    /// own y grows upwards, hence the minus sign. Place(24, 80, ...) puts the object's top-left
    /// corner 24 to the right of and 80 below the parent's corner.
    /// </summary>
    private static ObjectBuilder Place(this ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Size(width, height).Position(x, -y);

    /// <summary>
    /// The tooltip area is a later sibling of the list and covers the whole panel while active.
    /// BackImage is fully transparent and serves as a measure: SetTooltipPosition reads its
    /// OffsetMax.Y as the lowest y the tooltip may take. The tooltip's scroll view stops 48 short
    /// of the top so that the close button, 40 high and 4 from the edge, stays clear of the lines.
    /// </summary>
    private static void Popup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", Size, p => p
        .HeaderBand(UserAchievementPopup.TitleText, "$str_ui_achievement_type_3")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .ScrollView(UserAchievementPopup.AchievementList, build: s =>
        {
            // The extra 12 in width lies beyond the entries. The height is 640 - 104 = 536, room
            // for four whole entries at a pitch of 126 and part of a fifth.
            s.Place(24f, 80f, EntryWidth + 12f, Size.Y - 104f);
            // The popup adds entries to ContentList and walks that object's children, so the
            // content made by the scroll view has to carry this name. The path depends on the
            // scroll view's own child names; if it no longer matched, building the window would
            // fail here.
            s.Object.Find("Viewport/Content")!.Name = UserAchievementPopup.ContentList;
        }, style: UiLook.Style with { Panel = UiLook.Track }, spacing: EntrySpacing)
        .Element(UserAchievementPopup.TooltipArea, area => area.Stretch().Inactive()
            .Image(UserAchievementPopup.BackImage, build: i => i.Place(24f, 80f, EntryWidth, 10f).With<Image>(QuestTemplates.Passive), color: UiLook.Backdrop with { A = 0f })
            .Image(UserAchievementPopup.Tooltip, build: t => t.Place(140f, 100f, 460f, 360f)
                .Image(UserAchievementPopup.Arrow, build: a => a.Anchor(new Vector2(0f, 0.5f)).Size(16f, 32f).Position(-8f, 0f).With<Image>(QuestTemplates.Passive), color: UiLook.Edge)
                .ScrollView(UserAchievementPopup.TooltipScroll, content: c => c.Column(UserAchievementPopup.TierRewardList, l => l.FitContent(), spacing: 4f),
                    build: s => s.Stretch().Offsets(new Vector2(8f, 8f), new Vector2(-8f, -48f)), spacing: 4f)
                .Button(UserAchievementPopup.TooltipCloseButton, "X", x => x.Anchor(Vector2.One).Pivot(Vector2.One).Size(40f, 40f).Position(-4f, -4f), UiLook.SecondaryButton),
                color: UiLook.Header)));

    // Everything an entry draws is under one body, which the popup turns off while the entry is out of view.
    private static void Entry(ObjectBuilder b) => b
        .With<UserAchievementEntry>()
        .Size(EntryWidth, EntryHeight).Layout(preferredWidth: EntryWidth, preferredHeight: EntryHeight)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Element(UserAchievementEntry.Body, body => body.Stretch()
            .Element(UserAchievementEntry.Left, l => l.Place(8f, 8f, 104f, 104f))
            .Label(UserAchievementEntry.TitleText, string.Empty, l => l.Place(124f, 10f, 460f, 32f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
            .Image("sys_progress_bg", build: bar => bar.Place(124f, 50f, 360f, 24f)
                .Image(UserAchievementEntry.Progress, build: f => f.Stretch().With<Image>(i =>
                {
                    // FillAmount only has an effect on a filled image; with another type the bar
                    // would be drawn whole at any progress.
                    i.Type = ImageType.Filled;
                    // Empty until the entry is activated and writes its achievement's rate.
                    i.FillAmount = 0f;
                    // The bar only shows a value, so it must not catch pointer input.
                    i.RaycastTarget = false;
                }), color: UiLook.Increase)
                .Label(UserAchievementEntry.RateText, string.Empty, t => t.Stretch().With<TextLabel>(x => x.FontSize = 16f), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Track)
            .Row(UserAchievementEntry.ItemList, r => r.Place(500f, 28f, 280f, 64f).With<HorizontalLayoutGroup>(g =>
            {
                // Expansion and width control are both off so that items keep their own width of
                // 64 and stand side by side from the start of the row. Four items take 4 * 64 + 3
                // * 6 = 274 of the 280 available.
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            }), spacing: 6f)
            .Image(UserAchievementEntry.CompleteMark, build: m => m.Place(EntryWidth - 196f, 30f, 180f, 60f).With<Image>(QuestTemplates.Passive).Inactive()
                .Label("sys_complete_txt", "$str_ui_achievement_complete", l => l.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), color: UiLook.Header)
            .Image(UserAchievementEntry.SatisfiedMark, build: m => m.Place(EntryWidth - 200f, 26f, 188f, 68f).With<Image>(QuestTemplates.Passive).Inactive(), color: UiLook.Primary with { A = 0.4f })
            .ActionButton(UserAchievementEntry.SatisfiedButton, "sys_satisfied_txt", "$str_ui_achievement_claim", UiLook.PrimaryButton, 180f, c => c.Place(EntryWidth - 196f, 30f, 180f, 60f).Inactive())
            .Image(UserAchievementEntry.UnsatisfiedMark, build: m => m.Place(EntryWidth - 196f, 30f, 180f, 60f).With<Image>(QuestTemplates.Passive).Inactive()
                .Label("sys_unsatisfied_txt", "$str_ui_achievement_in_progress", l => l.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), color: UiLook.Secondary));

    /// <summary>
    /// Stretches over its parent, which Entry makes 104 by 104, and the fixed coordinates are
    /// chosen for that size: the picture is centred, as 16 + 72 + 16 = 104, and the stars end at 80
    /// + 22 = 102.
    /// </summary>
    private static void Icon(ObjectBuilder b)
    {
        b.With<AchievementIcon>().Stretch()
            .Button(AchievementIcon.TooltipButton, string.Empty, x => x.Stretch(), UiLook.Style with { Control = UiLook.Header })
            .LoadedPicture(AchievementIcon.IconImage, build: i => i.Place(16f, 6f, 72f, 72f).With<Image>(QuestTemplates.Passive), color: UiLook.Placeholder)
            .Label(AchievementIcon.PointText, string.Empty, l => l.Place(60f, 56f, 40f, 22f).With<TextLabel>(x => x.FontSize = 14f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleRight);
        // Counts from 1 because the number goes into StarName, and the stars are looked up by that
        // name.
        for (var i = 1; i <= AchievementIcon.StarCount; i++)
        {
            // A for loop has one variable for all its turns, so the copy gives each lambda its own
            // number even if it runs after the loop has moved on.
            var at = i;
            // Star 1 stands at x = 2, star 2 at 22 and star 3 at 42. Each is made inactive, so an
            // icon shows none until they are turned on.
            b.Label(AchievementIcon.StarName(at), "★", l => l.Place(2f + ((at - 1) * 20f), 80f, 20f, 22f).With<TextLabel>(x => x.FontSize = 16f).Inactive(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter);
        }
    }

    /// <summary>
    /// The preferred size repeats the fixed size for the layout group of the reward row, whose
    /// height is also 64. The picture is centred in the width, 6 + 52 + 6, and the quantity fills
    /// the lowest 20 units.
    /// </summary>
    private static void Item(ObjectBuilder b) => b
        .With<AchievementItem>()
        .Size(64f, 64f).Layout(preferredWidth: 64f, preferredHeight: 64f)
        .Button(AchievementItem.TipButton, string.Empty, x => x.Stretch(), UiLook.Style with { Control = UiLook.Header })
        .LoadedPicture(AchievementItem.IconImage, build: i => i.Place(6f, 4f, 52f, 44f).With<Image>(QuestTemplates.Passive), color: UiLook.Placeholder)
        .Label(AchievementItem.QuantityText, string.Empty, l => l.Place(0f, 44f, 64f, 20f).With<TextLabel>(x => x.FontSize = 14f), UiLook.Style, TextAnchor.MiddleCenter)
        .GuideMark(AchievementItem.SatisfiedMark);

    /// <summary>
    /// A width of 420 fits the tooltip's scroll view, which is 460 - 16 = 444 wide. The title ends
    /// where the description starts, at 30, and the description ends at 108 of 110.
    /// </summary>
    private static void TooltipLine(ObjectBuilder b) => b
        .With<AchievementRewardTooltipEntry>()
        .Size(420f, 110f).Layout(preferredWidth: 420f, preferredHeight: 110f)
        .Label(AchievementRewardTooltipEntry.TitleText, string.Empty, l => l.Place(8f, 4f, 400f, 26f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .Label(AchievementRewardTooltipEntry.DescriptionText, string.Empty, l => l.Place(8f, 30f, 400f, 78f).With<TextLabel>(x => x.FontSize = 15f), UiLook.Style, TextAnchor.UpperLeft);
}
