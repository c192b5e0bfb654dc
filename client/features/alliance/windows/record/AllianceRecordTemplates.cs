/*
 * Builds the record popup and its row as object trees under the paths Register ties them to.
 * Controls are named from the constants and ListName of AllianceRecordPopup, which finds them by
 * those names at run time. Tabs and lists come from loops over Tabs and Listed, so a category
 * added there gets its control here.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The alliance's history window, its five tabs and four row lists, and its row.</summary>
[TemplateSet]
public static class AllianceRecordTemplates
{
    /// <summary>
    /// The popup hands this height and the spacing to VisibleRows, so they must match the rows
    /// really built: ten rows take 10 * 84 + 9 * 4 = 876.
    /// </summary>
    public const float RowHeight = 84f;
    public const float RowSpacing = 4f;

    /// <summary>
    /// The 940 wide frame less 30 on each side.
    /// </summary>
    private const float ListWidth = 880f;

    /// <summary>
    /// Read by index beside AllianceRecordPopup.Tabs, so both need the same order, and a missing
    /// text here makes the tab loop fail.
    /// </summary>
    private static readonly string[] TabTexts =
        ["$str_ui_alliance_record_war", "$str_ui_alliance_record_population", "$str_ui_alliance_record_news", "$str_ui_alliance_record_activity", "$str_ui_alliance_record_event"];

    public static void Register()
    {
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceRecordPopup)), Popup);
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(AllianceRecordEntry)), Row);
    }

    private static void Popup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(940f, 660f), p =>
    {
        p.HeaderBand(AllianceRecordPopup.TitleText, AllianceRecordPopup.TitleKey);
        AllianceLayout.CloseButton(p);
        p.Element("sys_tabs", t =>
        {
            t.AtTopLeft(30f, 72f, ListWidth, 52f).With<ToggleGroup>(static g => g.AllowSwitchOff = false);
            for (var i = 0; i < AllianceRecordPopup.Tabs.Length; i++)
            {
                // Each of the five tabs gets 880 / 5 = 176, of which 6 is the gap: the third
                // starts at 352 and is 170 wide.
                var x = i * (ListWidth / AllianceRecordPopup.Tabs.Length);
                t.Toggle(AllianceRecordPopup.Tabs[i].Toggle, TabTexts[i], g => g.AtTopLeft(x, 0f, (ListWidth / AllianceRecordPopup.Tabs.Length) - 6f, 52f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true);
            }
        });
        p.ScrollView(AllianceRecordPopup.ScrollViewName, content: c =>
        {
            // Renamed so that OnScrolled can find the content and read its position.
            c.Object.Name = AllianceRecordPopup.ContentList;
            foreach (var category in AllianceRecordPopup.Listed)
            {
                // Hidden until SyncList shows the current tab's list.
                c.Column(AllianceRecordPopup.ListName(category), l => l.Layout(preferredWidth: ListWidth).Inactive(), spacing: RowSpacing);
            }

            c.Image(AllianceRecordPopup.RequestLine, build: r => r.Layout(preferredHeight: 8f).Inactive(), color: UiLook.Primary);
        }, build: s => s.AtTopLeft(30f, 136f, ListWidth, 496f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 0f);
        p.Text(AllianceRecordPopup.EmptyText, "$str_ui_alliance_record_empty", 30f, 360f, ListWidth, 48f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter);
        p.Object.Find(AllianceRecordPopup.EmptyText)!.SetActive(false);
    });

    /// <summary>
    /// The texts end at 144 + 500 = 644, leaving 12 before the coordinate link, which runs from 656
    /// to 866 within the 880 of the row.
    /// </summary>
    private static void Row(ObjectBuilder b) => b
        .With<AllianceRecordEntry>()
        .Size(ListWidth, RowHeight).Layout(preferredHeight: RowHeight)
        .With<Image>(static i => i.Color = UiLook.Panel)
        .Image(AllianceRecordEntry.IconImage, build: i => i.AtTopLeft(12f, 14f, 56f, 56f), color: UiLook.Secondary)
        .Image(AllianceRecordEntry.ProfileImage, build: i => i.AtTopLeft(76f, 14f, 56f, 56f).Inactive())
        .Text(AllianceRecordEntry.TimeText, string.Empty, 144f, 6f, 400f, 28f, UiLook.SmallSize, UiLook.MutedText)
        .Text(AllianceRecordEntry.ContentsText, string.Empty, 144f, 34f, 500f, 44f, UiLook.SmallSize, null, TextAnchor.UpperLeft)
        .Template(BlockTemplates.Path<BaseCoordinateLink>(), c => c.Named(AllianceRecordEntry.CoordinateLink).AtTopLeft(656f, 24f, 210f, 36f));
}
