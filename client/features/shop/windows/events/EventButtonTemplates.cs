/*
 * Registers the event corner, its banner row and the five icon rows, each under a path made from a
 * class name. The corner stacks the banner area above the icon grid, and EventButton fills both
 * lists at run time with rows built from these templates. Control names come from the constants of
 * the behaviours, so a lookup and its layout stay in step. The banner area and the grid are
 * siblings: hiding the first when no festival is listed leaves the icons showing.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The HUD's event corner under the finder at the right: the festival banner with its page bars, then the icons.</summary>
[TemplateSet]
public static class EventButtonTemplates
{
    public const float Width = HudRightColumn.EventCornerWidth;
    public const float BannerHeight = 96f;
    public const float IconSize = 62f;

    // The festival's art keeps its mark at its right end: the title, from the left, stops short of it.
    private const float TitleEnd = 56f;

    // Four icons fit across the corner; more go on a second row rather than squeezing every icon and its caption.
    private const int IconRows = 2;
    /// <summary>
    /// Four icons with three gaps need 4 × 62 + 3 × 4 = 260 of the corner's width.
    /// </summary>
    private const float IconGap = 4f;
    /// <summary>
    /// Two rows with one gap between them: 2 × 62 + 4 = 128.
    /// </summary>
    private const float IconsHeight = (IconRows * IconSize) + ((IconRows - 1) * IconGap);

    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Hud + "/" + UiSystem.SnakeCase(nameof(EventButton));
    public static readonly string BannerPath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(EventButtonBannerEntry));

    public static void Register()
    {
        TemplateRegistry.Register(Path, b => b.Stretch()
            .Element(EventButton.Corner, c =>
            {
                // The height adds up to 96 + 28 + 128 = 252; the same 28 is the grid's offset
                // below the banner, so change both together.
                c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-2f * UiLook.Gap, -224f).Size(Width, BannerHeight + 28f + IconsHeight)
                    .Element(EventButton.BannerRoot, root =>
                    {
                        root.Place(0f, 0f, Width, BannerHeight + 20f)
                            .Element(EventButton.Scroll, s => s.Place(0f, 0f, Width, BannerHeight)
                                .Element(EventButton.BannerList, l => l.Stretch()));
                        // A bar is built for each possible page, because EventButton attaches its
                        // click handlers once and later only switches bars on and off.
                        for (var page = 0; page < EventButton.MaxPages; page++)
                        {
                            // A step of 36 leaves 4 between bars 32 wide: page 0 starts at 4, page
                            // 6 at 220 and ends at 252.
                            var x = 4f + (page * 36f);
                            root.Button(EventButton.PageBar(page), string.Empty, bar => bar.Place(x, BannerHeight + 6f, 32f, 10f).Inactive()
                                .Image(EventButton.PageMark(page), build: m => m.Stretch().Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Primary), UiLook.SecondaryButton);
                        }
                    })
                    .Grid(EventButton.Buttons, new Vector2(IconSize, IconSize), row => row.Place(0f, BannerHeight + 28f, Width, IconsHeight), new Vector2(IconGap, IconGap));
            }));
        // The row stretches over the list, so banners lie on top of one another and EventButton
        // keeps just the current page's active.
        TemplateRegistry.Register(BannerPath, b => b
            .With<EventButtonBannerEntry>()
            .Stretch()
            .Button(EventButtonBannerEntry.BackgroundButton, string.Empty, c => c.Stretch(), UiLook.SecondaryButton)
            .Picture(EventButtonBannerEntry.BannerImage, 0f, 0f, Width, BannerHeight)
            .Text(EventButtonBannerEntry.TitleText, string.Empty, 12f, 0f, Width - TitleEnd, BannerHeight, UiLook.Style)
            .RedDot(EventButtonBannerEntry.RedDot, EventButtonBannerEntry.RedDotCount));
        // The time left takes the bottom 22 of the icon, from 62 - 22 = 40 down.
        Icon<EventIconStarterPackEntry>("$str_ui_event_icon_starter", b => b.Text(EventIconStarterPackEntry.RemainTimeText, string.Empty, 0f, IconSize - 22f, IconSize, 22f, UiLook.Style with { FontSize = UiLook.SmallSize - 6f, Text = UiLook.Primary }, centred: true));
        Icon<EventIconAccountLinkEntry>("$str_ui_event_icon_account");
        Icon<EventIconBuildingEntry>("$str_ui_event_icon_building");
        Icon<EventIconDayshopEntry>("$str_ui_event_icon_dayshop", b => b.RedDot(EventIconDayshopEntry.RedDot));
        Icon<EventIconIrisEntry>("$str_ui_event_icon_iris");
    }

    private static void Icon<T>(string text, Action<ObjectBuilder>? more = null)
        where T : EventButtonEntry =>
        TemplateRegistry.Register(RowLists.SubFolder + UiSystem.SnakeCase(typeof(T).Name), b =>
        {
            b.With<T>().Size(IconSize, IconSize).Layout(IconSize, IconSize)
                .Button(EventButtonEntry.Button, text, c => c.Stretch(), UiLook.SecondaryButton with { FontSize = UiLook.SmallSize - 6f });
            // Extras are added after the button that fills the icon, so they come later among its
            // children.
            more?.Invoke(b);
        });
}
