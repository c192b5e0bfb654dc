/*
 * Registers two UI layouts: the kingdom map's HUD button and the overview window it opens.
 * Register files each under root path, layer and name, with a builder that composes its elements.
 * The element names come mostly from constants on MapButton and KingdomMapWindow, which look the
 * elements up by name to attach clicks, pictures and pin positions, so a name must change on both
 * sides together.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The overview of the kingdom: its button under the location panel, and the window with the kingdom's picture (the
/// palace at its centre is the button to the centre), the pins of the player's castle and of the picked tile, and the
/// button to the player's castle.
/// </summary>
[TemplateSet]
public static class KingdomMapTemplates
{
    /// <summary>
    /// Not used by the layout itself: KingdomMapWindow loads it into the MePin element when it
    /// initializes.
    /// </summary>
    public const string HomePicture = "ui/field/map_home";
    public const string PalacePicture = "ui/field/map_palace";
    public const string ButtonKey = "$str_ui_kingdom_map";
    public const string HintKey = "$str_ui_kingdom_map_hint";
    public const string MeKey = "$str_ui_kingdom_map_me";

    /// <summary>
    /// Also the width of the coordinate label above the picture and the base of the palace ground,
    /// 500 * 0.12 = 60 units a side.
    /// </summary>
    private const float PictureSide = 500f;
    /// <summary>
    /// Pins are anchored here because the window writes PointOf's result straight into their
    /// anchored position, so a zero offset is the picture's centre.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Register()
    {
        // The location panel starts 72 below the top and is 64 high, ending at 136; starting at
        // 144 leaves 8 units between them.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Hud + "/map_button", b => b.Stretch()
            .ActionButton(MapButton.Button, "sys_button_txt", ButtonKey, UiLook.SecondaryButton, 220f, x => x
                .Anchor(Vector2.One).Pivot(Vector2.One).Position(-UiLook.Gap, -144f)));
        // The ally pin stays inactive as the pattern UpdateAllyPins clones under the overlay root,
        // which stretches over the picture so that clones share its coordinates. The view pin and
        // coordinate label also start hidden, until a drag or press shows them.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Window + "/kingdom_map_window", b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(900f, 650f), p => p
            .HeaderBand(KingdomMapWindow.TitleText, string.Empty)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Image(KingdomMapWindow.Picture, build: m => m.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(PictureSide, PictureSide).Position(UiLook.Padding, -30f)
                .With<KingdomMapPicture>()
                .Image("sys_palace_ground", build: g => g.Anchor(Middle).Size(PictureSide * 0.12f, PictureSide * 0.12f).With<Image>(Passive), color: new Engine.Graphics.Color(0.55f, 0.5f, 0.35f))
                .Button(KingdomMapWindow.CenterButton, string.Empty, c => c.Anchor(Middle).Size(44f, 44f)
                    .LoadedPicture("sys_palace_img", i => i.Stretch(2f).With<Image>(Passive)), UiLook.Style with { Control = Engine.Graphics.Color.Clear })
                .Element(KingdomMapWindow.OverlayRoot, o => o.Stretch()
                    .Image(KingdomMapWindow.AllyPinTemplate, build: a => a.Anchor(Middle).Size(12f, 12f).Inactive().With<Image>(Passive), color: UiLook.Increase))
                .LoadedPicture(KingdomMapWindow.MePin, i => i.Anchor(Middle).Size(36f, 36f).With<Image>(Passive))
                .LoadedPicture(KingdomMapWindow.ViewPin, i => i.Anchor(Middle).Size(30f, 30f).Inactive().With<Image>(Passive)), color: new Engine.Graphics.Color(0.24f, 0.42f, 0.24f))
            .Label(KingdomMapWindow.CoordinateText, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(PictureSide, 32f).Position(UiLook.Padding, -UiLook.HeaderHeight - 4f).Inactive(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
            .Label("sys_hint_txt", HintKey, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(320f, 200f).Position(-UiLook.Padding, 60f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .ActionButton(KingdomMapWindow.MeButton, "sys_me_txt", MeKey, UiLook.PrimaryButton, 280f, x => x.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-UiLook.Padding, UiLook.Padding))
            .ActionButton(KingdomMapWindow.TransferButton, "sys_world_select_txt", KingdomTransferTemplates.OpenKey, UiLook.SecondaryButton, 280f, x => x.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-UiLook.Padding, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap))));
    }

    /// <summary>
    /// Keeps a decorative image from catching the pointer, so a press on a pin reaches the map
    /// picture and one on the palace reaches its button.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;
}
