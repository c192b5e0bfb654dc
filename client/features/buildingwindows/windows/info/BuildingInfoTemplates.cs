/*
 * Registers the layouts of the building information windows and of the rows that go into them.
 * Register is the entry point: it ties each window name to Window and each table row name to Row,
 * passing the number of value columns that follow level and power. Window draws the headings and
 * Row the cells, and both place their columns by ColumnWidth, so a row lines up with its headings
 * only if the two were built with the same count. Texts here start empty and elements are known by
 * name, so a renamed element must also be renamed wherever it is looked up.
 */
using System.Globalization;
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The information windows of the buildings, by their table's column count (level, power and up to four values), and
/// the storehouse's, whose present-level block is the protection of the four resources; and their rows.
/// </summary>
[TemplateSet]
public static class BuildingInfoTemplates
{
    /// <summary>
    /// The number in the name counts the level and power columns too, so this window has no value
    /// columns at all.
    /// </summary>
    public const string Column2 = "building_info_2column";
    public const string Column3 = "building_info_3column";
    public const string Column4 = "building_info_4column";
    public const string Column5 = "building_info_5column";
    public const string Storehouse = "storehouse_info";

    private static readonly Vector2 WindowSize = new(1000f, 640f);
    /// <summary>
    /// The order is the order on screen from left to right, and each word becomes part of element
    /// names such as sys_food_icon.
    /// </summary>
    private static readonly string[] Resources = ["food", "wood", "iron", "stone"];

    public static void Register()
    {
        // Each window is paired with its column count less two, for level and power: Column5 gets
        // 3 values. The loop variables are new in each pass, so every lambda keeps its own pair.
        foreach (var (name, values) in new[] { (Column2, 0), (Column3, 1), (Column4, 2), (Column5, 3) })
        {
            TemplateRegistry.Register(Path(name), b => Window(b, values, storehouse: false));
        }

        // Four values make six columns, which is why the row loop below runs up to 6 and not 5.
        TemplateRegistry.Register(Path(Storehouse), b => Window(b, 4, storehouse: true));
        TemplateRegistry.Register(RowLists.SubFolder + "building_cur_level_info_entry", b => b.With<BuildingCurLevelInfoEntry>().Layout(preferredHeight: 40f)
            .Label(BuildingCurLevelInfoEntry.TitleText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.6f, 1f)).Offsets(new Vector2(12f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .Label(BuildingCurLevelInfoEntry.ValueText, string.Empty, t => t.Anchors(new Vector2(0.6f, 0f), Vector2.One).Offsets(Vector2.Zero, new Vector2(-12f, 0f)), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight));
        for (var columns = 2; columns <= 6; columns++)
        {
            // The local belongs to one pass of the loop, so each lambda keeps its own count. The
            // for variable is shared by all passes: captured directly, it would read 7 in any
            // lambda run after the loop.
            var values = columns - 2;
            TemplateRegistry.Register(RowLists.SubFolder + "building_information_entry_column" + columns.ToString(CultureInfo.InvariantCulture), b => Row(b, values));
        }
    }

    private static string Path(string name) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + name;

    /// <summary>
    /// A share of the table's width, used as an anchor rather than in pixels: 0 values give 0.5
    /// each for level and power, 3 values give 0.2 per column.
    /// </summary>
    private static float ColumnWidth(int values) => 1f / (values + 2);

    /// <summary>
    /// The parts are stacked by fixed distances below the header: description 8 to 60,
    /// present-level block 68 to 196, headings 204 to 244, scrolling rows from 250 down to the
    /// bottom padding. Making one taller means moving those under it as well.
    /// </summary>
    private static void Window(ObjectBuilder b, int values, bool storehouse) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p =>
    {
        p.HeaderBand("sys_window_title", string.Empty)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Label("sys_desc_txt", string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Padding, -UiLook.HeaderHeight - 60f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 8f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft);
        if (storehouse)
        {
            // Fills the same 68 to 196 band as the effect list in the other branch, so headings
            // and rows need no second layout. Its lowest label ends 118 below the top of this 128
            // high area.
            p.Element("sys_protect_area", area =>
            {
                area.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Padding, -UiLook.HeaderHeight - 196f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 68f));
                for (var i = 0; i < Resources.Length; i++)
                {
                    var resource = Resources[i];
                    // A quarter of the width each, so food starts at 0 and stone at 0.75; a fifth
                    // resource would fall outside the area.
                    var x = i * 0.25f;
                    area.Element("sys_" + resource + "_area", r => r.Anchors(new Vector2(x, 0f), new Vector2(x + 0.25f, 1f)).Offsets(new Vector2(6f, 0f), new Vector2(-6f, 0f))
                        .PlaceholderImage("sys_" + resource + "_icon", string.Empty, i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(40f, 40f).Position(0f, -4f), textSize: 8f)
                        .Label("sys_" + resource + "_protect_txt", string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(180f, 40f).Position(46f, -4f)
                            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleLeft)
                        .Image("sys_" + resource + "_bar_bg", build: g => g.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(220f, 18f).Position(0f, -58f).With<Image>(im => im.RaycastTarget = false)
                            .Image("sys_" + resource + "_fill_bar", build: f => f.Stretch(2f).With<Image>(im =>
                            {
                                im.Type = ImageType.Filled;
                                im.FillAmount = 0f;
                                im.RaycastTarget = false;
                            }), color: UiLook.Increase), color: UiLook.Backdrop)
                        .Label("sys_" + resource + "_max_txt", string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(220f, 36f).Position(0f, -82f)
                            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft));
                }
            });
        }
        else
        {
            p.Column("sys_cur_level_effect_list", list => list.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                .Offsets(new Vector2(UiLook.Padding, -UiLook.HeaderHeight - 196f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 68f)), spacing: 2f);
        }

        var width = ColumnWidth(values);
        p.Image("sys_heads", build: h =>
        {
            h.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Padding, -UiLook.HeaderHeight - 244f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 204f));
            h.Label("sys_title_level_txt", string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(width, 1f)), UiLook.Style, TextAnchor.MiddleCenter)
                .Label("sys_title_power_txt", string.Empty, t => t.Anchors(new Vector2(width, 0f), new Vector2(2f * width, 1f)), UiLook.Style, TextAnchor.MiddleCenter);
            for (var i = 0; i < values; i++)
            {
                // Skips the level and power columns: with 3 values and a width of 0.2, the
                // headings start at 0.4, 0.6 and 0.8, the last ending at 1.
                var from = (i + 2) * width;
                h.Label(string.Format(CultureInfo.InvariantCulture, "sys_title_{0}_txt", i + 1), string.Empty, t => t.Anchors(new Vector2(from, 0f), new Vector2(from + width, 1f))
                    .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter);
            }
        }, color: UiLook.Header);
        p.ScrollView(
            "sys_content_scrollrect",
            content: c => c.Object.Name = "sys_level_effect_list",
            build: s => s.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 250f)),
            style: UiLook.Style with { Panel = UiLook.Panel },
            spacing: 2f);
    });

    private static void Row(ObjectBuilder b, int values)
    {
        var width = ColumnWidth(values);
        // The selection image starts inactive and takes no raycasts, so it does not catch clicks
        // meant for the row.
        b.Layout(preferredHeight: 40f).With<Image>(i => i.Color = UiLook.Header)
            .Image(BuildingInformationEntry.SelectImage, build: s => s.Stretch().Inactive().With<Image>(i => i.RaycastTarget = false), color: UiLook.Primary with { A = 0.35f })
            .Label(BuildingInformationEntry.LevelText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(width, 1f)), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(BuildingInformationEntry.PowerText, string.Empty, t => t.Anchors(new Vector2(width, 0f), new Vector2(2f * width, 1f)), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter);
        for (var i = 0; i < values; i++)
        {
            // The same formula as for the headings in Window; change both together or the cells
            // drift from their titles. Element names count from 1, hence i + 1 below.
            var from = (i + 2) * width;
            b.Label(string.Format(CultureInfo.InvariantCulture, BuildingInformationEntry.ValueFormat, i + 1), string.Empty, t => t.Anchors(new Vector2(from, 0f), new Vector2(from + width, 1f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter);
        }
    }
}
