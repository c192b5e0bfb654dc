/*
 * Registers the builders that lay out the secret operation screens. Register ties each template
 * path to a builder, and the private methods fill in the larger ones with fixed coordinates. The
 * element names come from constants on the behaviour classes, so a behaviour and its layout meet
 * through the same constant. Elements that exclude each other are stacked on one spot with their
 * starting visibility set here, and the behaviour switches them later. Texts that depend on player
 * data start empty.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The secret operations' HUD button beside the map's search button, their window with its level, limit and action point
/// panels over the mission list, the mission row and its reward row, and the level and break-through popups.
/// </summary>
[TemplateSet]
public static class SecretOperationTemplates
{
    /// <summary>
    /// These locale keys are handed to the builders as they are, for texts that need no value put
    /// into them.
    /// </summary>
    public const string ButtonKey = "$str_ui_secret_operation";
    public const string TitleKey = "$str_ui_secret_operation_title";
    public const string DoingKey = "$str_ui_secret_operation_doing";
    public const string MoveKey = "$str_ui_secret_operation_move";
    public const string RewardGetKey = "$str_ui_secret_operation_reward_get";
    public const string FocusKey = "$str_ui_secret_operation_hero_focus";
    public const string EmptyKey = "$str_ui_secret_operation_empty";
    public const string BreakthroughKey = "$str_ui_secret_operation_breakthrough";
    public const string LevelInfoKey = "$str_ui_secret_operation_level_info";
    public const string LevelResultKey = "$str_ui_secret_operation_level_result";
    public const string CountKey = "$str_ui_secret_operation_count";
    public const string SatisfiedKey = "$str_ui_secret_operation_condition_satisfied";
    public const string NotSatisfiedKey = "$str_ui_secret_operation_condition_notsatisfied";
    public const string NewKey = "$str_ui_secret_operation_new";
    public const string MaxKey = "$str_ui_MAX_txt";

    /// <summary>
    /// Leaves 10 units below the lowest part of a row: the buttons start at 110 and are 52 high, so
    /// they end at 162. The debug strip uses the same height to cover the whole edge.
    /// </summary>
    private const float RowHeight = 172f;
    /// <summary>
    /// One grade column each in LevelBlock, from left to right; another key here adds a column to
    /// both level popups.
    /// </summary>
    private static readonly string[] GradeKeys = ["$str_rarity_name_01", "$str_rarity_name_02", "$str_rarity_name_03", "$str_rarity_name_04"];

    /// <summary>
    /// Joins root, layer and name with slashes. The window and popups are registered under the
    /// layer they open in, while list rows use RowLists.SubFolder instead.
    /// </summary>
    public static string Path(string layer, string name) => UiSystem.RootPath + "/" + layer + "/" + name;

    public static void Register()
    {
        // The button, window and popups get a layer path; the two templates under
        // RowLists.SubFolder are pieces placed inside a list.
        TemplateRegistry.Register(Path(UiLayers.Hud, "secret_operation_button"), Button);
        TemplateRegistry.Register(Path(UiLayers.Window, "secret_operation_window"), b => b.Window(new Vector2(1040f, 700f), TitleKey, Window));
        // SecretOperationWindow adds one of these for each mission, through its List.Add call.
        TemplateRegistry.Register(RowLists.SubFolder + "secret_operation_entry", Entry);
        // Size and layout are both 96 by 96, the height of the reward rows in Entry and Overcome,
        // and the slot stretches over all of it.
        TemplateRegistry.Register(RowLists.SubFolder + "secret_operation_reward_item", b => b
            .With<SecretOperationRewardItem>()
            .Size(96f, 96f).Layout(96f, 96f)
            .Child(SecretOperationRewardItem.Slot, s => BlockTemplates.StackableSlotBody(s).Stretch()));
        // The second block sits in its own NextLevel element, so the arrow, texts and grade row of
        // the next level can be hidden together when there is none.
        TemplateRegistry.Register(Path(UiLayers.Popup, "secret_operation_level_info_popup"), b => b.Window(new Vector2(640f, 460f), LevelInfoKey, p => p
            .LevelBlock(string.Empty, SecretOperationLevelInfoPopup.CurrentLevelText, SecretOperationLevelInfoPopup.CurrentCountText, SecretOperationLevelInfoPopup.CurrentRewardList, 90f)
            .Element(SecretOperationLevelInfoPopup.NextLevel, n => n.Stretch()
                .LevelBlock("sys_next_arrow", SecretOperationLevelInfoPopup.NextLevelText, SecretOperationLevelInfoPopup.NextCountText, SecretOperationLevelInfoPopup.NextRewardList, 250f))));
        // Both blocks hang directly on the popup here, without a NextLevel element around the
        // second, since a level change has two levels to show.
        TemplateRegistry.Register(Path(UiLayers.Popup, "secret_operation_level_result_popup"), b => b.Window(new Vector2(640f, 460f), LevelResultKey, p => p
            .LevelBlock(string.Empty, SecretOperationLevelResultPopup.PrevLevelText, SecretOperationLevelResultPopup.PrevCountText, SecretOperationLevelResultPopup.PrevRewardList, 90f)
            .LevelBlock("sys_next_arrow", SecretOperationLevelResultPopup.CurrentLevelText, SecretOperationLevelResultPopup.CurrentCountText, SecretOperationLevelResultPopup.CurrentRewardList, 250f)));
        TemplateRegistry.Register(Path(UiLayers.Popup, "secret_operation_overcome_popup"), b => b.Window(new Vector2(720f, 560f), BreakthroughKey, Overcome));
    }

    /// <summary>
    /// Anchor and pivot are both at (1, 1), so the negative position moves the frame inwards from
    /// that corner. The available and unavailable buttons share one spot, and so do the three texts
    /// below them at 62. The unavailable button, the update time and the new mark start hidden,
    /// which leaves the available button and the required level text showing until the behaviour
    /// decides.
    /// </summary>
    private static void Button(ObjectBuilder b) => b.Stretch()
        .Element("sys_frame", f => f.Anchor(Vector2.One).Pivot(Vector2.One).Size(220f, 100f).Position(-(3f * UiLook.Gap) - 440f, -144f)
            .ActionButton(SecretOperationButton.AvailableButton, "sys_available_txt", ButtonKey, UiLook.PrimaryButton, 220f, x => x.Place(0f, 0f, 220f, UiLook.ButtonHeight)
                .RedDot(SecretOperationButton.RedDot)
                .GuideMark(SecretOperationButton.Indicator))
            .ActionButton(SecretOperationButton.UnavailableButton, "sys_unavailable_txt", ButtonKey, UiLook.SecondaryButton, 220f, x => x.Place(0f, 0f, 220f, UiLook.ButtonHeight).Inactive())
            .Text(SecretOperationButton.UpdateTime, string.Empty, 0f, 62f, 220f, 36f, JobWindowLayout.Small, inactive: true, centred: true)
            .Text(SecretOperationButton.NewImage, NewKey, 0f, 62f, 220f, 36f, JobWindowLayout.Gold, inactive: true, centred: true)
            .Text(SecretOperationButton.RequireLevelText, string.Empty, 0f, 62f, 220f, 36f, JobWindowLayout.Muted, centred: true));

    /// <summary>
    /// LimitLevel and LimitLevelMax cover the same 320 by 90 area and only the first starts active;
    /// the window's Redraw then shows exactly one of them. The break-through button lies inside
    /// LimitLevel, so it disappears with it once the highest limit is reached.
    /// </summary>
    private static void Window(ObjectBuilder p) => p
        .Text(SecretOperationWindow.OperationLevelText, string.Empty, 24f, 80f, 260f, 40f, UiLook.Style)
        .Action(SecretOperationWindow.LevelTooltipButton, "?", UiLook.SecondaryButton, 290f, 80f, 44f, 40f)
        .ProgressBar("sys_operation_level_bg", SecretOperationWindow.OperationLevelFill, SecretOperationWindow.ProgressCountText, 24f, 126f, 310f)
        .Element(SecretOperationWindow.LimitLevel, l => l.Place(360f, 80f, 320f, 90f)
            .Text(SecretOperationWindow.LimitLevelText, string.Empty, 0f, 0f, 320f, 40f, UiLook.Style)
            .ActionButton(SecretOperationWindow.BreakthroughButton, "sys_limit_breakthrough_txt", BreakthroughKey, UiLook.SecondaryButton, 220f, x => x.Place(0f, 44f, 220f, 44f)
                .RedDot(SecretOperationWindow.RedDot)))
        .Element(SecretOperationWindow.LimitLevelMax, l => l.Place(360f, 80f, 320f, 90f).Inactive()
            .Text("sys_limit_level_max_txt", MaxKey, 0f, 0f, 320f, 40f, JobWindowLayout.Gold))
        .Text(SecretOperationWindow.ApInfoText, string.Empty, 720f, 80f, 220f, 40f, UiLook.Style)
        .Action(SecretOperationWindow.ApButton, "+", UiLook.PrimaryButton, 950f, 80f, 44f, 40f)
        .ProgressBar("sys_ap_bg", SecretOperationWindow.ApFill, "sys_ap_bar_txt", 720f, 126f, 274f)
        .Text(SecretOperationWindow.OperationTimeText, string.Empty, 24f, 176f, 500f, 36f, JobWindowLayout.Muted)
        .Text(SecretOperationWindow.RemainText, string.Empty, 540f, 176f, 454f, 36f, JobWindowLayout.Muted)
        .ScrollView(SecretOperationWindow.ScrollView, build: s =>
        {
            // Ends at 220 + 456 = 676, 24 units above the bottom of the 700 high window, and at 24
            // + 992 = 1016, the same 24 units from its right edge.
            s.Place(24f, 220f, 992f, 456f);
            // The rows live in the scroll view's content object, and this rename gives it the name
            // the window passes to its List calls. The path must exist in what ScrollView builds,
            // or the assignment throws while the template is being built.
            s.Object.Find("Viewport/Content")!.Name = SecretOperationWindow.OperationList;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 8f)
        .Text(SecretOperationWindow.ListEmptyText, EmptyKey, 24f, 400f, 992f, 60f, JobWindowLayout.Muted, inactive: true, centred: true);

    /// <summary>
    /// The move, reward and focus buttons share one rectangle and only the move button starts
    /// active, so whoever shows another has to hide the current one. That rectangle ends at 752 +
    /// 220 = 972, flush with the reward row's 672 + 300. Three reward items of 96 with gaps of 4
    /// take 296 of those 300 units. The debug strip on the left edge stays hidden until the
    /// window's MarkDebug turns it on.
    /// </summary>
    private static void Entry(ObjectBuilder b) => b
        .With<SecretOperationEntry>()
        .Layout(preferredHeight: RowHeight)
        .With<Image>(i => i.Color = UiLook.Panel)
        .LoadedPicture(SecretOperationEntry.Background, i => i.Place(8f, 8f, 140f, 140f).With<Image>(JobWindowLayout.Passive), UiLook.Header)
        .LoadedPicture(SecretOperationEntry.Illust, i => i.Place(18f, 18f, 120f, 120f).With<Image>(JobWindowLayout.Passive), UiLook.Placeholder)
        .Picture(SecretOperationEntry.Rarity, 160f, 10f, 36f, 36f)
        .Picture(SecretOperationEntry.TypeIcon, 200f, 10f, 36f, 36f)
        .Text(SecretOperationEntry.TitleText, string.Empty, 244f, 10f, 420f, 36f, UiLook.Style)
        .Text(SecretOperationEntry.DescriptionText, string.Empty, 160f, 50f, 504f, 64f, JobWindowLayout.Small)
        .Text(SecretOperationEntry.RemainTime, string.Empty, 160f, 120f, 504f, 36f, JobWindowLayout.Muted)
        .Row(SecretOperationEntry.RewardList, r => r.Place(672f, 10f, 300f, 96f), spacing: 4f)
        .Action(SecretOperationEntry.MoveButton, MoveKey, UiLook.PrimaryButton, 752f, 110f, 220f, 52f)
        .Action(SecretOperationEntry.RewardGetButton, RewardGetKey, UiLook.PrimaryButton, 752f, 110f, 220f, 52f, inactive: true)
        .Action(SecretOperationEntry.HeroFocusButton, FocusKey, UiLook.SecondaryButton, 752f, 110f, 220f, 52f, inactive: true)
        .Text(SecretOperationEntry.DoingLayer, DoingKey, 520f, 120f, 220f, 36f, JobWindowLayout.Gold, inactive: true)
        .Image(SecretOperationEntry.DebugCheck, build: d => d.Place(0f, 0f, 12f, RowHeight).Inactive(), color: UiLook.Danger);

    /// <summary>
    /// Starts in the refused state: the not-satisfied text shows, while the satisfied text on the
    /// same spot and the break-through button are inactive. The arrow and next level text are
    /// grouped under NextLevel, so they can be hidden together.
    /// </summary>
    private static void Overcome(ObjectBuilder p) => p
        .Text(SecretOperationOvercomePopup.ConditionText, string.Empty, 24f, 80f, 520f, 60f, UiLook.Style)
        .Text(SecretOperationOvercomePopup.NotSatisfied, NotSatisfiedKey, 550f, 80f, 146f, 60f, UiLook.Style with { Text = UiLook.Decrease }, centred: true)
        .Text(SecretOperationOvercomePopup.Satisfied, SatisfiedKey, 550f, 80f, 146f, 60f, UiLook.Style with { Text = UiLook.Increase }, inactive: true, centred: true)
        .Text(SecretOperationOvercomePopup.CurrentLevelText, string.Empty, 24f, 160f, 300f, 44f, UiLook.Style, centred: true)
        .Element(SecretOperationOvercomePopup.NextLevel, n => n.Stretch()
            .Text("sys_next_arrow", ">", 330f, 160f, 60f, 44f, JobWindowLayout.Gold, centred: true)
            .Text(SecretOperationOvercomePopup.NextLevelText, string.Empty, 396f, 160f, 300f, 44f, JobWindowLayout.Gold, centred: true))
        .Row(SecretOperationOvercomePopup.RewardList, r => r.Place(24f, 230f, 672f, 96f), spacing: 6f)
        .Action(SecretOperationOvercomePopup.OvercomeButton, BreakthroughKey, UiLook.PrimaryButton, 250f, 420f, 220f, inactive: true);

    // A level row: its level, its refill count and one label a grade column.
    private static ObjectBuilder LevelBlock(this ObjectBuilder b, string arrow, string levelText, string countText, string list, float top)
    {
        // An empty arrow name marks the first block, which has nothing above it to point from.
        if (arrow.Length > 0)
        {
            // Sits in the gap above the block: for a top of 250 it covers 220 to 248, clear of the
            // first block, whose grade row ends at 188.
            b.Text(arrow, "v", 24f, top - 30f, 592f, 28f, JobWindowLayout.Gold, centred: true);
        }

        // The count's caption is a separate element with "_label" added to its name, so that
        // filling countText leaves the caption alone.
        return b
            .Text(levelText, string.Empty, 24f, top, 160f, 40f, UiLook.Style)
            .Text(countText + "_label", CountKey, 190f, top, 200f, 40f, JobWindowLayout.Muted)
            .Text(countText, string.Empty, 390f, top, 80f, 40f, UiLook.Style)
            .Row(list, r =>
            {
                // Starts 50 below the top, under the 40 high texts: a top of 90 puts the row at
                // 140 to 188.
                r.Place(24f, top + 50f, 592f, 48f);
                // Four columns of 140 with three gaps of 8 take 584 of the row's 592 units; a
                // fifth would not fit at this width.
                foreach (var (key, i) in GradeKeys.Select(static (k, i) => (k, i)))
                {
                    // Element names count from 0 while the keys count from 01, so sys_grade_0
                    // shows $str_rarity_name_01.
                    r.Label("sys_grade_" + i, key, t => t.Layout(140f, 40f), JobWindowLayout.Small, TextAnchor.MiddleCenter);
                }
            }, spacing: 8f);
    }
}
