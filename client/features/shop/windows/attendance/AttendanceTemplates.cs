/*
 * Registers the layouts of the attendance window and its two kinds of day slot. Register ties each
 * path to a builder: Window lays out frame, pictures, lists and button, while Slot serves both
 * kinds with a width and three mark names. The object names are the constants through which
 * AttendanceWeek and the row classes find their objects, so a name must stay the same on both
 * sides. Both lists start empty and are filled by AttendanceWeek.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The attendance window: the series' picture and title over six day slots in a row, the last days' larger slots
/// beside them, and the button that takes today's reward.
/// </summary>
[TemplateSet]
public static class AttendanceTemplates
{
    private const float SlotWidth = 132f;
    private const float SlotHeight = 176f;
    private const float LastSlotWidth = 200f;

    /// <summary>
    /// Window works out positions from this size, so a change moves the character picture, the last
    /// days' list and the button.
    /// </summary>
    private static readonly Vector2 FrameSize = new(1180f, 600f);

    /// <summary>
    /// The path ends in the type's name in snake case, so renaming a window class changes its path.
    /// </summary>
    public static string WindowPath<T>() => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(typeof(T).Name);

    public static string RowPath<T>() => RowLists.SubFolder + WindowClass.Of(typeof(T)).PrefabName;

    public static void Register()
    {
        TemplateRegistry.Register(WindowPath<AttendanceWeek>(), Window);
        TemplateRegistry.Register(RowPath<AttendanceRewardEntry>(), b => Slot(b.With<AttendanceRewardEntry>(), SlotWidth, AttendanceRewardEntry.Check, AttendanceRewardEntry.Today, AttendanceRewardEntry.Lock));
        TemplateRegistry.Register(RowPath<AttendanceLastRewardEntry>(), b => Slot(b.With<AttendanceLastRewardEntry>(), LastSlotWidth, AttendanceLastRewardEntry.Check, AttendanceLastRewardEntry.Today, AttendanceLastRewardEntry.Lock));
    }

    /// <summary>
    /// Vertically the regular slots take 120 to 296 (120 + 176), the last slots 320 to 496, and the
    /// button starts at 600 - 90 = 510, so a taller slot needs these places moved. The button is
    /// centred: 1180 / 2 - 120 = 470, half its width of 240 left of the middle.
    /// </summary>
    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", FrameSize, p => p
        .LoadedPicture(AttendanceWeek.BackgroundImage, i => i.Place(0f, 0f, FrameSize.X, FrameSize.Y).With<Image>(static i => i.RaycastTarget = false))
        .LoadedPicture(AttendanceWeek.CharacterImage, i => i.Place(FrameSize.X - 300f, 60f, 280f, 300f).With<Image>(static i => i.RaycastTarget = false))
        .HeaderBand("sys_header", string.Empty)
        .Text(AttendanceWeek.TitleText, string.Empty, 24f, 0f, 800f, UiLook.HeaderHeight, UiLook.Style with { Text = UiLook.Primary, FontSize = UiLook.TitleSize })
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Row(AttendanceWeek.RewardList, r => r.Place(24f, 120f, (SlotWidth + UiLook.Gap) * AttendanceWeek.RegularDays, SlotHeight), spacing: UiLook.Gap)
        .Row(AttendanceWeek.LastRewardList, r => r.Place(24f, 320f, FrameSize.X - 360f, SlotHeight).With<HorizontalLayoutGroup>(static g => g.ChildForceExpandWidth = false), spacing: UiLook.Gap)
        .Action(AttendanceWeek.TakenButton, "$str_ui_attendance_take", UiLook.PrimaryButton, (FrameSize.X / 2f) - 120f, FrameSize.Y - 90f, 240f));

    /// <summary>
    /// Icon and check are centred from the width: the icon starts at (132 - 96) / 2 = 18 in a
    /// regular slot and at 52 in one 200 wide. The count ends at 136 + 32 = 168, just above the
    /// today strip, which fills the lowest 6 units from 170. The three marks start inactive;
    /// AttendanceWeek switches them by comparing the slot's day with the current one.
    /// </summary>
    private static void Slot(ObjectBuilder b, float width, string check, string today, string locked) => b
        .Size(width, SlotHeight).Layout(preferredWidth: width, preferredHeight: SlotHeight)
        .Image(AttendanceRewardRow.RarityImage, build: f => f.Stretch().With<Image>(static i => i.RaycastTarget = false), color: UiLook.Header)
        .Text(AttendanceRewardRow.DayText, string.Empty, 0f, 4f, width, 28f, UiLook.Style with { FontSize = UiLook.SmallSize }, centred: true)
        .LoadedPicture(AttendanceRewardRow.IconImage, i => i.Place((width - 96f) / 2f, 36f, 96f, 96f).With<Image>(static i => i.RaycastTarget = false))
        .Text(AttendanceRewardRow.CountText, string.Empty, 0f, 136f, width, 32f, UiLook.Style, centred: true)
        .Image(locked, build: l => l.Stretch().Inactive().With<Image>(static i => i.RaycastTarget = false), color: UiLook.Backdrop)
        .Image(check, build: c => c.Place((width - 64f) / 2f, 56f, 64f, 64f).Inactive().With<Image>(static i => i.RaycastTarget = false), color: UiLook.Increase)
        .Image(today, build: t => t.Place(0f, SlotHeight - 6f, width, 6f).Inactive().With<Image>(static i => i.RaycastTarget = false), color: UiLook.Primary);
}
