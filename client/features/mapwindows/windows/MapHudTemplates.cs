using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Engine.World;

namespace Varnis.Client.UI;

/// <summary>
/// The kingdom map's HUD panels: the location panel at the top right under the resource bar, the castle pointer over
/// the bottom menu, the coordinate search popup, and the gate-hole rings of the passages between city and map.
/// </summary>
[TemplateSet]
public static class MapHudTemplates
{
    public const string BookmarkPicture = "ui/field/icon_bookmark";
    public const string SearchPicture = "ui/field/icon_search";
    public const string ArrowPicture = "ui/field/castle_arrow";
    public const string RingPicture = "ui/field/gate_ring";
    public const string SearchTitleKey = "$str_ui_search_location";

    private const float ButtonSide = 52f;
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    // Where the pointer toward the castle slides, in the play field's middle and low: above the chat preview and the
    // row of alert buttons under the event corner, right of the quest panel and left of the event corner, so that it
    // lies over none of them, and below the screen's middle, where the camera brings the place the player taps.
    private static readonly Vector2 SlideArea = new(310f, 100f);
    private static readonly Vector2 SlidePlace = new(-35f, 240f);
    private static readonly Vector2 IndicatorBubble = new(220f, 64f);

    public static void Register()
    {
        TemplateRegistry.Register(Path(UiLayers.Hud, "location_panel"), b => b.Stretch()
            .Panel("sys_panel", p =>
            {
                p.Anchor(TopRight).Pivot(TopRight).Size(300f, 64f).Position(-UiLook.Gap, -72f)
                    .Label(LocationPanel.CoordinateText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 1f)).Offsets(new Vector2(12f, 0f), new Vector2(-(2f * ButtonSide) - 16f, 0f)), UiLook.Style, TextAnchor.MiddleLeft);
                PictureButton(p, LocationPanel.BookmarkButton, LocationPanel.BookmarkIcon, -ButtonSide - 10f);
                PictureButton(p, LocationPanel.SearchButton, LocationPanel.SearchIcon, -6f);
            }, UiLook.Style with { Control = UiLook.Panel with { A = 0.85f } })
            .ActionButton(LocationPanel.WorldInfoButton, "sys_world_info_txt", WorldInfoTemplates.TitleKey, UiLook.SecondaryButton, 160f, c => c
                .Anchor(TopRight).Pivot(TopRight).Position(-(2f * UiLook.Gap) - 300f, -72f - ((64f - UiLook.ButtonHeight) / 2f))));
        TemplateRegistry.Register(Path(UiLayers.Hud, "indicator_from_my_castle"), b => b.Stretch()
            .Element(IndicatorFromMyCastle.Root, r => r.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(SlideArea).Position(SlidePlace).Inactive()
                .Element(IndicatorFromMyCastle.Slide, sv =>
                {
                    SceneObject content = null!;
                    // The content is twice the area less the bubble, the bubble at its centre: from one end of the
                    // scroll range to the other the bubble crosses the whole area.
                    sv.Stretch().Element("Content", c =>
                    {
                        content = c.Object;
                        c.Anchor(Middle).Pivot(Middle).Size((2f * SlideArea) - IndicatorBubble)
                            .Element("sys_indicator", b => b.Anchor(Middle).Pivot(Middle).Size(IndicatorBubble)
                                .Button(IndicatorFromMyCastle.OkControl, string.Empty, o => o.Stretch(), UiLook.Style with { Control = UiLook.Edge })
                                .Panel("sys_bubble", p => p.Stretch(UiLook.EdgeWidth).With<Image>(Passive)
                                    .LoadedPicture(IndicatorFromMyCastle.Arrow, a => a.Anchor(new Vector2(0f, 0.5f)).Pivot(Middle).Size(44f, 44f).Position(34f, 0f).With<Image>(Passive))
                                    .Label(IndicatorFromMyCastle.DistanceText, string.Empty, t => t.Stretch().Offsets(new Vector2(64f, 0f), new Vector2(-8f, 0f)), UiLook.Style, TextAnchor.MiddleCenter), UiLook.Style with { Control = UiLook.Panel }));
                    });
                    // Moved by the pointer's direction only, never dragged.
                    sv.With<ScrollView>(scroll =>
                    {
                        scroll.Content = content.GetComponent<RectTransform>();
                        scroll.Horizontal = false;
                        scroll.Vertical = false;
                        scroll.MovementType = ScrollMovementType.Clamped;
                        scroll.Inertia = false;
                    });
                })));
        TemplateRegistry.Register(Path(UiLayers.Popup, "search_location_popup"), b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(520f, 300f), p =>
        {
            p.HeaderBand("sys_title_txt", SearchTitleKey)
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
                .ButtonRow(r => r.ActionButton(SearchLocationPopup.OkControl, "sys_ok_txt", "$str_ui_confirm", UiLook.PrimaryButton));
            Field(p, "X", SearchLocationPopup.XField, -110f);
            Field(p, "Y", SearchLocationPopup.YField, 110f);
        }));
        foreach (var (hole, mapBound) in new[] { (typeof(MyCastleGateHoleByButton), false), (typeof(FieldGateHoleByButton), true), (typeof(FieldGateHoleFromGuardianSubScene), true), (typeof(MyCastleGateHole), false), (typeof(MyCastleGateHoleByDrag), false), (typeof(FieldGateHoleByDrag), false) })
        {
            TemplateRegistry.Register(Path(UiLayers.Popup, WindowClass.Of(hole).PrefabName), b => GateHoleLayout(b, mapBound));
        }
    }

    // The mask clips the picture of the hole's camera to the opening; the camera draws nothing until a window gives
    // it a picture to draw into. The map-bound timed holes carry their camera under a root they move.
    internal static void GateHoleLayout(ObjectBuilder b, bool mapBound)
    {
        b.Stretch()
            .Image(GateHole.Mask, build: m => m.Anchor(Middle).Size(420f, 420f).With<RectMask>().With<Image>(Passive)
                .Image(GateHole.HoleImage, build: h => h.Anchor(Middle).Size(1280f, 720f).With<Image>(Passive), color: new Color(1f, 1f, 1f, 0f)), color: UiLook.Backdrop with { A = 0.35f })
            .LoadedPicture(GateHole.Ring, r => r.Anchor(Middle).Size(420f, 420f).With<Image>(Passive));
        if (mapBound)
        {
            b.Element(GateHole.CameraRoot, r => HoleCamera(r));
        }
        else
        {
            HoleCamera(b);
        }
    }

    private static void HoleCamera(ObjectBuilder b) => b.Element(GateHole.HoleCamera, c => c.With<Camera>(camera =>
    {
        camera.Orthographic = true;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.Enabled = false;
    }));

    private static string Path(string layer, string name) => UiSystem.RootPath + "/" + layer + "/" + name;

    private static void Passive(Image image) => image.RaycastTarget = false;

    private static void PictureButton(ObjectBuilder p, string name, string picture, float x) => p
        .Button(name, string.Empty, o => o.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(ButtonSide, ButtonSide).Position(x, 0f)
            .LoadedPicture(picture, i => i.Stretch(6f).With<Image>(Passive)), UiLook.SecondaryButton);

    private static void Field(ObjectBuilder p, string caption, string name, float x) => p
        .Label(name + "_caption", caption, t => t.Anchor(Middle).Size(40f, 56f).Position(x - 90f, 10f), UiLook.Style, TextAnchor.MiddleRight)
        .InputField(name, "1-1000", f => f.Anchor(Middle).Size(140f, 56f).Position(x, 10f), UiLook.Style);
}
