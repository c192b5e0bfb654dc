/*
 * Registers one window template that the tear-down popups of healing ward, military camp and
 * resource field share. Each names it by PrefabName, and their base class MovableBuildingDemolish
 * fills the named children and handles the two buttons.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.MovableBuildingUpPopup;

namespace Varnis.Client.UI;

/// <summary>The tear-down window of a movable building: its picture and name, the tear-down time and the two ways on.</summary>
[TemplateSet]
public static class DemolishTemplates
{
    /// <summary>
    /// A constant because the window classes pass it to their UiPrefabName attribute; Path ends in
    /// it too, so both change together.
    /// </summary>
    public const string PrefabName = "movable_building_demolish_popup";
    public const string TitleKey = "$str_ui_teardown";
    public const string TimeTitleKey = "$str_ui_teardown_time";
    public const string StartKey = "$str_ui_teardown_start";

    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/" + PrefabName;

    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// Everything under the header is stacked from the top: the picture is 180 high, the name
    /// starts 190 below the picture's top and the time row 240 below it, leaving 10 between each.
    /// The time's title and value are 300 wide and centred at -160 and 160, so they face each other
    /// across a gap of 20. On the gold button the icon ends 4 left of the middle and the price
    /// starts 4 right of it; the icon takes no raycasts, so a press on it reaches the button.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(Path, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(720f, 560f), p => p
        .HeaderBand("sys_title_txt", TitleKey)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .PlaceholderImage(MovableBuildingDemolish.BuildingImage, string.Empty, i => i.Anchor(Top).Pivot(Top).Size(260f, 180f).Position(0f, -UiLook.HeaderHeight - UiLook.Gap), textSize: 8f)
        .Label(MovableBuildingDemolish.BuildingText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(600f, 40f).Position(0f, -UiLook.HeaderHeight - UiLook.Gap - 190f), UiLook.Style, TextAnchor.MiddleCenter)
        .Label("sys_tear_down_time_title_txt", TimeTitleKey, t => t.Anchor(Top).Pivot(Top).Size(300f, 36f).Position(-160f, -UiLook.HeaderHeight - UiLook.Gap - 240f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight)
        .Label(MovableBuildingDemolish.TimeText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(300f, 36f).Position(160f, -UiLook.HeaderHeight - UiLook.Gap - 240f), UiLook.Style, TextAnchor.MiddleLeft)
        .ButtonRow(r => r
            .Button(MovableBuildingDemolish.ImmediatelyButton, string.Empty, g => g.Size(280f, 88f).Layout(280f, 88f)
                .Label("sys_immediately_txt", "$str_ui_immediately_complete", t => t.Anchors(new Vector2(0f, 0.5f), Vector2.One), UiLook.Style, TextAnchor.MiddleCenter)
                .LoadedPicture(MovableBuildingDemolish.GoldIcon, i => i.Anchor(new Vector2(0.5f, 0.25f)).Pivot(new Vector2(1f, 0.5f)).Size(26f, 26f).Position(-4f, 0f).With<Image>(x => x.RaycastTarget = false))
                .Label(MovableBuildingDemolish.GoldText, string.Empty, t => t.Anchors(new Vector2(0.5f, 0f), new Vector2(1f, 0.5f)).Offsets(new Vector2(4f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft), UiLook.SecondaryButton)
            .Button(MovableBuildingDemolish.UseButton, string.Empty, g => g.Size(280f, 88f).Layout(280f, 88f)
                .Label("sys_use_txt", StartKey, t => t.Stretch(), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton))));
}
