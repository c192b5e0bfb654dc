/*
 * Registers the layouts of five barracks popups and of four kinds of row. Four popups go through
 * Window, which builds the backdrop, frame, header and close button and then hands the panel to a
 * content method; the finish-now popup uses a shared layout instead. TierList, Sides, Stats and
 * Side are the pieces those content methods share. The layouts only set the starting state: the
 * window and row classes find the objects by name, fill them and switch them on or off. Many names
 * are plain strings here, so renaming one means changing its users by hand.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using static Varnis.Client.UI.JobWindows.JobWindowLayout;

namespace Varnis.Client.UI;

/// <summary>
/// The barracks' windows: training, finish-now, tier upgrade with its progress and comparison windows, and their rows
/// (tier entries and cost entries). Controls are placed from the panel's top-left corner.
/// </summary>
[TemplateSet]
public static class TroopTemplates
{
    public static readonly string TrainingPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/troop_training_popup";
    public static readonly string FinishNowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/training_immediate_complete_popup";
    public static readonly string TierUpgradePath = UiSystem.RootPath + "/" + UiLayers.Popup + "/troop_tier_upgrade";
    public static readonly string UpgradingPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/troop_tier_upgrade_center_upgrading_window";
    public static readonly string DetailPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/troop_tier_upgrade_center_detail_info_window";
    /// <summary>
    /// Row templates sit under RowLists.SubFolder instead of a UI layer, as they are items inside a
    /// window and not windows themselves.
    /// </summary>
    public static readonly string TierEntryPath = RowLists.SubFolder + "troop_training_center_entry";
    public static readonly string CostEntryPath = RowLists.SubFolder + "troop_cost_entry";
    public static readonly string TroopsRowPath = RowLists.SubFolder + "troops_row";
    public static readonly string TroopEntityPath = RowLists.SubFolder + "troop_entity";

    /// <summary>
    /// With gaps of 12, eight tier entries take 8 * 120 + 7 * 12 = 1044 of the list's 1168 width; a
    /// ninth makes it 1176, and the list has to scroll.
    /// </summary>
    public const float EntryWidth = 120f;
    /// <summary>
    /// This is also the height of the scroll view in TierList, so a change here moves the lower
    /// edge of the tier list in each window that has one. The content below it starts at a fixed
    /// 232.
    /// </summary>
    public const float EntryHeight = 150f;
    private const float EntityWidth = 120f;
    /// <summary>
    /// The slot of 104 at the top and the amount label of 30 at the bottom leave 6 free between
    /// them.
    /// </summary>
    private const float EntityHeight = 140f;

    /// <summary>
    /// Anchor and pivot in this corner make y negative downwards, which is why the helpers take a
    /// positive top and pass it on as -top.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// The content methods place their controls by fixed numbers within this size. A width of 1200
    /// with margins of 16 gives the 1168 used for the tier list and the progress bar, so resizing
    /// the window means going through those numbers.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1200f, 660f);

    public static void Register()
    {
        TemplateRegistry.Register(TrainingPath, b => Window(b, string.Empty, Training));
        // This popup gets its frame and controls from FinishNowPopup; only the title key and the
        // three names that its window class looks up are given here.
        TemplateRegistry.Register(FinishNowPath, b => b.FinishNowPopup("$str_ui_training_immediate_complete", TrainingImmediateCompletePopup.RemainTimeText, TrainingImmediateCompletePopup.RequireGoldText, TrainingImmediateCompletePopup.ImmediatelyButton));
        TemplateRegistry.Register(TierUpgradePath, b => Window(b, "$str_ui_troop_upgrade_title", TierUpgrade));
        // The progress window carries the same title key as the upgrade window, and both start
        // with the same tier list and before-and-after block, so they look like one window in two
        // states.
        TemplateRegistry.Register(UpgradingPath, b => Window(b, "$str_ui_troop_upgrade_title", Upgrading));
        TemplateRegistry.Register(DetailPath, b => Window(b, "$str_ui_troop_details", Detail));
        TemplateRegistry.Register(TierEntryPath, TierEntry);
        // The icon ends at 40 and the amount starts at 46. The height equals that of the training
        // window's resource row, where four such entries with gaps of 12 take 676 of 712; a fifth
        // would need 848.
        TemplateRegistry.Register(CostEntryPath, b => b
            .With<TroopCostEntry>()
            .Size(160f, 44f).Layout(160f, 44f)
            .Image("sys_cost_bg", build: i => i.Stretch().With<Image>(Passive), color: UiLook.Header)
            .LoadedPicture(TroopCostEntry.Icon, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(36f, 36f).Position(4f, 0f).With<Image>(Passive))
            .Label(TroopCostEntry.Amount, string.Empty, t => t.Stretch().Offsets(new Vector2(46f, 0f), Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft));
        TemplateRegistry.Register(TroopsRowPath, b => b
            .With<TroopsRow>()
            .Size(EntityWidth * 4f, EntityHeight).Layout(preferredHeight: EntityHeight)
            .Row(TroopsRow.TroopList, r => r.Stretch(), spacing: 8f));
        // The size is given twice on purpose: Size sets the rectangle itself, while Layout tells
        // the surrounding row how much room the entity wants.
        TemplateRegistry.Register(TroopEntityPath, b => b
            .With<TroopEntity>()
            .Size(EntityWidth, EntityHeight).Layout(EntityWidth, EntityHeight)
            .Element(TroopEntity.Slot, s => BlockTemplates.TroopSlotBlock(s).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(104f, 104f))
            .Label(TroopEntity.AmountText, string.Empty, t => t.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(EntityWidth, 30f), Gold, TextAnchor.MiddleCenter));
    }

    /// <summary>
    /// Decorations must not catch pointer hits, or they would block the controls they lie over. In
    /// a tier entry, for example, the upgrading mark and the tier bar lie on top of the toggle that
    /// covers the whole entry.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// The content is added straight to the framed panel, so a content method's coordinates count
    /// from the panel and not from the screen.
    /// </summary>
    private static ObjectBuilder Window(ObjectBuilder b, string title, Action<ObjectBuilder> content) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p =>
    {
        // The close button reaches 60 below the panel's top (4 + 56), and the content methods
        // start their tier list at 72 to stay clear of it.
        p.HeaderBand("sys_title_text", title)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        // This runs after the header is built, so the content's objects come later among the
        // panel's children and are drawn over the header where they overlap.
        content(p);
    });

    // The tier entries of a barracks, side by side; the container holds the toggle group.
    // The list scrolls sideways when a barracks offers more tiers than the panel's width shows.
    private static ObjectBuilder TierList(this ObjectBuilder p, float top) => p
        .Element("sys_scroll_view", s =>
        {
            // Filled in by the row's callback and read by the scroll view's callback, so the row
            // has to be built before the scroll view is added. Swapping the two calls would make
            // the read below fail on null.
            SceneObject list = null!;
            s.Anchor(TopLeft).Pivot(TopLeft).Position(16f, -top).Size(1168f, EntryHeight).With<RectMask>()
                .Row("sys_troop_list", r =>
                {
                    list = r.Object;
                    // The width starts at 0 and the fitter widens it to what the entries prefer,
                    // which gives the scroll view its range; the height stays fixed. The toggle
                    // group sits here, on the parent of the entries, whose toggles are built as
                    // grouped.
                    r.Anchor(TopLeft).Pivot(TopLeft).Position(0f, 0f).Size(0f, EntryHeight).FitContent(FitMode.PreferredSize, FitMode.Unconstrained).With<ToggleGroup>();
                }, spacing: 12f)
                .With<ScrollView>(v =>
                {
                    // The scroll view moves only the object named as its content, while the mask
                    // on the outer element cuts off entries beyond the visible width.
                    v.Content = list.GetComponent<RectTransform>();
                    // The list is exactly as high as the view, so only sideways movement makes
                    // sense.
                    v.Vertical = false;
                });
        });

    /// <summary>
    /// The left column shows the chosen troop and the right one, from 452 on, holds several states
    /// laid over the same space: setting a quantity, an alert with its level-up button, training in
    /// progress, and training done. Only the quantity state starts visible. The window class has to
    /// hide one state when it shows another, or their texts and buttons overlap.
    /// </summary>
    private static void Training(ObjectBuilder p)
    {
        // Several controls share one place and rely on the window showing one at a time: the four
        // troop type pictures, the "+" and "-" signs, and each button with its inactive twin.
        // Order matters too. The stats area comes after the illustration and description, so it
        // covers them when opened (232 to 582) and stops above the toggle at 590, which stays
        // reachable to close it. The remaining time comes after its bar for the same reason, as
        // both use the same rectangle.
        p.TierList(72f)
            .PlaceholderImage(TroopTrainingPopup.IllustImage, string.Empty, i => i.Place(16f, 232f, 200f, 200f).Inactive())
            .Picture(TroopTrainingPopup.FootmanTypeImage, 226f, 232f, 36f, 36f)
            .Picture(TroopTrainingPopup.RangerTypeImage, 226f, 232f, 36f, 36f)
            .Picture(TroopTrainingPopup.RiderTypeImage, 226f, 232f, 36f, 36f)
            .Picture(TroopTrainingPopup.SiegeWeaponTypeImage, 226f, 232f, 36f, 36f)
            .Text(TroopTrainingPopup.SymbolText, string.Empty, 268f, 232f, 200f, 36f, UiLook.Style)
            .Text(TroopTrainingPopup.IllustNameText, string.Empty, 226f, 274f, 220f, 30f, Small)
            .Text(TroopTrainingPopup.IllustTierText, string.Empty, 226f, 306f, 220f, 30f, Muted)
            .Text("sys_owned_label", "$str_ui_troop_owned", 226f, 342f, 100f, 30f, Muted)
            .Text(TroopTrainingPopup.QuantityValueText, string.Empty, 326f, 342f, 120f, 30f, UiLook.Style)
            .Text(TroopTrainingPopup.DescText, string.Empty, 16f, 444f, 420f, 90f, Small)
            // A bar that opens and closes the stats, its "+" or "-" inside it; no check box beside the sign.
            .Image("sys_info_bar", build: i => i.Place(16f, 590f, 210f, 44f).With<Image>(Passive), color: UiLook.Secondary)
            .Toggle(TroopTrainingPopup.OpenInfoButton, "$str_ui_troop_stats", t => t.Place(16f, 590f, 210f, 44f), UiLook.Style, boxSize: 0f)
            .Action(TroopTrainingPopup.ArmyButton, "$str_ui_trainingground_title", UiLook.SecondaryButton, 240f, 586f, 200f, 52f)
            .Text(TroopTrainingPopup.InfoOpenImage, "+", 180f, 592f, 40f, 40f, Gold, centred: true)
            .Text(TroopTrainingPopup.InfoCloseImage, "-", 180f, 592f, 40f, 40f, Gold, centred: true)
            .Image(TroopTrainingPopup.InfoArea, build: a => Stats(a.Place(16f, 232f, 420f, 350f).Inactive(), string.Empty, 16f), color: UiLook.Header)
            .Image(TroopTrainingPopup.BgLineImage, build: l => l.Place(452f, 228f, 732f, 2f).With<Image>(Passive), color: UiLook.Edge)
            .Image(TroopTrainingPopup.BgLineImage2, build: l => l.Place(452f, 540f, 732f, 2f).With<Image>(Passive), color: UiLook.Edge)
            .Element(TroopTrainingPopup.Content, c => c.Stretch()
                .Element(TroopTrainingPopup.RequireResource, r => r.Stretch()
                    .Element(TroopTrainingPopup.TroopSettingArea, s => s.Stretch()
                        .Action(TroopTrainingPopup.DecreaseButton, "-", UiLook.SecondaryButton, 460f, 244f, 48f, 48f)
                        .Slider(TroopTrainingPopup.QuantitySlider, sl => sl.Place(520f, 252f, 400f, 32f).With<Slider>(x => x.WholeNumbers = true), UiLook.Style)
                        .Action(TroopTrainingPopup.IncreaseButton, "+", UiLook.SecondaryButton, 932f, 244f, 48f, 48f)
                        .InputField(TroopTrainingPopup.CountInput, "0", f => f.Place(992f, 244f, 180f, 48f), UiLook.Style)
                        .Text("sys_train_max_label", "$str_ui_troop_batch_max", 460f, 306f, 200f, 32f, Muted)
                        .Text(TroopTrainingPopup.TrainMaxText, string.Empty, 660f, 306f, 200f, 32f, UiLook.Style)
                        .Action(TroopTrainingPopup.TrainingMaxButton, "?", UiLook.SecondaryButton, 860f, 302f, 40f, 40f)
                        .Row(TroopTrainingPopup.ResourceList, r => r.Place(460f, 354f, 712f, 44f), spacing: 12f)
                        .Text("sys_time_label", "$str_ui_troop_time", 460f, 414f, 120f, 32f, Muted)
                        .Text(TroopTrainingPopup.ProcessingTimeText, string.Empty, 580f, 414f, 200f, 32f, UiLook.Style)
                        .Action(TroopTrainingPopup.GoToMilitaryCampButton, "$str_ui_troop_go_camp", UiLook.SecondaryButton, 460f, 470f, 220f)
                        .Action(TroopTrainingPopup.SummonButton, "$str_ui_troop_train", UiLook.PrimaryButton, 700f, 566f, 220f)
                        .Action(TroopTrainingPopup.SummonButtonInactive, "$str_ui_troop_train", UiLook.SecondaryButton, 700f, 566f, 220f, inactive: true)
                        .Action(TroopTrainingPopup.ImmediatelyButton, "$str_ui_troop_train_now", UiLook.PrimaryButton, 940f, 566f, 230f)
                        .Action(TroopTrainingPopup.ImmediatelyButtonInactive, "$str_ui_troop_train_now", UiLook.SecondaryButton, 940f, 566f, 230f, inactive: true)
                        .Picture("sys_gold_icon", 940f, 630f, 24f, 24f)
                        .Text(TroopTrainingPopup.ImmediatelyGoldCostText, string.Empty, 968f, 628f, 200f, 28f, Gold))
                    .Action(TroopTrainingPopup.TierUpgradeButton, "$str_ui_troop_tier_upgrade", UiLook.SecondaryButton, 460f, 566f, 220f, inactive: true))
                .Text(TroopTrainingPopup.AlertText, string.Empty, 460f, 300f, 712f, 80f, UiLook.Style, inactive: true)
                .Action(TroopTrainingPopup.GoToLevelUpButton, "$str_ui_troop_go_level_up", UiLook.PrimaryButton, 700f, 400f, 260f, inactive: true)
                .Element(TroopTrainingPopup.ProcessingStateInfo, s => s.Stretch().Inactive()
                    .Text(TroopTrainingPopup.SliderText, string.Empty, 460f, 250f, 712f, 36f, UiLook.Style)
                    .Action(TroopTrainingPopup.CancelButton, "$str_ui_cancel", UiLook.SecondaryButton, 460f, 566f, 220f)
                    .Action(TroopTrainingPopup.AccelerationButton, "$str_ui_troop_speed_up", UiLook.SecondaryButton, 700f, 566f, 220f)
                    .Action(TroopTrainingPopup.ImmediatelyProcessingButton, "$str_ui_troop_finish_now", UiLook.PrimaryButton, 940f, 566f, 230f)
                    .Picture("sys_gold_icon", 940f, 630f, 24f, 24f)
                    .Text(TroopTrainingPopup.ImmediatelyProcessingGoldCostText, string.Empty, 968f, 628f, 200f, 28f, Gold))
                .Image(TroopTrainingPopup.RemainTimeSliderContainer, build: bar => bar.Place(460f, 300f, 712f, 36f).Inactive()
                    .Image(TroopTrainingPopup.RemainTimeSlider, build: f => f.Stretch(3f).With<Image>(Fill), color: UiLook.Increase), color: UiLook.Panel)
                .Text(TroopTrainingPopup.RemainTimeToCompleteText, string.Empty, 460f, 300f, 712f, 36f, UiLook.Style, inactive: true, centred: true)
                .Element(TroopTrainingPopup.CompleteArea, a => a.Stretch().Inactive()
                    .Text("sys_complete_label", "$str_ui_troop_training_done", 460f, 300f, 712f, 40f, UiLook.Style, centred: true)
                    .Action(TroopTrainingPopup.CompleteButton, "$str_ui_troop_collect", UiLook.PrimaryButton, 706f, 400f, 220f))
                .Element(TroopTrainingPopup.CompleteEffect, e => e.Place(452f, 232f, 10f, 10f))
                .GuideMark(TroopTrainingPopup.QuestGuide));
    }

    // Five stat lines: name, value and a bar filled against the stat's full length.
    private static ObjectBuilder Stats(ObjectBuilder b, string prefix, float left)
    {
        // The five lines start at 16, 62, 108, 154 and 200, so the last ends at 230, well inside
        // the area's height of 350.
        var top = 16f;
        // The short names must match those in TroopStatBars.Stats, because TroopStatBars.Show
        // builds the names of the value texts and fill bars from them. The second item is a
        // label's locale key and not the number TroopStatBars uses for the stat.
        foreach (var (name, key) in new[] { ("att", "$str_ui_troop_stat_attack"), ("def", "$str_ui_troop_stat_defense"), ("life", "$str_ui_troop_stat_life"), ("spd", "$str_ui_troop_stat_speed"), ("loadage", "$str_ui_troop_stat_loadage") })
        {
            // Each line has three columns: the label, the value from left + 130 and the bar from
            // left + 224. With left at 16 the bar ends at 390 of the area's 420. The bar is 18
            // high and set 6 lower than the text, which centres it on the 30 high line.
            b.Text("sys_" + prefix + name + "_label", key, left, top, 130f, 30f, Muted)
                .Text("sys_" + prefix + name + "_value_text", string.Empty, left + 130f, top, 90f, 30f, UiLook.Style)
                .Image("sys_" + prefix + name + "_bar_bg", build: bar => bar.Place(left + 224f, top + 6f, 150f, 18f).With<Image>(Passive)
                    .Image("sys_" + prefix + name + "_fill_bar", build: f => f.Stretch(2f).With<Image>(Fill), color: UiLook.Primary), color: UiLook.Panel);
            top += 46f;
        }

        return b;
    }

    /// <summary>
    /// From top to bottom the window holds the tier list (72 to 222), the kinds before and after
    /// (232 to 418), the counts at 430, the quantity controls at 474, the resources at 540 and the
    /// buttons at 596. The rows stand close together, so a taller one needs those below it moved.
    /// </summary>
    private static void TierUpgrade(ObjectBuilder p)
    {
        // The content, description and info areas are built without children, so switching them
        // shows nothing from this layout. The upgrade and upgrade-now buttons each share a place
        // with a grey twin that starts hidden; showing both of a pair would stack them.
        p.TierList(72f).Sides(232f)
            .Element("sys_content", c => c.Stretch())
            .Element("troop_desc_area", c => c.Stretch())
            .Element("sys_info_area", c => c.Stretch().Inactive())
            .Element("sys_troop_setting_area", s => s.Stretch()
                .Text("sys_owned_label", "$str_ui_troop_owned", 460f, 430f, 140f, 32f, Muted)
                .Text(TroopTierUpgrade.QuantityValueText, string.Empty, 600f, 430f, 140f, 32f, UiLook.Style)
                .Text("sys_upgradable_label", "$str_ui_troop_upgradable", 760f, 430f, 200f, 32f, Muted)
                .Text(TroopTierUpgrade.SummonableText, string.Empty, 960f, 430f, 140f, 32f, UiLook.Style)
                .Action(TroopTierUpgrade.DecreaseButton, "-", UiLook.SecondaryButton, 300f, 474f, 48f, 48f)
                .Slider(TroopTierUpgrade.QuantitySlider, sl => sl.Place(360f, 482f, 480f, 32f).With<Slider>(x => x.WholeNumbers = true), UiLook.Style)
                .Action(TroopTierUpgrade.IncreaseButton, "+", UiLook.SecondaryButton, 852f, 474f, 48f, 48f)
                .InputField(TroopTierUpgrade.CountInput, "0", f => f.Place(912f, 474f, 180f, 48f), UiLook.Style))
            .Element("sys_resources_area", r =>
            {
                // Stretched over the whole panel, the group keeps its children on the panel's own
                // coordinates, so they can be placed with the same numbers as controls outside it.
                r.Stretch();
                // The four boxes start at 16, 228, 440 and 652. The last one ends at 852, just
                // short of the time label at 870.
                var left = 16f;
                // Each item names a box, its amount text, its add button and its icon. The names
                // are plain strings, and the order decides which resource stands in which numbered
                // box.
                foreach (var (area, text, button, icon) in new[]
                {
                    ("sys_resource_button1", "sys_food_text", "sys_resource_food_add_btn", "sys_food_icon"),
                    ("sys_resource_button2", "sys_wood_text", "sys_resource_wood_add_btn", "sys_wood_icon"),
                    ("sys_resource_button3", "sys_stone_text", "sys_resource_stone_add_btn", "sys_stone_icon"),
                    ("sys_resource_button4", "sys_iron_text", "sys_resource_iron_add_btn", "sys_iron_icon"),
                })
                {
                    // The callback captures this copy, which is new in each pass, and not the
                    // running left. If a callback ran after the loop, a captured left would put
                    // each box at 864.
                    var x = left;
                    // Inside the 200 wide box the icon takes 4 to 44, the amount 48 to 152 and the
                    // add button 156 to 196.
                    r.Image(area, build: a => a.Place(x, 540f, 200f, 48f)
                        .LoadedPicture(icon, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(40f, 40f).Position(4f, 0f).With<Image>(Passive))
                        .Label(text, string.Empty, t => t.Stretch().Offsets(new Vector2(48f, 0f), new Vector2(-48f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
                        .ActionButton(button, "sys_add_txt", "+", UiLook.SecondaryButton, 40f, x2 => x2.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(40f, 40f).Position(-4f, 0f)), color: UiLook.Header);
                    // The step is the box width of 200 plus a gap of 12.
                    left += 212f;
                }
            })
            .Text("sys_time_label", "$str_ui_troop_time", 870f, 532f, 100f, 28f, Muted)
            .Text(TroopTierUpgrade.ProcessingTimeText, string.Empty, 970f, 532f, 200f, 28f, UiLook.Style)
            .Action(TroopTierUpgrade.TierInfoButton, "$str_ui_troop_details", UiLook.SecondaryButton, 16f, 596f, 200f)
            .Action(TroopTierUpgrade.SummonButton, "$str_ui_troop_upgrade", UiLook.PrimaryButton, 700f, 596f, 220f)
            .Action(TroopTierUpgrade.SummonButtonInactive, "$str_ui_troop_upgrade", UiLook.SecondaryButton, 700f, 596f, 220f, inactive: true)
            .Action(TroopTierUpgrade.ImmediatelyButton, "$str_ui_troop_upgrade_now", UiLook.PrimaryButton, 940f, 596f, 230f)
            .Action(TroopTierUpgrade.ImmediatelyButtonInactive, "$str_ui_troop_upgrade_now", UiLook.SecondaryButton, 940f, 596f, 230f, inactive: true)
            .Picture("sys_gold_icon", 940f, 564f, 24f, 24f)
            .Text(TroopTierUpgrade.GoldCostText, string.Empty, 968f, 562f, 200f, 28f, Gold);
    }

    // The kind before and after an upgrade, with the counts they will hold.
    private static ObjectBuilder Sides(this ObjectBuilder p, float top) => p
        .PlaceholderImage("sys_prev_illust_image", string.Empty, i => i.Place(16f, top, 150f, 150f))
        .Element("sys_prev_troop_slot", s => BlockTemplates.TroopSlotBlock(s).Anchor(TopLeft).Pivot(TopLeft).Position(180f, -top))
        .Text("sys_previous_title_text", string.Empty, 180f, top + 120f, 300f, 32f, UiLook.Style)
        .Text("sys_prev_tier_troop_count_text", string.Empty, 180f, top + 154f, 300f, 32f, Gold)
        .Text("sys_arrow", ">>", 560f, top + 60f, 80f, 40f, Gold, centred: true)
        .PlaceholderImage("sys_next_illust_image", string.Empty, i => i.Place(680f, top, 150f, 150f))
        .Element("sys_next_troop_slot", s => BlockTemplates.TroopSlotBlock(s).Anchor(TopLeft).Pivot(TopLeft).Position(844f, -top))
        .Text("sys_next_title_text", string.Empty, 844f, top + 120f, 330f, 32f, UiLook.Style)
        .Text("sys_next_tier_troop_count_text", string.Empty, 844f, top + 154f, 330f, 32f, Gold);

    /// <summary>
    /// Keeps the upgrade window's tier list and before-and-after block but replaces the quantity
    /// and resource controls with progress. Those areas still exist here as empty, inactive objects
    /// under the same names. The progress part starts visible and the completion part hidden.
    /// </summary>
    private static void Upgrading(ObjectBuilder p)
    {
        // The finish-now button and the collect button share the place at 940, 596, so the
        // processing and completion parts must not be visible together. The remaining time is
        // added after the bar and uses the same rectangle, which puts the text on top of the fill.
        p.TierList(72f).Sides(232f)
            .Element("troop_desc_area", c => c.Stretch())
            .Element("sys_resources_area", c => c.Stretch().Inactive())
            .Element("sys_troop_setting_area", c => c.Stretch().Inactive())
            .Element("sys_info_area", c => c.Stretch().Inactive())
            .Text("sys_owned_label", "$str_ui_troop_owned", 16f, 430f, 140f, 32f, Muted)
            .Text("sys_quantity_value_text", string.Empty, 156f, 430f, 140f, 32f, UiLook.Style)
            .Element("sys_processing_state_info", s => s.Stretch()
                .Text("sys_slider_text", string.Empty, 16f, 470f, 1168f, 32f, UiLook.Style)
                .Action(TroopTierUpgradeCenterUpgradingWindow.CancelButton, "$str_ui_cancel", UiLook.SecondaryButton, 460f, 596f, 220f)
                .Action(TroopTierUpgradeCenterUpgradingWindow.AccelerationButton, "$str_ui_troop_speed_up", UiLook.SecondaryButton, 700f, 596f, 220f)
                .Action(TroopTierUpgradeCenterUpgradingWindow.ImmediatelyButton, "$str_ui_troop_finish_now", UiLook.PrimaryButton, 940f, 596f, 230f)
                .Text("sys_immediately_processing_gold_cost_txt", string.Empty, 940f, 560f, 230f, 28f, Gold, centred: true))
            .Image("sys_remain_time_slider_container", build: bar => bar.Place(16f, 510f, 1168f, 36f)
                .Image("sys_remain_time_slider", build: f => f.Stretch(3f).With<Image>(Fill), color: UiLook.Increase), color: UiLook.Panel)
            .Text("sys_remain_time_to_complete_txt", string.Empty, 16f, 510f, 1168f, 36f, UiLook.Style, centred: true)
            .Element("sys_complete_area", a => a.Stretch().Inactive()
                .Action(TroopTierUpgradeCenterUpgradingWindow.CompleteButton, "$str_ui_troop_collect", UiLook.PrimaryButton, 940f, 596f, 230f))
            .Action(TroopTierUpgradeCenterUpgradingWindow.TierInfoButton, "$str_ui_troop_details", UiLook.SecondaryButton, 16f, 596f, 200f);
    }

    /// <summary>
    /// Compares two tiers side by side, with both halves inside the info area, which is visible
    /// here from the start. The button constants say little about their captions: OpenInfoButton
    /// carries the upgrade title and TierInfoButton the close text.
    /// </summary>
    private static void Detail(ObjectBuilder p)
    {
        // The halves start at 16 and 640. Each needs 530 at its widest (130 + 400), so the left
        // one ends at 546, before the arrow at 560, and the right one at 1170, inside the 1200
        // wide panel.
        p.TierList(72f)
            .Element("troop_desc_area", c => c.Stretch().Inactive())
            .Element("sys_content", c => c.Stretch().Inactive())
            .Element("sys_buttons_background", c => c.Stretch().Inactive())
            .Element("sys_info_open_img", e => e.Inactive())
            .Element("sys_info_close_img", e => e.Inactive())
            .Picture(TroopTierUpgradeCenterDetailInfoWindow.TroopIcon, 16f, 232f, 40f, 40f)
            .Text("sys_owned_label", "$str_ui_troop_owned", 64f, 236f, 120f, 32f, Muted)
            .Text("sys_quantity_value_text", string.Empty, 184f, 236f, 160f, 32f, UiLook.Style)
            .Element("sys_info_area", a => a.Stretch()
                .Side("prev", 16f)
                .Text("sys_arrow", ">>", 560f, 380f, 80f, 40f, Gold, centred: true)
                .Side("next", 640f))
            .Action(TroopTierUpgradeCenterDetailInfoWindow.OpenInfoButton, "$str_ui_troop_upgrade_title", UiLook.SecondaryButton, 16f, 600f, 220f)
            .Action(TroopTierUpgradeCenterDetailInfoWindow.TierInfoButton, "$str_ui_close", UiLook.PrimaryButton, 964f, 600f, 220f);
    }

    /// <summary>
    /// The side becomes part of each name, with an underscore added here: "prev" and "att" give
    /// "sys_prev_att_value_text". TroopStatBars.Show adds no underscore after its prefix, so it
    /// reaches these objects only with "prev_" or "next_".
    /// </summary>
    private static ObjectBuilder Side(this ObjectBuilder b, string side, float left)
    {
        // The name, tier and description stand beside the picture and end level with it at 400, so
        // the stat lines can begin at 408 across the full width of the half.
        b.PlaceholderImage("sys_" + side + "_illust_image", string.Empty, i => i.Place(left, 280f, 120f, 120f))
            .Text("sys_" + side + "_illust_name_text", string.Empty, left + 130f, 280f, 400f, 32f, UiLook.Style)
            .Text("sys_" + side + "_illust_tier_text", string.Empty, left + 130f, 314f, 400f, 28f, Muted)
            .Text("sys_" + side + "_desc_text", string.Empty, left + 130f, 344f, 400f, 56f, Small);
        // The lines start at 408, 444, 480, 516 and 552, and the last ends at 582, above the
        // buttons at 600. The step of 46 used in Stats would push the end to 622, into the
        // buttons.
        var top = 408f;
        // The same five names stand in Stats and in TroopStatBars.Stats; a stat added or renamed
        // in one place has to be changed in all three.
        foreach (var (name, key) in new[] { ("att", "$str_ui_troop_stat_attack"), ("def", "$str_ui_troop_stat_defense"), ("life", "$str_ui_troop_stat_life"), ("spd", "$str_ui_troop_stat_speed"), ("loadage", "$str_ui_troop_stat_loadage") })
        {
            // The columns match those in Stats, but the bar is 300 long instead of 150. The fill
            // is a share of the bar and not a length, so the same value fills the same part of
            // either.
            b.Text("sys_" + side + "_" + name + "_label", key, left, top, 130f, 30f, Muted)
                .Text("sys_" + side + "_" + name + "_value_text", string.Empty, left + 130f, top, 90f, 30f, UiLook.Style)
                .Image("sys_" + side + "_" + name + "_bar_bg", build: bar => bar.Place(left + 224f, top + 6f, 300f, 18f).With<Image>(Passive)
                    .Image("sys_" + side + "_" + name + "_fill_bar", build: f => f.Stretch(2f).With<Image>(Fill), color: UiLook.Primary), color: UiLook.Panel);
            top += 36f;
        }

        return b;
    }

    /// <summary>
    /// Later objects are drawn over earlier ones. The inner picture, inset by 3, covers the middle
    /// of the two frames and leaves only a thin rim of whichever is active. The toggle has no box
    /// and spans the entry, so a tap on the entry's surface selects it. Frames, tier bars and count
    /// texts come in pairs sharing one place, with one of each pair hidden at first; the entry has
    /// to switch both together. The slot ends 108 below the top and the count starts at 110.
    /// </summary>
    private static void TierEntry(ObjectBuilder b) => b
        .With<TroopTrainingCenterEntry>()
        .Size(EntryWidth, EntryHeight).Layout(EntryWidth, EntryHeight)
        .Image(TroopTrainingCenterEntry.Background, build: i => i.Stretch().With<Image>(Passive), color: UiLook.Header)
        .Image(TroopTrainingCenterEntry.FrameActive, build: i => i.Stretch().With<Image>(Passive), color: UiLook.Edge)
        .Image(TroopTrainingCenterEntry.FrameInactive, build: i => i.Stretch().With<Image>(Passive).Inactive(), color: UiLook.Secondary)
        .Image("sys_entry_inner", build: i => i.Stretch(3f).With<Image>(Passive), color: UiLook.Header)
        .Toggle(TroopTrainingCenterEntry.IconToggle, string.Empty, t => t.Stretch(), UiLook.Style, boxSize: 0f, grouped: true)
        .Element(TroopTrainingCenterEntry.Slot, s => BlockTemplates.TroopSlotBlock(s).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Position(0f, -4f).Size(104f, 104f))
        .Image(TroopTrainingCenterEntry.TierIconActive, build: i => i.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(EntryWidth - 8f, 4f).Position(0f, 2f).With<Image>(Passive), color: UiLook.Primary)
        .Image(TroopTrainingCenterEntry.TierIconInactive, build: i => i.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(EntryWidth - 8f, 4f).Position(0f, 2f).With<Image>(Passive).Inactive(), color: UiLook.Backdrop)
        .Label(TroopTrainingCenterEntry.CountText, string.Empty, t => t.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(EntryWidth, 34f).Position(0f, 6f), Muted, TextAnchor.MiddleCenter)
        .Label(TroopTrainingCenterEntry.SelectedCountText, string.Empty, t => t.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(EntryWidth, 34f).Position(0f, 6f).Inactive(), Gold, TextAnchor.MiddleCenter)
        .Image(TroopTrainingCenterEntry.UpgradingMark, build: i => i.Anchor(Vector2.One).Pivot(Vector2.One).Size(22f, 22f).Position(-4f, -4f).With<Image>(Passive).Inactive(), color: UiLook.Increase);

    /// <summary>
    /// Prepares a picture as a bar driven by its fill amount. It is handed to With in place of
    /// Passive, so it has to switch off pointer hits itself.
    /// </summary>
    private static void Fill(Image image)
    {
        // The fill amount takes effect only on a filled image; with another type the bar would
        // stand at full length whatever its value.
        image.Type = ImageType.Filled;
        // Bars start empty until a share from 0 to 1 is written. For a stat, TroopStatBars.Fill
        // supplies it: a value of 50 against a full length of 200 gives 0.25.
        image.FillAmount = 0f;
        image.RaycastTarget = false;
    }
}
