/*
 * Registers three templates: the castle figures window and the two kinds of row its lists show.
 * The window gives MyCastleInfo its two columns under the list names that class declares, while
 * each row template attaches its behaviour and names its controls by that behaviour's constants.
 * Register only stores builder callbacks under their paths.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The castle's figures: the category rows on the left, the figure rows of the selected one on the right.</summary>
[TemplateSet]
public static class CastleInfoTemplates
{
    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/my_castle_info";
    public static readonly string CategoryPath = RowLists.SubFolder + "city_info_entry";
    public static readonly string OptionPath = RowLists.SubFolder + "city_info_option_entry";

    /// <summary>
    /// The columns inside use fixed edges at 400 and 416, so a change of width goes wholly to the
    /// right-hand one.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1040f, 620f);

    public static void Register()
    {
        // The category list is tied to the left edge and stretched in height: its offsets leave a
        // gap below, and the header plus a gap above. The option list's background starts at 416,
        // 16 past the categories' right edge, and follows the panel's width.
        TemplateRegistry.Register(WindowPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p => p
            .HeaderBand("sys_title_txt", "$str_ui_cityinfo")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Column(MyCastleInfo.CategoryList, list => list
                .Anchors(Vector2.Zero, new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f)).Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(400f, -UiLook.HeaderHeight - UiLook.Gap)), spacing: 6f)
            .Image("sys_option_back", build: o => o.Stretch().Offsets(new Vector2(416f, UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap))
                .With<Image>(i => i.RaycastTarget = false)
                .Column(MyCastleInfo.OptionList, list => list.Stretch(UiLook.Gap / 2f), spacing: 4f), color: UiLook.Header)));
        // In the 80-high row, title and number take the upper half (40 to 76) and the description
        // the lower (4 to 40). The title stops 184 from the right because the number begins at
        // 180. The highlight is built first, under the texts, and the clear button last, over the
        // whole row, so a click anywhere on it reaches MyCastleInfo as SelectButton.
        TemplateRegistry.Register(CategoryPath, b => b.With<CityInfoEntry>().Layout(preferredHeight: 80f).With<Image>(i => i.Color = UiLook.Header)
            .Image(CityInfoEntry.SelectIcon, build: s => s.Stretch().Inactive().With<Image>(i => i.RaycastTarget = false), color: UiLook.Primary with { A = 0.35f })
            .PlaceholderImage(CityInfoEntry.IconImage, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Size(60f, 60f).Position(42f, 0f), textSize: 8f)
            .Label(CityInfoEntry.TitleText, string.Empty, t => t.Stretch().Offsets(new Vector2(84f, 40f), new Vector2(-184f, -4f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(CityInfoEntry.NumberText, string.Empty, t => t.Anchors(new Vector2(1f, 0f), Vector2.One).Offsets(new Vector2(-180f, 40f), new Vector2(-8f, -4f))
                .With<TextLabel>(l => l.WordWrap = false), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleRight)
            .Label(CityInfoEntry.DescriptionText, string.Empty, t => t.Stretch().Offsets(new Vector2(84f, 4f), new Vector2(-8f, -40f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .Button(CityInfoEntry.SelectButton, string.Empty, s => s.Stretch(), UiLook.Style with { Control = Engine.Graphics.Color.Clear }));
        // Name and number meet at 65 percent of the width, so they cannot overlap however wide the
        // list is.
        TemplateRegistry.Register(OptionPath, b => b.With<CityInfoOptionEntry>().Layout(preferredHeight: 44f)
            .Label(CityInfoOptionEntry.NameText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.65f, 1f)).Offsets(new Vector2(12f, 0f), Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(CityInfoOptionEntry.NumberText, string.Empty, t => t.Anchors(new Vector2(0.65f, 0f), Vector2.One).Offsets(Vector2.Zero, new Vector2(-12f, 0f)), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleRight));
    }
}
