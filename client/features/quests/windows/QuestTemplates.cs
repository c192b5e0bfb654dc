/*
 * Builds the object trees of the quest UI in code and registers each one under a path derived from
 * the type name of its UI class. Register ties the paths to the private builder methods, and those
 * name child objects with constants from the UI classes, so both sides refer to a child by the
 * same constant. Place, Passive and the size constants are shared by the builders: Place measures
 * from the parent's top left corner with y growing downwards, and Passive lets clicks through a
 * picture. Text starting with "$str_" is a locale key, while empty labels and hidden parts are
 * left for runtime code to fill or show.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD quest panel and its rows, the quest popup with its two tabs and rows, the daily activity bar with its
/// boxes, and the guide's mark over an empty slot.
/// </summary>
[TemplateSet]
public static class QuestTemplates
{
    /// <summary>
    /// Width of the quest list itself; Panel adds 72 to it for the button column on the left, and
    /// MenuEntity takes 8 off it for a row.
    /// </summary>
    public const float PanelWidth = 250f;
    public const float RowHeight = 64f;
    /// <summary>
    /// Width of a popup row. The scroll views are 12 wider, and 24 + 852 + 24 fills the popup's
    /// 900, so a change here must be matched in PopupSize.
    /// </summary>
    public const float EntryWidth = 840f;
    public const float TitleHeight = 40f;
    /// <summary>
    /// The row ends 4 units below the rewards as drawn, so the reward height counts only after
    /// scaling: were RewardHeight 100, the row would be 70 + 60 + 4 = 134 high.
    /// </summary>
    public const float EntryHeight = RewardsTop + (RewardHeight * RewardScale) + 4f;
    public const float EntrySpacing = 4f;

    // A quest row's rewards are drawn small under its lines, yet their counts stay readable: at this scale a reward's
    // count (small type) still reads at 12 units, and the row is tall enough to hold the reward and its count.
    public const float RewardScale = 0.6f;
    /// <summary>
    /// Rewards start below the contents line, which PopupEntry places at 40 with a height of 28 and
    /// which therefore ends at 68.
    /// </summary>
    private const float RewardsTop = 70f;
    private const float RewardHeight = RewardTemplates.EntityHeight;

    /// <summary>
    /// These paths are built from class names, so renaming a window class moves its template to
    /// another path; anything that loads the window must use these fields or the same rule.
    /// </summary>
    public static readonly string PanelPath = Window(UiLayers.Hud, nameof(QuestPanel));
    public static readonly string PopupPath = Window(UiLayers.Popup, nameof(QuestPopup));
    public static readonly string GuideIndicatorPath = Window(UiLayers.Object, nameof(QuestGuideIndicator));

    /// <summary>
    /// Serves as both anchor and pivot. Y is 1 at the top here, which is why offsets down the
    /// screen are negative.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 PopupSize = new(900f, 620f);

    /// <summary>
    /// One controller, built once with the class and shared by all the menu rows. Each trigger
    /// leads to its state from any state, so a new effect can start while another is still running;
    /// the trigger names come from QuestMenuEntity and must stay in step with the code that fires
    /// them.
    /// </summary>
    private static readonly AnimatorController RowLook = AnimatorController.Create("quest_menu_entity", c => c
        .Trigger(QuestMenuEntity.NewTrigger)
        .Trigger(QuestMenuEntity.ClickTrigger)
        .Trigger(QuestMenuEntity.CompleteTrigger)
        .BaseLayer(l => l
            .EmptyState("quest_entity_idle")
            .State("quest_entity_new", 0.2f)
            .State("quest_entity_click", 0.2f)
            .State("quest_entity_complete", 0.3f)
            .FromAnyState("quest_entity_new", t => t.On(QuestMenuEntity.NewTrigger))
            .FromAnyState("quest_entity_click", t => t.On(QuestMenuEntity.ClickTrigger))
            .FromAnyState("quest_entity_complete", t => t.On(QuestMenuEntity.CompleteTrigger))));

    /// <summary>
    /// Joins root, layer and snake-cased type name with slashes. The layer must be the one the
    /// window opens on, as QuestPanel's UiLayer attribute and PanelPath both use UiLayers.Hud.
    /// </summary>
    public static string Window(string layer, string type) => UiSystem.RootPath + "/" + layer + "/" + UiSystem.SnakeCase(type);

    /// <summary>
    /// Adds no slash between folder and name, so any separator has to come from RowLists.SubFolder
    /// itself.
    /// </summary>
    public static string Row(string type) => RowLists.SubFolder + UiSystem.SnakeCase(type);

    /// <summary>
    /// A new row or window needs its line here to be found by path. Most builders attach their own
    /// component; the two section titles share one builder, so their lambdas attach it first and
    /// pass only the differing text.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(PanelPath, Panel);
        TemplateRegistry.Register(Row(nameof(QuestMenuEntity)), MenuEntity);
        TemplateRegistry.Register(PopupPath, Popup);
        TemplateRegistry.Register(Row(nameof(QuestPopupEntry)), PopupEntry);
        TemplateRegistry.Register(Row(nameof(QuestPopupMainTitle)), b => SectionTitle(b.With<QuestPopupMainTitle>(), "$str_ui_quest_main"));
        TemplateRegistry.Register(Row(nameof(QuestPopupSubTitle)), b => SectionTitle(b.With<QuestPopupSubTitle>(), "$str_ui_quest_sub"));
        TemplateRegistry.Register(Row(nameof(DailyMissionEntry)), MissionEntry);
        TemplateRegistry.Register(Row(nameof(DailyMissionBox)), MissionBox);
        TemplateRegistry.Register(Row(nameof(DailyRewardItem)), RewardLine);
        TemplateRegistry.Register(GuideIndicatorPath, b => b.Size(90f, 90f).GuideMark("sys_mark").Active());
    }

    /// <summary>
    /// Stops a decorative picture from catching the pointer, so a button beneath it still gets the
    /// click. Pictures laid over a button need this, or they would block it.
    /// </summary>
    internal static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// Sets a fixed rectangle from the parent's top left corner, with y given downwards and negated
    /// here: Place(8, 32, ...) ends up at position (8, -32). A negative y puts the object above its
    /// parent's top edge. Because the pivot is also top left, later scaling keeps that corner in
    /// place.
    /// </summary>
    private static ObjectBuilder Place(this ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Size(width, height).Position(x, -y);

    /// <summary>
    /// The left 64 units hold the buttons and the list starts at 72, which leaves a gap of 8 and
    /// explains the 72 added to the width. The open and close buttons occupy the same rectangle, so
    /// moving one means moving the other. The position is set directly rather than through Place,
    /// hence the explicit minus on QuestTop.
    /// </summary>
    private static void Panel(ObjectBuilder b) => b
        .Anchor(TopLeft).Pivot(TopLeft).Size(PanelWidth + 72f, 300f).Position(16f, -HudLeftColumn.QuestTop).With<CanvasGroup>()
        .Button(QuestPanel.QuestButton, string.Empty, q => q.Place(0f, 0f, 64f, 64f)
            .LoadedPicture(QuestPanel.QuestButtonIcon, build: i => i.Stretch(6f).With<Image>(Passive), color: UiLook.Placeholder)
            .RedDot(QuestPanel.RedDot, QuestPanel.RedDotCount)
            .GuideMark(QuestPanel.QuestGuide), UiLook.PrimaryButton)
        .Button(QuestPanel.ListOpenButton, ">", o => o.Place(0f, 72f, 64f, 40f), UiLook.SecondaryButton)
        .Button(QuestPanel.ListCloseButton, "<", o => o.Place(0f, 72f, 64f, 40f), UiLook.SecondaryButton)
        .Image(QuestPanel.Background, build: g => g.Place(72f, 0f, PanelWidth, HudLeftColumn.QuestListHeight).With<Image>(Passive), color: UiLook.Backdrop)
        .Element(QuestPanel.BodyInfo, body => body.Place(72f, 0f, PanelWidth, HudLeftColumn.QuestListHeight)
            .ScrollView("sys_quest_scroll", content: c => c.Column(QuestPanel.MainQuestArea, m => m.FitContent(), spacing: 2f), build: s =>
            {
                s.Stretch();
                // The scroll view's content object gets the list's name, so a lookup of QuestList
                // finds the parent of the rows and not the scroll view. The path must match what
                // ScrollView builds, since a missing object would throw here.
                s.Object.Find("Viewport/Content")!.Name = QuestPanel.QuestList;
            }, spacing: 2f))
        .Image(QuestPanel.FirstQuestGuide, build: g => g.Place(0f, 120f, 64f, 76f).With<Image>(Passive)
            .Label("sys_first_quest_guide_txt", "$str_ui_quest_first_guide", l => l.Stretch(2f).With<TextLabel>(x => x.FontSize = 14f), UiLook.Style with { Text = UiLook.PrimaryText }, TextAnchor.MiddleCenter), color: UiLook.Primary);

    /// <summary>
    /// A row is 242 wide: the text ends at 190 and the reward icon spans 194 to 238. The three tags
    /// share one place, as do the three title labels, so the row must show just the pair for its
    /// quest's kind. The size is given twice, once for the rectangle and once as the preferred size
    /// that a layout group reads. The button comes first and fills the row, with passive pictures
    /// over it.
    /// </summary>
    private static void MenuEntity(ObjectBuilder b) => b
        .With<QuestMenuEntity>()
        .Size(PanelWidth - 8f, RowHeight).Layout(preferredWidth: PanelWidth - 8f, preferredHeight: RowHeight)
        .Element(QuestMenuEntity.Entity, e => e.Stretch().WithAnimator(RowLook)
            .Button(QuestMenuEntity.Button, string.Empty, x => x.Stretch(), UiLook.Style with { Control = UiLook.Panel })
            .Image(QuestMenuEntity.MainTitle, build: t => t.Place(4f, 4f, 56f, 24f).With<Image>(Passive)
                .Label("sys_main_tag", "$str_ui_quest_main", l => l.Stretch().With<TextLabel>(x => x.FontSize = 14f), UiLook.Style with { Text = UiLook.PrimaryText }, TextAnchor.MiddleCenter), color: UiLook.Primary)
            .Image(QuestMenuEntity.SubTitle, build: t => t.Place(4f, 4f, 56f, 24f).With<Image>(Passive)
                .Label("sys_sub_tag", "$str_ui_quest_sub", l => l.Stretch().With<TextLabel>(x => x.FontSize = 14f), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Secondary)
            .Image(QuestMenuEntity.DailyTitle, build: t => t.Place(4f, 4f, 56f, 24f).With<Image>(Passive)
                .Label("sys_daily_tag", "$str_ui_quest_daily", l => l.Stretch().With<TextLabel>(x => x.FontSize = 14f), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Secondary)
            .Label(QuestMenuEntity.MainTitleText, string.Empty, l => l.Place(64f, 2f, PanelWidth - 124f, 28f).With<TextLabel>(x => x.FontSize = 16f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
            .Label(QuestMenuEntity.SubTitleText, string.Empty, l => l.Place(64f, 2f, PanelWidth - 124f, 28f).With<TextLabel>(x => x.FontSize = 16f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(QuestMenuEntity.DailyTitleText, string.Empty, l => l.Place(64f, 2f, PanelWidth - 124f, 28f).With<TextLabel>(x => x.FontSize = 16f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(QuestMenuEntity.QuestText, string.Empty, l => l.Place(8f, 32f, PanelWidth - 68f, 28f).With<TextLabel>(x => x.FontSize = 14f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .LoadedPicture(QuestMenuEntity.RewardIcon, build: i => i.Place(PanelWidth - 56f, 8f, 44f, 44f).With<Image>(Passive).Inactive(), color: UiLook.Placeholder)
            .GuideMark(QuestMenuEntity.QuestGuide));

    /// <summary>
    /// Both lists take the same rectangle, 136 from the top and 460 high, which leaves 24 at the
    /// bottom of the 620 panel. The daily list starts inactive so that the quest list is the one
    /// seen first; switching tabs has to swap them.
    /// </summary>
    private static void Popup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", PopupSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_quest")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Row("sys_tabs", tabs =>
        {
            // The toggle group is added before the tabs, which are created as grouped toggles. Two
            // tabs of 240 leave 20 of the 500 units for the gap between them.
            tabs.Place(24f, 76f, 500f, 48f).With<ToggleGroup>();
            Tab(tabs, QuestPopup.QuestTab, "$str_ui_quest_tab", QuestPopup.QuestTabOn, QuestPopup.QuestTabOff, QuestPopup.QuestRedDot, QuestPopup.QuestClearCount);
            Tab(tabs, QuestPopup.DailyMissionTab, "$str_ui_daily_mission_tab", QuestPopup.MissionTabOn, QuestPopup.MissionTabOff, QuestPopup.DailyRedDot, QuestPopup.DailyClearCount);
        }, spacing: UiLook.Gap)
        .ScrollView(QuestPopup.QuestList, content: c => c
            .Column(QuestPopup.MainQuests, m => m.FitContent(), spacing: 4f)
            .Column(QuestPopup.SubQuests, m => m.FitContent(), spacing: EntrySpacing), build: s => s.Place(24f, 136f, EntryWidth + 12f, PopupSize.Y - 160f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 8f)
        .ScrollView(QuestPopup.DailyMissionList, content: c => c
            .Column(QuestPopup.Top, m => m.FitContent())
            .Column(QuestPopup.DailyQuests, m => m.FitContent(), spacing: EntrySpacing), build: s => s.Place(24f, 136f, EntryWidth + 12f, PopupSize.Y - 160f).Inactive(), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 8f));

    /// <summary>
    /// Builds a toggle without a check box (boxSize 0). Its state is shown by two strips instead,
    /// each 4 units high along the bottom edge and in the same place, so one must be hidden while
    /// the other shows.
    /// </summary>
    private static void Tab(ObjectBuilder tabs, string name, string text, string on, string off, string dot, string count) =>
        tabs.Toggle(name, text, t => t.Layout(preferredWidth: 240f)
            .Image(on, build: m => m.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 4f)).With<Image>(Passive), color: UiLook.Primary)
            .Image(off, build: m => m.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 4f)).With<Image>(Passive), color: UiLook.Secondary)
            .RedDot(dot, count), UiLook.Style, grouped: true, boxSize: 0f);

    /// <summary>
    /// Returns the builder so that it can serve as the body of the registration lambdas. The caller
    /// must have attached the row's component, since none is added here.
    /// </summary>
    private static ObjectBuilder SectionTitle(ObjectBuilder b, string title) => b
        .Size(EntryWidth, TitleHeight).Layout(preferredWidth: EntryWidth, preferredHeight: TitleHeight)
        .Image("sys_bg", build: i => i.Stretch().With<Image>(Passive)
            .Label("sys_section_txt", title, l => l.Stretch().Offsets(new Vector2(UiLook.Gap, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft), color: UiLook.Header);

    /// <summary>
    /// The continue button, the take button and the completed mark share one 200 by 60 rectangle,
    /// centred in height and 16 from the right edge (624 to 824 of 840). They stand for different
    /// states of a quest, so one is to be visible at a time. The texts end at 576 and stay clear of
    /// them.
    /// </summary>
    private static void PopupEntry(ObjectBuilder b) => b
        .With<QuestPopupEntry>()
        .Size(EntryWidth, EntryHeight).Layout(preferredWidth: EntryWidth, preferredHeight: EntryHeight)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Label(QuestPopupEntry.TitleText, string.Empty, l => l.Place(16f, 8f, 560f, 32f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .Label(QuestPopupEntry.ContentsText, string.Empty, l => l.Place(16f, 40f, 560f, 28f).With<TextLabel>(x => x.FontSize = 16f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .Row(QuestPopupEntry.Rewards, r => r.Place(16f, RewardsTop, 560f, RewardHeight).With<HorizontalLayoutGroup>(g =>
        {
            // With expansion and size control off, the rewards keep their own size and pack
            // together from the left; otherwise the group would stretch them over the 560 units.
            // The row is laid out at full size and then scaled, so its spacing of 8 is drawn as
            // 4.8 and its width as 336.
            g.ChildForceExpandWidth = false;
            g.ChildControlWidth = false;
            g.ChildForceExpandHeight = false;
            g.ChildControlHeight = false;
        }).Scaled(new Vector3(RewardScale, RewardScale, 1f)), spacing: 8f)
        .ActionButton(QuestPopupEntry.ContinueButton, "sys_continue_txt", "$str_ui_quest_continue", UiLook.SecondaryButton, 200f, c => c.Place(EntryWidth - 216f, (EntryHeight - 60f) / 2f, 200f, 60f))
        .ActionButton(QuestPopupEntry.TakeButton, "sys_take_txt", "$str_ui_quest_take", UiLook.PrimaryButton, 200f, c => c.Place(EntryWidth - 216f, (EntryHeight - 60f) / 2f, 200f, 60f))
        .Image(QuestPopupEntry.RewardComplete, build: m => m.Place(EntryWidth - 216f, (EntryHeight - 60f) / 2f, 200f, 60f).With<Image>(Passive)
            .Label("sys_complete_txt", "$str_ui_quest_complete", l => l.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), color: UiLook.Header);

    /// <summary>
    /// The box list and the bar both start at 40 and are 640 wide, so a box placed at a fraction of
    /// the list stands over the same fraction of the bar; change both together. The bar is not
    /// interactable because it only displays progress. The last reward's button sits apart, to the
    /// right of the bar's end at 680.
    /// </summary>
    private static void MissionEntry(ObjectBuilder b) => b
        .With<DailyMissionEntry>()
        .Size(EntryWidth, 200f).Layout(preferredWidth: EntryWidth, preferredHeight: 200f)
        .Button(DailyMissionEntry.BackgroundButton, string.Empty, x => x.Stretch(), UiLook.Style with { Control = UiLook.Header })
        .Label("sys_daily_title", "$str_ui_daily_point", l => l.Place(16f, 8f, 300f, 32f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .Label(DailyMissionEntry.DailyPointText, string.Empty, l => l.Place(320f, 8f, 200f, 32f), UiLook.Style, TextAnchor.MiddleLeft)
        .Label("sys_remain_title", "$str_ui_daily_reset_time", l => l.Place(520f, 8f, 180f, 32f).With<TextLabel>(x => x.FontSize = 16f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight)
        .Label(DailyMissionEntry.RemainTimeText, string.Empty, l => l.Place(704f, 8f, 120f, 32f), UiLook.Style, TextAnchor.MiddleLeft)
        .Slider(DailyMissionEntry.CurrentAchievement, s => s.Place(40f, 150f, 640f, 20f).With<Slider>(x => x.Interactable = false), UiLook.Style, handleWidth: 0f)
        .Element(DailyMissionEntry.BoxList, l => l.Place(40f, 48f, 640f, 100f))
        .ActionButton(DailyMissionEntry.LastRewardButton, "sys_last_reward_txt", "$str_ui_daily_last_reward", UiLook.PrimaryButton, 100f, c => c.Place(EntryWidth - 112f, 90f, 100f, 60f));

    /// <summary>
    /// The box stretches over the whole list, and only its 72 by 96 body is placed along it. Three
    /// pictures share one spot: the normal look starts visible, the ready and complete looks start
    /// hidden. The click button is drawn with zero alpha, so only the picture is seen. The reward
    /// info has a negative y and so opens above the body, ending 4 units over it; its inner height
    /// of 108 holds three reward lines (3 x 34 + 2 x 2 = 106).
    /// </summary>
    private static void MissionBox(ObjectBuilder b) => b
        .With<DailyMissionBox>()
        .Stretch()
        // The position slider only carries the box's place along the bar; the body is drawn there.
        .Slider(DailyMissionBox.PositionSlider, s => s.Anchor(Vector2.Zero).Size(1f, 1f).Inactive().With<Slider>(x => x.Interactable = false), UiLook.Style, handleWidth: 0f)
        .Element(DailyMissionBox.Body, body => body.Anchor(new Vector2(0f, 0.5f)).Size(72f, 96f).Position(0f, 0f)
            .Button(DailyMissionBox.ClickButton, string.Empty, x => x.Place(0f, 0f, 72f, 72f), UiLook.Style with { Control = UiLook.Backdrop with { A = 0f } })
            .LoadedPicture(DailyMissionBox.NormalLook, build: i => i.Place(4f, 4f, 64f, 64f).With<Image>(Passive), color: UiLook.Placeholder)
            .LoadedPicture(DailyMissionBox.ReadyLook, build: i => i.Place(4f, 4f, 64f, 64f).With<Image>(Passive).Inactive(), color: UiLook.Placeholder)
            .LoadedPicture(DailyMissionBox.CompleteLook, build: i => i.Place(4f, 4f, 64f, 64f).With<Image>(Passive).Inactive(), color: UiLook.Placeholder)
            .GuideMark(DailyMissionBox.CompleteFx)
            .Label(DailyMissionBox.ActivityPointText, string.Empty, l => l.Place(0f, 72f, 72f, 24f).With<TextLabel>(x => x.FontSize = 16f), UiLook.Style, TextAnchor.MiddleCenter)
            .Image(DailyMissionBox.RewardInfo, build: info => info.Place(-40f, -120f, 200f, 116f).Inactive()
                .Column(DailyMissionBox.RewardList, c => c.Stretch(4f), spacing: 2f), color: UiLook.Backdrop));

    /// <summary>
    /// The width of 192 is the reward info's 200 less its margin of 4 on both sides. Icon, name and
    /// count fill it without overlap: the name runs from 36 to 146 and the count from there to 192.
    /// </summary>
    private static void RewardLine(ObjectBuilder b) => b
        .With<DailyRewardItem>()
        .Size(192f, 34f).Layout(preferredWidth: 192f, preferredHeight: 34f)
        .LoadedPicture(DailyRewardItem.Icon, build: i => i.Place(0f, 1f, 32f, 32f).With<Image>(Passive), color: UiLook.Placeholder)
        .Label(DailyRewardItem.NameText, string.Empty, l => l.Place(36f, 0f, 110f, 34f).With<TextLabel>(x => x.FontSize = 14f), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(DailyRewardItem.CountText, string.Empty, l => l.Place(146f, 0f, 46f, 34f).With<TextLabel>(x => x.FontSize = 14f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleRight);
}
