/*
 * Builds the look of the statistics popups and of a single row. Register ties one builder, Popup,
 * to two popup paths and a second builder to the row's path. The controls take their names from
 * the constants of the classes that fill them, and each section's column takes its list name from
 * LordStatisticsRows, so the rows find their column by that name. Sections sets the order on
 * screen, the same as the build order in LordStatisticsRows.Lists.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The lord's statistics popups: power and kills on top, the sections and their lists in one scroll, and the row.</summary>
[TemplateSet]
public static class LordStatisticsTemplates
{
    /// <summary>
    /// Used both for the row's preferred height and for its value label, so the two change
    /// together.
    /// </summary>
    public const float RowHeight = 40f;

    public static readonly string EntryPath = RowLists.SubFolder + "lord_statistics_info_entry";

    /// <summary>The sections in order: their header objects, header texts and lists.</summary>
    public static readonly (string Header, string Title, string List)[] Sections =
    [
        ("warstatistics_title", "$str_ui_statistics_war", LordStatisticsRows.WarStatistics),
        ("power_title", "$str_ui_statistics_power", LordStatisticsRows.Power),
        ("troop_title", "$str_ui_statistics_troop", LordStatisticsRows.Troops),
        ("resource_title", "$str_ui_statistics_resource", LordStatisticsRows.Resources),
        ("citydevelopment_title", "$str_ui_statistics_city_development", LordStatisticsRows.CityDevelopment),
        ("citydefense_title", "$str_ui_statistics_city_defense", LordStatisticsRows.CityDefense),
    ];

    /// <summary>
    /// The scroll area is worked out from this: 900 - 48 = 852 wide and 660 - 150 = 510 high.
    /// Placed 24 in and 128 down, it leaves 24 at the right and 22 at the bottom.
    /// </summary>
    private static readonly Vector2 Size = new(900f, 660f);
    /// <summary>
    /// The vertical axis points up, so positions from this corner go down with a negative y.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "lord_statistics_info_popup"), Popup);
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "other_lord_statistics_info_popup"), Popup);
        // The title stops 260 short of the right edge, and the value takes 240 plus the gap there.
        // A gap above 20 would make the two overlap.
        TemplateRegistry.Register(EntryPath, b => b
            .With<LordStatisticsInfoEntry>()
            .Layout(preferredHeight: RowHeight)
            .With<Image>(i => i.Color = UiLook.Header)
            .Label(LordStatisticsInfoEntry.TitleText, string.Empty, t => t.Stretch().Offsets(new Vector2(UiLook.Gap, 0f), new Vector2(-260f, 0f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(LordStatisticsInfoEntry.ValueText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(240f, RowHeight).Position(-UiLook.Gap, 0f)
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleRight));
    }

    private static void Popup(ObjectBuilder b)
    {
        // Covers the whole area around the frame. The popup disables it together with the close
        // button until the first filling is done.
        b.Stretch().Button(LordStatisticsInfoPopup.OutButton, string.Empty, o => o.Stretch(), UiLook.Style with { Control = UiLook.Backdrop });
        b.FramedPanel("sys_frame", Size, p => p
            .HeaderBand("sys_title_txt", "$str_ui_lord_statistics")
            .ActionButton(LordStatisticsInfoPopup.CloseButton, "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Text("sys_power_label_txt", "$str_ui_power", 32f, 76f, 160f, 40f, null, UiLook.MutedText)
            .Text(LordStatisticsInfoPopup.PowerText, string.Empty, 192f, 76f, 240f, 40f, null, UiLook.Primary)
            .Text("sys_kill_label_txt", "$str_ui_kill_count", 460f, 76f, 160f, 40f, null, UiLook.MutedText)
            .Text(LordStatisticsInfoPopup.KillText, string.Empty, 620f, 76f, 240f, 40f, null, UiLook.Primary)
            .ScrollView("sys_scroll", content: c =>
            {
                foreach (var (header, title, list) in Sections)
                {
                    // The header's label is named after it, such as power_title_txt. The column
                    // starts empty and fits its content: 11 rows of 40 with gaps of 2 come to 460.
                    c.Image(header, build: t => t.Layout(preferredHeight: 44f)
                            .Label(header + "_txt", title, l => l.Stretch().Offsets(new Vector2(UiLook.Gap, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft),
                            color: UiLook.Panel)
                        .Column(list, l => l.FitContent(), spacing: 2f);
                }
            }, build: s => s.Anchor(TopLeft).Pivot(TopLeft).Size(Size.X - 48f, Size.Y - 150f).Position(24f, -128f),
            style: UiLook.Style with { Panel = UiLook.Edge }, spacing: 4f));
    }
}
