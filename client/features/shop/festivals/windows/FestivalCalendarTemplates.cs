/*
 * Builds the object trees of the calendar, its rows and its small popups in code, and registers
 * each under its path through Register. Element names come mostly from constants of the window and
 * row classes, which look elements up by them, so a name has to change on both sides. The calendar
 * frame and the bar row are separate templates that line up because both derive their columns from
 * DayWidth. Positions are fixed numbers measured from the parent's top left corner, so resizing
 * one element usually means moving its neighbours.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The festival calendar, its list and bar rows, and the small festival popups it owns.</summary>
[TemplateSet]
public static class FestivalCalendarTemplates
{
    /// <summary>
    /// Seven columns take 7 × 118 = 826, which with the margin of 8 ends at 834 inside the calendar
    /// frame's 854. A wider day needs a wider frame and window.
    /// </summary>
    public const float DayWidth = 118f;
    public const float BarHeight = 64f;

    /// <summary>
    /// A literal, because the class is FestivalCalendarWindow and its name does not end in popup as
    /// this path does.
    /// </summary>
    public static readonly string CalendarPath = Popup("festival_calendar_popup");
    public static readonly string DescPath = Popup("festival_desc_popup");
    public static readonly string SchedulePath = Popup("festival_schedule_desc_popup");
    /// <summary>
    /// Built from the class name, so renaming the class changes the path too.
    /// </summary>
    public static readonly string ResultPath = Popup(nameof(FestivalRewardResultPopup));
    public static readonly string BossRaidPath = Popup(nameof(BossRaidPointFestivalPopup));
    public static readonly string CategoryPath = RowLists.SubFolder + "festival_category_entry";
    public static readonly string EntryPath = RowLists.SubFolder + "festival_entry";
    public static readonly string BarPath = RowLists.SubFolder + "festival_calendar_progress_bar_entry";

    /// <summary>
    /// The order must be that of DayOfWeek, Sunday being 0, since the index is cast to it. The
    /// words must match the lower-case day names that FestivalCalendarProgressBarEntry.ColumnName
    /// makes, or a bar would not find its column.
    /// </summary>
    private static readonly string[] DayKeys = ["sunday", "monday", "tuesday", "wednesday", "thursday", "friday", "saturday"];

    /// <summary>Where a festival's own window sits: over the calendar's right side, the list left free.</summary>
    public static ObjectBuilder OverCalendar(this ObjectBuilder b, Vector2 size, string title, Action<ObjectBuilder> content) =>
        b.Stretch().FramedPanel("sys_frame", size, p =>
        {
            // The content gets the same builder as the header band, so it is placed from the
            // panel's top and must itself start below the band.
            p.HeaderBand("sys_window_title", title);
            content(p);
        }, place: f => f.Position(170f, -30f));

    public static void Register()
    {
        TemplateRegistry.Register(CalendarPath, b => b.Window(new Vector2(1200f, 660f), "$str_ui_festival_title", p =>
        {
            p.Text(FestivalCalendarWindow.UtcTime, string.Empty, 16f, 70f, 300f, 30f, JobWindowLayout.Muted)
                .Toggle(FestivalCalendarWindow.CalendarToggle, string.Empty, t => t.Place(16f, 104f, 300f, 56f)
                    .Image(FestivalCalendarWindow.CalendarSelectMark, build: m => m.Stretch().With<Image>(JobWindowLayout.Passive), color: UiLook.Primary with { A = 0.35f })
                    .Text(FestivalCalendarWindow.CalendarTitle, "$str_ui_festival_calendar", 12f, 0f, 240f, 56f, UiLook.Style)
                    .RedDot(FestivalCalendarWindow.AlarmIcon, FestivalCalendarWindow.AlarmCount), UiLook.SecondaryButton, boxSize: 0f)
                .ScrollView("sys_events_sv", build: s =>
                {
                    // The list ends at 168 + 472 = 640, level with the calendar frame at 70 + 570.
                    s.Place(16f, 168f, 300f, 472f);
                    // The scroll view's inner content object takes the list's name, so that
                    // entries added under that name land in the scrolling area. The lookup has to
                    // succeed, as a missing object would throw here.
                    s.Object.Find("Viewport/Content")!.Name = FestivalCalendarWindow.Events;
                }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)
                .Image(FestivalCalendarWindow.CalendarFrame, build: f =>
                {
                    // The frame spans 330 to 1184, leaving 16 at the window's right edge as on the
                    // left. The week buttons mirror each other: 854 - 56 - 8 = 790.
                    f.Place(330f, 70f, 854f, 570f)
                        .Action(FestivalCalendarWindow.PreviousWeekButton, "<", UiLook.SecondaryButton, 8f, 4f, 56f, 48f)
                        .Action(FestivalCalendarWindow.NextWeekButton, ">", UiLook.SecondaryButton, 790f, 4f, 56f, 48f);
                    for (var day = 0; day < DayKeys.Length; day++)
                    {
                        // Wednesday is day 3 and starts at 8 + 3 × 118 = 362.
                        var x = 8f + (day * DayWidth);
                        // The band covers the day's label and the list below it: 60 + 502 equals
                        // the list's foot at 122 + 440. It starts inactive and shows only once it
                        // is turned on.
                        f.Image(FestivalCalendarWindow.BandName((DayOfWeek)day), build: band => band.Place(x, 60f, DayWidth, 502f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Primary with { A = 0.18f })
                            .Text(FestivalCalendarWindow.DayLabels[day], string.Empty, x, 60f, DayWidth, 56f, JobWindowLayout.Small, centred: true);
                    }

                    f.ScrollView("sys_cal_events_sv", build: s =>
                    {
                        // Starts at the same 8 as the day labels and is seven days wide, so the
                        // columns inside each bar row fall under their labels.
                        s.Place(8f, 122f, DayWidth * 7f, 440f);
                        // The panel is fully transparent so that it does not cover the day bands.
                        s.Object.Find("Viewport/Content")!.Name = FestivalCalendarWindow.CalendarEvents;
                    }, style: UiLook.Style with { Panel = UiLook.Panel with { A = 0f } }, spacing: 4f);
                }, color: UiLook.Header);
        }));
        TemplateRegistry.Register(CategoryPath, b => b
            .With<FestivalCategoryEntry>()
            .Size(296f, 36f).Layout(preferredHeight: 36f)
            .Text(FestivalCategoryEntry.TitleText, string.Empty, 8f, 0f, 280f, 36f, JobWindowLayout.Gold));
        // The icon ends at 64, the title runs from 72 to 232 and the new mark starts at 240, so
        // widening one means moving the next.
        TemplateRegistry.Register(EntryPath, b => b
            .With<FestivalEntry>()
            .Size(296f, 72f).Layout(preferredHeight: 72f)
            .Button(FestivalEntry.ToggleButton, string.Empty, t => t.Stretch(), UiLook.SecondaryButton)
            .Picture(FestivalEntry.BackImage, 0f, 0f, 296f, 72f, FestivalPictures.DefaultBack)
            .Picture(FestivalEntry.IconImage, 8f, 8f, 56f, 56f, FestivalPictures.DefaultIcon)
            // The title keeps clear of the marks at the row's right: the new mark at its foot, the alarm dot inside its
            // top corner, where the list's edge does not cut it.
            .Text(FestivalEntry.TitleText, string.Empty, 72f, 0f, 160f, 72f, UiLook.Style)
            .Image(FestivalEntry.NewMark, build: n => n.Place(240f, 42f, 44f, 24f).Inactive().With<Image>(JobWindowLayout.Passive)
                .Label("sys_new_txt", "N", t => t.Stretch(), JobWindowLayout.Small, TextAnchor.MiddleCenter), color: UiLook.Increase)
            .Image(FestivalEntry.AlarmMark, build: d => d.Anchor(Vector2.One).Pivot(Vector2.One).Size(UiLook.RedDotSize, UiLook.RedDotSize).Position(-2f, -2f).Inactive().With<Image>(JobWindowLayout.Passive)
                .Label(FestivalEntry.AlarmCount, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Text }, TextAnchor.MiddleCenter), color: UiLook.Danger)
            .Image(FestivalEntry.CheckMark, build: m => m.Stretch().With<Image>(JobWindowLayout.Passive), color: UiLook.Backdrop with { A = 0.35f }));
        // A row is a full week wide and holds seven empty day columns plus one bars container,
        // which the entry's Draw moves into the column of the first day.
        TemplateRegistry.Register(BarPath, b =>
        {
            b.With<FestivalCalendarProgressBarEntry>()
                .Size(DayWidth * 7f, BarHeight).Layout(preferredHeight: BarHeight)
                .Picture(FestivalCalendarProgressBarEntry.BackImage, 0f, 0f, DayWidth * 7f, BarHeight, FestivalPictures.DefaultBack);
            for (var day = 0; day < DayKeys.Length; day++)
            {
                // No margin is added here, because the list already starts at 8: Wednesday is at
                // 354 in the row and so at 362 in the frame, under its label.
                b.Element("sys_" + DayKeys[day], c => c.Place(day * DayWidth, 0f, DayWidth, BarHeight));
            }

            b.Element(FestivalCalendarProgressBarEntry.Bars, bars =>
            {
                // The offset of 0 matters: it is kept when the container changes column, so the
                // bar begins exactly at that day.
                bars.Place(0f, 0f, DayWidth, BarHeight);
                for (var days = 1; days <= FestivalCalendarProgressBarEntry.Days; days++)
                {
                    // One bar for each length, all inactive until Draw lights and colours one.
                    // Each keeps 2 free at both ends: three days give 3 × 118 - 4 = 350, from 2 to
                    // 352 of 354. The height leaves 6 above and below.
                    bars.Button(FestivalCalendarProgressBarEntry.BarName(days), string.Empty, bar => bar.Place(2f, 6f, (days * DayWidth) - 4f, BarHeight - 12f).Inactive(), UiLook.Style with { Control = Color.White });
                }

                // Icon, title and marks belong to the container and not to a single bar, so one
                // set serves all seven lengths and moves along with them.
                bars.Picture(FestivalCalendarProgressBarEntry.IconImage, 8f, 14f, 36f, 36f, FestivalPictures.DefaultIcon)
                    .Text(FestivalCalendarProgressBarEntry.TitleText, string.Empty, 50f, 6f, 420f, BarHeight - 12f, UiLook.Style with { Text = UiLook.PrimaryText })
                    .Image(FestivalCalendarProgressBarEntry.NewMark, build: n => n.Place(4f, 2f, 30f, 20f).Inactive().With<Image>(JobWindowLayout.Passive)
                        .Label("sys_new_txt", "N", t => t.Stretch(), JobWindowLayout.Small, TextAnchor.MiddleCenter), color: UiLook.Increase)
                    .RedDot(FestivalCalendarProgressBarEntry.AlarmMark, FestivalCalendarProgressBarEntry.AlarmCount);
            });
        });
        // The four texts stack without overlap, ending at 116, 150, 320 and 530 of 560; a taller
        // one pushes into the next.
        TemplateRegistry.Register(DescPath, b => b.Window(new Vector2(720f, 560f), "$str_ui_festival_help", p => p
            .Text(FestivalDescPopup.NameText, string.Empty, 24f, 76f, 672f, 40f, JobWindowLayout.Gold)
            .Text(FestivalDescPopup.SubNameText, string.Empty, 24f, 118f, 672f, 32f, JobWindowLayout.Muted)
            .Text(FestivalDescPopup.DescText, string.Empty, 24f, 160f, 672f, 160f, UiLook.Style)
            .Text(FestivalDescPopup.RuleText, string.Empty, 24f, 330f, 672f, 200f, JobWindowLayout.Small)));
        // The go button is built inactive, so it stays hidden until something turns it on. It is
        // centred: 250 + 220 + 250 = 720.
        TemplateRegistry.Register(SchedulePath, b => b.Window(new Vector2(720f, 520f), "$str_ui_festival_schedule_title", p => p
            .Text(FestivalScheduleDescPopup.TitleText, string.Empty, 24f, 76f, 672f, 40f, JobWindowLayout.Gold)
            .Text(FestivalScheduleDescPopup.ScheduleText, string.Empty, 24f, 118f, 672f, 32f, JobWindowLayout.Muted)
            .Text(FestivalScheduleDescPopup.DescText, string.Empty, 24f, 156f, 672f, 120f, UiLook.Style)
            .Row(FestivalScheduleDescPopup.Rewards, r => r.Place(24f, 290f, 672f, 88f).ItemRow(UiLook.Gap))
            .Action(FestivalScheduleDescPopup.GoButton, "$str_ui_festival_go", UiLook.PrimaryButton, 250f, 420f, 220f, inactive: true)));
        // The rows are the box results' wide rows (picture, name, amount), so they stack in a scrolling column.
        TemplateRegistry.Register(ResultPath, b => b.Window(new Vector2(760f, 500f), "$str_ui_festival_rewards_title", p => p
            .ScrollView("sys_reward_sv", build: s =>
            {
                s.Place(24f, 76f, 712f, 320f);
                // Named as the calendar's lists are, so rewards added under this name scroll. The
                // view ends at 76 + 320 = 396, which leaves 20 above the button.
                s.Object.Find("Viewport/Content")!.Name = FestivalRewardResultPopup.Rewards;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f)
            .Action("ok_button", "$str_ui_festival_ok", UiLook.PrimaryButton, 270f, 416f, 220f)));
        // Uses OverCalendar, so the calendar's list stays reachable beside it. The two buttons are
        // centred as a pair with 40 between them: 180 + 220 + 40 + 220 + 180 = 840.
        TemplateRegistry.Register(BossRaidPath, b => b.OverCalendar(new Vector2(840f, 560f), "$str_ui_festival_boss_raid", p => p
            .Text("sys_txt_boss_raid", "$str_ui_festival_boss_raid_desc", 24f, 90f, 792f, 200f, UiLook.Style)
            .Action(BossRaidPointFestivalPopup.RankingButton, "$str_ui_event_ranking_title", UiLook.SecondaryButton, 180f, 440f, 220f)
            .Action(BossRaidPointFestivalPopup.ChallengeButton, "$str_ui_festival_challenge", UiLook.PrimaryButton, 440f, 440f, 220f)));
    }

    /// <summary>
    /// Joins root, popup layer and name. Literals and class names alike pass through SnakeCase, so
    /// both kinds of path follow one form.
    /// </summary>
    private static string Popup(string window) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(window);
}
