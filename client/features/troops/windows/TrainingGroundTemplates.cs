/*
 * Lays out the training ground's summary and detail windows, the list rows, cards and blocks that
 * show troops and marches, and the troop talk bubble. Register files one builder under each path
 * field, and the builders share Place, which measures from the parent's top left corner, and
 * Passive for pictures that take no pointer input. Row templates attach their own behaviour
 * through With, while the two windows and the talk bubble attach none here. Behaviours find
 * elements by name, so a name changed here must change in the behaviour too, most of all where it
 * is a plain string and not a shared constant.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The training ground's summary and detail windows, and the rows they list: troops by tier and marches.</summary>
[TemplateSet]
public static class TrainingGroundTemplates
{
    /// <summary>
    /// The layer in the path is the one TrainingGroundInfoSummary declares in its UiLayer
    /// attribute, so the two have to change together.
    /// </summary>
    public static readonly string SummaryPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/training_ground_info_summary";
    public static readonly string DetailPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/training_ground_info_detail";
    public static readonly string TierRowPath = RowLists.SubFolder + "troop_by_tier_entry";
    public static readonly string TroopSlotPath = RowLists.SubFolder + "troop_info_troop_entry";
    public static readonly string MarchRowPath = RowLists.SubFolder + "troop_field_entry";
    public static readonly string CategoryPath = RowLists.SubFolder + "troop_field_troop_entry";
    public static readonly string TierSummaryPath = RowLists.SubFolder + "troop_by_tier_information_entry";
    public static readonly string CardPath = RowLists.SubFolder + "troop_card";
    public static readonly string DetailItemPath = RowLists.SubFolder + "training_ground_detail_item";
    public static readonly string InfoBlockPath = RowLists.SubFolder + "troop_info_entry";
    public static readonly string HeroRowPath = RowLists.SubFolder + "troop_info_hero_entry";
    /// <summary>
    /// The bubble sits under the Object layer, not Popup, and takes its last segment from
    /// TroopTalk.
    /// </summary>
    public static readonly string TalkPath = UiSystem.RootPath + "/" + UiLayers.Object + "/" + TroopTalk.TemplateName;

    /// <summary>
    /// Width of the full-width rows. Some columns inside them are placed by fixed numbers that add
    /// up to this, so a new width means checking those sums again.
    /// </summary>
    private const float RowWidth = 1040f;

    /// <summary>
    /// Zero across and one up: the top left corner, used as both anchor and pivot.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// The with expression copies the shared style, so UiLook.Style itself stays unchanged.
    /// </summary>
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    /// <summary>
    /// Each path is registered once here; a new path field needs its own Register call before its
    /// template can be found.
    /// </summary>
    public static void Register()
    {
        // A 620 by 520 panel: title band, seven label and value lines, then the detail button.
        TemplateRegistry.Register(SummaryPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(620f, 520f), p =>
        {
            p.HeaderBand("sys_title_txt", "$str_ui_trainingground_title")
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
            var top = 84f;
            // The second item of each pair is the value label's name, which
            // TrainingGroundInfoSummary.Redraw writes to as a plain string. A name that differs
            // there leaves the line blank, as the value starts empty.
            foreach (var (label, value) in new[]
            {
                ("$str_ui_trainingground_troops", "sys_troop_count_detail_text"), ("$str_ui_trainingground_free_marches", "sys_operation_count_text"),
                ("$str_ui_trainingground_limit", "sys_unit_limit_text"), ("$str_troop_infantry", "sys_footman_count_text"), ("$str_troop_rider", "sys_rider_count_text"),
                ("$str_troop_ranged", "sys_ranger_count_text"), ("$str_troop_siegeweapon", "sys_siege_weapon_count_text"),
            })
            {
                // A copy made anew on each pass, so the placing lambdas hold this line's offset
                // even if they run after top has moved on.
                var y = top;
                // The caption's name is the value's name plus _label, which keeps the two apart.
                // The caption spans 32 to 332 and the value 332 to 592 of the 620 width.
                p.Label(value + "_label", label, t => Place(t, 32f, y, 300f, 40f), Muted, TextAnchor.MiddleLeft)
                    .Label(value, string.Empty, t => Place(t, 332f, y, 260f, 40f), UiLook.Style, TextAnchor.MiddleRight);
                top += 46f;
            }

            // Centred by hand: (620 - 240) / 2 = 190.
            p.ActionButton(TrainingGroundInfoSummary.DetailButton, "sys_detail_txt", "$str_ui_troop_details", UiLook.PrimaryButton, 240f, x => Place(x, 190f, 440f, 240f, UiLook.ButtonHeight));
        }));
        // An 1100 by 660 panel. Tabs and three counters fill the top 166 units, and the two lists
        // and the empty note share the space below, so only one of these should be active at a
        // time.
        TemplateRegistry.Register(DetailPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1100f, 660f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_trainingground_title")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Row("sys_tabs", tabs =>
            {
                // The ToggleGroup goes on the row that holds the three toggles, which are marked
                // as grouped to act as one choice. Three of 230 take 690 of the 720 width, leaving
                // 30 for the two gaps.
                Place(tabs, 16f, 76f, 720f, 48f).With<ToggleGroup>();
                tabs.Toggle(TrainingGroundInfoDetail.AllToggle, "$str_ui_trainingground_all", t => t.Layout(preferredWidth: 230f), UiLook.Style, grouped: true)
                    .Toggle(TrainingGroundInfoDetail.UpkeepToggle, "$str_ui_trainingground_garrison", t => t.Layout(preferredWidth: 230f), UiLook.Style, grouped: true)
                    .Toggle(TrainingGroundInfoDetail.OperationToggle, "$str_ui_trainingground_marches", t => t.Layout(preferredWidth: 230f), UiLook.Style, grouped: true);
            }, spacing: UiLook.Gap)
            .Label("sys_troops_label", "$str_ui_trainingground_troops", t => Place(t, 740f, 72f, 180f, 28f), Muted, TextAnchor.MiddleLeft)
            .Label(TrainingGroundInfoDetail.TroopCountText, string.Empty, t => Place(t, 920f, 72f, 164f, 28f), UiLook.Style, TextAnchor.MiddleRight)
            .Label("sys_marches_label", "$str_ui_trainingground_free_marches", t => Place(t, 740f, 100f, 180f, 28f), Muted, TextAnchor.MiddleLeft)
            .Label(TrainingGroundInfoDetail.OperationCountText, string.Empty, t => Place(t, 920f, 100f, 164f, 28f), UiLook.Style, TextAnchor.MiddleRight)
            .Label("sys_limit_label", "$str_ui_trainingground_limit", t => Place(t, 740f, 128f, 180f, 28f), Muted, TextAnchor.MiddleLeft)
            .Label(TrainingGroundInfoDetail.UnitLimitText, string.Empty, t => Place(t, 920f, 128f, 164f, 28f), UiLook.Style, TextAnchor.MiddleRight)
            .Element(TrainingGroundInfoDetail.DetailPanel, d => d.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -166f))
                .ScrollView("sys_all_troop_scroll", build: s =>
                {
                    s.Stretch();
                    // The scroll view's content gets the list name TrainingGroundInfoDetail
                    // declares, so rows can be added under that name. The path is fixed by the
                    // scroll view's own structure; if it does not resolve, this throws on null.
                    s.Object.Find("Viewport/Content")!.Name = TrainingGroundInfoDetail.AllTroopList;
                }, spacing: 8f))
            .Element(TrainingGroundInfoDetail.OperationPanel, d => d.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -166f)).Inactive()
                .ScrollView("sys_operation_scroll", build: s =>
                {
                    s.Stretch();
                    s.Object.Find("Viewport/Content")!.Name = TrainingGroundInfoDetail.OperationList;
                }, spacing: 8f))
            .Label(TrainingGroundInfoDetail.EmptyText, string.Empty, t => t.Stretch().Offsets(new Vector2(0f, 0f), new Vector2(0f, -166f)).Inactive(), Muted, TextAnchor.MiddleCenter)));
        // Heroes on top, then the count line at 196, the note at 232 and the tier rows from 266 to
        // 516 of the 520 height. The note's area starts inactive, and TroopInfoEntry sets it at
        // each redraw.
        TemplateRegistry.Register(InfoBlockPath, b => b
            .With<TroopInfoEntry>()
            .Size(RowWidth, 520f).Layout(preferredHeight: 520f)
            .With<Image>(i => i.Color = UiLook.Header)
            .Template(BlockTemplates.Path<BaseHeroSet>(), h => h.Named(TroopInfoEntry.HeroSet).Anchor(TopLeft).Pivot(TopLeft).Position(UiLook.Padding, -UiLook.Padding))
            .Label(TroopInfoEntry.TroopInfoText, string.Empty, t => Place(t, 12f, 196f, RowWidth - 24f, 34f), Gold, TextAnchor.MiddleLeft)
            .Element(TroopInfoEntry.NotPreciseArea, a => Place(a, 12f, 232f, RowWidth - 24f, 30f).Inactive()
                .Label(TroopInfoEntry.NotPreciseText, string.Empty, t => t.Stretch(), Muted, TextAnchor.MiddleLeft))
            .Element(TroopInfoEntry.TroopListArea, a => Place(a, 0f, 266f, RowWidth, 250f)
                .Column(TroopInfoEntry.TroopList, c => c.Stretch(), spacing: 4f)));
        // The icon area holds the four slots TroopByTierEntry adds: 4 x 225 plus three gaps of 12
        // is 936, inside its 940 width. The picture is centred in height: (150 - 40) / 2 = 55.
        TemplateRegistry.Register(TierRowPath, b => b
            .With<TroopByTierEntry>()
            .Size(RowWidth, 150f).Layout(preferredHeight: 150f)
            .With<Image>(i => i.Color = UiLook.Header)
            .LoadedPicture(TroopByTierEntry.TierImage, i => Place(i, 12f, 55f, 60f, 40f).With<Image>(Passive))
            .Row(TroopByTierEntry.IconArea, r => Place(r, 90f, 6f, RowWidth - 100f, 138f), spacing: 12f));
        // Size and Layout repeat the same numbers so that the row's layout keeps the size drawn;
        // change both, and the sum in the tier row with them.
        TemplateRegistry.Register(TroopSlotPath, b => b
            .With<TroopInfoTroopEntry>()
            .Size(225f, 138f).Layout(225f, 138f)
            .Element(TroopInfoTroopEntry.IconArea, a => a.Stretch()
                .Element(TroopInfoTroopEntry.Slot, s => BlockTemplates.TroopSlotBlock(s).Anchor(TopLeft).Pivot(TopLeft).Position(0f, -12f))
                .Label(TroopInfoTroopEntry.NameText, string.Empty, t => Place(t, 118f, 30f, 110f, 40f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 2f), UiLook.Style, TextAnchor.MiddleLeft)
                .Label(TroopInfoTroopEntry.CountText, string.Empty, t => Place(t, 118f, 72f, 110f, 32f), Gold, TextAnchor.MiddleLeft)));
        // The troop area is exactly as wide as four category entries: 4 x 124 plus three gaps of 8
        // is 520. It ends at 850, before the guardian mark at 860 and the button at 884.
        TemplateRegistry.Register(MarchRowPath, b => b
            .With<TroopFieldEntry>()
            .Size(RowWidth, 90f).Layout(preferredHeight: 90f)
            .With<Image>(i => i.Color = UiLook.Header)
            .LoadedPicture(TroopFieldEntry.StatusIcon, i => Place(i, 12f, 25f, 40f, 40f).With<Image>(Passive))
            .Label(TroopFieldEntry.StatusText, string.Empty, t => Place(t, 62f, 10f, 260f, 34f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(TroopFieldEntry.RemainTimeText, string.Empty, t => Place(t, 62f, 46f, 260f, 34f), Gold, TextAnchor.MiddleLeft)
            .Row(TroopFieldEntry.TroopArea, r => Place(r, 330f, 21f, 520f, 48f), spacing: 8f)
            .Image(TroopFieldEntry.Guardian, build: g => Place(g, 860f, 35f, 20f, 20f).With<Image>(Passive).Inactive(), color: UiLook.Increase)
            .ActionButton(TroopFieldEntry.MoveButton, "sys_move_txt", "$str_ui_trainingground_move", UiLook.PrimaryButton, 140f, x => Place(x, RowWidth - 156f, 15f, 140f, UiLook.ButtonHeight)));
        TemplateRegistry.Register(TierSummaryPath, TierSummary);
        // The slot is pinned to the middle of the left edge, and the count is centred beside it:
        // (120 - 40) / 2 = 40.
        TemplateRegistry.Register(DetailItemPath, b => b
            .With<TrainingGroundDetailItem>()
            .Size(240f, 120f).Layout(240f, 120f)
            .Element(TrainingGroundDetailItem.Slot, s => BlockTemplates.TroopSlotBlock(s).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)))
            .Label(TrainingGroundDetailItem.CountText, string.Empty, t => Place(t, 118f, 40f, 120f, 40f), Gold, TextAnchor.MiddleLeft));
        // The whole bubble is one button, so its picture is passive and a press on it still
        // belongs to the button. A margin of 8 runs all round: 8 + 104 + 8 = 120.
        TemplateRegistry.Register(TalkPath, b => b
            .Anchor(new Vector2(0.5f, 0.5f)).Size(360f, 120f)
            .Button(TroopTalk.Background, string.Empty, x => x.Stretch()
                .LoadedPicture(TroopTalk.Picture, i => Place(i, 8f, 8f, 104f, 104f).With<Image>(Passive))
                .Label(TroopTalk.NameText, string.Empty, t => Place(t, 120f, 8f, 232f, 30f), Gold, TextAnchor.MiddleLeft)
                .Label(TroopTalk.TalkText, string.Empty, t => Place(t, 120f, 40f, 232f, 72f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.UpperLeft), UiLook.SecondaryButton));
        // TroopCard looks these three elements up by plain strings, not constants, so a renamed
        // element has to be renamed there as well.
        TemplateRegistry.Register(CardPath, b => b
            .With<TroopCard>()
            .Size(140f, 190f).Layout(140f, 190f)
            .With<Image>(i => i.Color = UiLook.Header)
            .Element("sys_slot", s => BlockTemplates.TroopSlotBlock(s).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Position(0f, -6f))
            .Label("sys_troop_name_txt", string.Empty, t => Place(t, 4f, 122f, 132f, 32f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 2f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label("sys_troop_count_txt", string.Empty, t => Place(t, 4f, 154f, 132f, 30f), Gold, TextAnchor.MiddleCenter));
        // The rarity background and the hero icon share one 80 by 80 square and must be moved
        // together. The captain mark overlaps its corner and starts inactive.
        TemplateRegistry.Register(HeroRowPath, b => b
            .With<TroopInfoHeroEntry>()
            .Size(240f, 96f).Layout(240f, 96f)
            .PlaceholderImage(TroopInfoHeroEntry.Background, string.Empty, i => i.Stretch().With<Image>(Passive))
            .PlaceholderImage(TroopInfoHeroEntry.RarityBackground, string.Empty, i => Place(i, 8f, 8f, 80f, 80f).With<Image>(Passive))
            .PlaceholderImage(TroopInfoHeroEntry.HeroIcon, string.Empty, i => Place(i, 8f, 8f, 80f, 80f).With<Image>(Passive))
            .Image(TroopInfoHeroEntry.CaptainMark, build: i => Place(i, 4f, 4f, 22f, 22f).With<Image>(Passive).Inactive(), color: UiLook.Primary)
            .Label(TroopInfoHeroEntry.NameText, string.Empty, t => Place(t, 96f, 12f, 140f, 36f), Gold, TextAnchor.MiddleLeft)
            .Label(TroopInfoHeroEntry.RarityText, string.Empty, t => Place(t, 96f, 50f, 140f, 32f), Muted, TextAnchor.MiddleLeft));
        // The 124 width is part of the march row's sum: four of these and their gaps fill its
        // troop area.
        TemplateRegistry.Register(CategoryPath, b => b
            .With<TroopFieldTroopEntry>()
            .Size(124f, 48f).Layout(124f, 48f)
            .LoadedPicture(TroopFieldTroopEntry.TypeIcon, i => Place(i, 0f, 6f, 36f, 36f).With<Image>(Passive))
            .Label(TroopFieldTroopEntry.CountText, string.Empty, t => Place(t, 40f, 0f, 84f, 48f), UiLook.Style, TextAnchor.MiddleLeft));
    }

    /// <summary>
    /// Builds a tier's summary row: tier and total on the left, then a picture and count for each
    /// category. It is a method of its own because the category columns need a loop.
    /// </summary>
    private static void TierSummary(ObjectBuilder b)
    {
        b.With<TroopByTierInformationEntry>().Size(RowWidth, 72f).Layout(preferredHeight: 72f).With<Image>(i => i.Color = UiLook.Header)
            .Label("sys_tier_text", string.Empty, t => Place(t, 12f, 18f, 120f, 36f), Gold, TextAnchor.MiddleLeft)
            .Label("sys_total_num", string.Empty, t => Place(t, 132f, 18f, 140f, 36f), UiLook.Style, TextAnchor.MiddleLeft);
        // Columns start at 290, 476, 662 and 848. The last count ends at 848 + 62 + 120 = 1030,
        // inside the row's 1040.
        var left = 290f;
        // These words form the element names, such as sys_siege_weapon_num, and
        // TroopByTierInformationEntry builds the same names from its own list. The order here sets
        // only the columns' order.
        foreach (var name in new[] { "infantry", "ranged", "rider", "siege_weapon" })
        {
            // Copied for the lambdas, which would otherwise share the moving left.
            var x = left;
            b.LoadedPicture("sys_" + name + "_image", i => Place(i, x, 8f, 56f, 56f).With<Image>(Passive))
                .Label("sys_" + name + "_num", string.Empty, t => Place(t, x + 62f, 18f, 120f, 36f), UiLook.Style, TextAnchor.MiddleLeft);
            left += 186f;
        }
    }

    /// <summary>
    /// Keeps a picture from catching pointer hits, so it does not block what lies behind it.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// Takes y as a distance down from the top and negates it, because positions grow upwards: y =
    /// 84 becomes -84. Anchor and pivot are both the top left corner, so x and y locate the
    /// element's own top left corner.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);
}
