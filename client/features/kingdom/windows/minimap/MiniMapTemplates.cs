/*
 * Registers two templates: the mini-map panel in the HUD layer, and the small dot that
 * MiniMapPanel adds for a castle. The castle and centre markers lie in the viewport, beside the
 * map picture and not inside it, so moving the picture does not carry them along and MiniMapPanel
 * positions each one itself.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The mini-map at the right of the kingdom map HUD, under the overview button, and its allied castle dot.</summary>
[TemplateSet]
public static class MiniMapTemplates
{
    public static readonly string DotPath = RowLists.SubFolder + "minimap_castle";

    /// <summary>
    /// The panel is 64 higher than the map. The map ends 206 from the top, leaving 58 for the
    /// bottom strip, where the buttons reach up to 50.
    /// </summary>
    private const float MapSide = 200f;
    /// <summary>
    /// Also sets the bottom strip's spacing: search covers 6 to 50 from the right, bookmarks 54 to
    /// 98, and the coordinate text stops at 102.
    /// </summary>
    private const float ButtonSide = 44f;

    // The map picture spans the whole kingdom at the panel's scale, with room for the corners of the turned grid.
    private const float ContentSide = 3400f;

    private static readonly Vector2 TopRight = Vector2.One;
    /// <summary>
    /// MiniMapGeometry measures offsets from the panel's centre, so the map picture, the markers
    /// and the dots must be anchored here.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Hud + "/mini_map_panel", b => b.Stretch()
            .Panel("sys_panel", p => p.Anchor(TopRight).Pivot(TopRight).Size(HudRightColumn.MiniMapWidth, MapSide + 64f).Position(-HudRightColumn.MiniMapMargin, -216f)
                .Element(MiniMapPanel.MapView, v => v.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(MapSide, MapSide).Position(0f, -6f).With<RectMask>()
                    .Image("sys_map_bg", build: g => g.Stretch().With<Image>(Passive), color: UiLook.Header)
                    .Image(MiniMapPanel.MapContent, build: c => c.Anchor(Middle).Size(ContentSide, ContentSide).With<Image>(Passive), color: new Engine.Graphics.Color(0.22f, 0.36f, 0.24f))
                    .Element(MiniMapPanel.Viewport, vp => vp.Stretch()
                        .Image(MiniMapPanel.CenterImage, build: m => Marker(m, 14f), color: UiLook.Edge)
                        .Image(MiniMapPanel.HomeImage, build: m => Marker(m, 16f), color: UiLook.Primary)))
                .Label(MiniMapPanel.CoordinateText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(8f, 6f), new Vector2(-(2f * ButtonSide) - 14f, ButtonSide + 6f))
                    .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 5f), UiLook.Style, TextAnchor.MiddleLeft)
                .Button(MiniMapPanel.BookmarkButton, string.Empty, o => PictureButton(o, MiniMapPanel.BookmarkIcon, -ButtonSide - 10f), UiLook.SecondaryButton)
                .Button(MiniMapPanel.SearchButton, string.Empty, o => PictureButton(o, MiniMapPanel.SearchIcon, -6f), UiLook.SecondaryButton),
                UiLook.Style with { Control = UiLook.Panel with { A = 0.85f } }));
        // The size affects how far out a dot can go, because half its diagonal is taken off the
        // edge. In the 200-wide viewport a dot due east stops at (100 - 7.07) * 0.7, about 65 from
        // the centre.
        TemplateRegistry.Register(DotPath, b => b.With<MinimapCastle>().Anchor(Middle).Size(10f, 10f).With<Image>(i =>
        {
            i.Color = UiLook.Increase;
            i.RaycastTarget = false;
        }));
    }

    private static void Passive(Image image) => image.RaycastTarget = false;

    private static void Marker(ObjectBuilder m, float side) => m.Anchor(Middle).Size(side, side).With<Image>(Passive);

    private static void PictureButton(ObjectBuilder o, string picture, float x) => o
        .Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(ButtonSide, ButtonSide).Position(x, 6f)
        .LoadedPicture(picture, i => i.Stretch(5f).With<Image>(Passive));
}
