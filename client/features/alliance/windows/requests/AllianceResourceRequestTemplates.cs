/*
 * Builds three object trees: the request list window, its row and the popup that chooses a
 * resource. Register ties each builder to a path made from the prefab name of its behaviour class.
 * Those behaviours reach their controls by name, so the shared names come from their constants.
 * Texts left empty and controls left inactive here are filled or shown by the behaviours when they
 * draw.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The alliance's resource requests: the list with its request button, the request rows and the popup choosing a resource.</summary>
[TemplateSet]
public static class AllianceResourceRequestTemplates
{
    /// <summary>
    /// The cells in Row are placed by hand against this width; the buttons end at 708 + 140 = 848,
    /// so a narrower row would cut into them.
    /// </summary>
    private const float RowWidth = 860f;

    /// <summary>
    /// Anchors count upwards, so 1 is the top edge. Place uses this point as both anchor and pivot.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// The with expression makes a changed copy, so the shared UiLook.Style stays as it is for
    /// other templates.
    /// </summary>
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    public static void Register()
    {
        // The Popup part of the path matches the UiLayer attribute on both window classes; keep
        // the two in step.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(AllianceResourceRequest)).PrefabName, List);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(AllianceResourceRequestPopup)).PrefabName, Popup);
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(ResourceRequestListItem)).PrefabName, Row);
    }

    /// <summary>
    /// The scroll area and the notice leave the same 88 at top and bottom, for the header and the
    /// request button, so the notice stands where rows would be. It starts hidden, and the window's
    /// Redraw shows it when no requests are held.
    /// </summary>
    private static void List(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(920f, 640f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_resource_request_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Element("sys_list_area", d => d.Stretch().Offsets(new Vector2(UiLook.Gap, 88f), new Vector2(-UiLook.Gap, -88f))
            .ScrollView("sys_content_scroll", build: s =>
            {
                s.Stretch();
                // The window adds, sorts and clears its rows under ContentList, so the scroll
                // view's content takes that name. The path has to match what ScrollView builds, as
                // a miss would give null and fail here.
                s.Object.Find("Viewport/Content")!.Name = AllianceResourceRequest.ContentList;
            }, spacing: 8f))
        .Label(AllianceResourceRequest.NoticeText, "$str_ui_resource_request_empty", t => t.Stretch().Offsets(new Vector2(0f, 88f), new Vector2(0f, -88f)).Inactive(), Muted, TextAnchor.MiddleCenter)
        .ActionButton(AllianceResourceRequest.RequestButton, "sys_request_txt", "$str_ui_request", UiLook.PrimaryButton, 260f, x => x
            .Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Position(0f, UiLook.Gap + 8f).Size(260f, UiLook.ButtonHeight)));

    /// <summary>
    /// Cancel and transport share one place and both start hidden; the row's Draw shows exactly one
    /// of them. The slider takes no input and has no handle, so it only displays progress. The
    /// level label covers the lower left of the thumbnail, both ending at 88.
    /// </summary>
    private static void Row(ObjectBuilder b) => b
        .With<ResourceRequestListItem>()
        .Size(RowWidth, 96f).Layout(preferredWidth: RowWidth, preferredHeight: 96f)
        .With<Image>(i => i.Color = UiLook.Header)
        .LoadedPicture(ResourceRequestListItem.ThumbnailImage, i => Place(i, 8f, 8f, 80f, 80f).With<Image>(static img => img.RaycastTarget = false))
        .Label(ResourceRequestListItem.LevelText, string.Empty, t => Place(t, 8f, 64f, 40f, 24f), Muted, TextAnchor.MiddleCenter)
        .Label(ResourceRequestListItem.NameText, string.Empty, t => Place(t, 100f, 8f, 320f, 34f), Gold, TextAnchor.MiddleLeft)
        .Label(ResourceRequestListItem.PowerText, string.Empty, t => Place(t, 100f, 50f, 320f, 34f), Muted, TextAnchor.MiddleLeft)
        .LoadedPicture(ResourceRequestListItem.ResourceIcon, i => Place(i, 430f, 24f, 48f, 48f).With<Image>(static img => img.RaycastTarget = false))
        .Label(ResourceRequestListItem.CountText, "0/0", t => Place(t, 490f, 12f, 200f, 34f), UiLook.Style, TextAnchor.MiddleLeft)
        .Slider(ResourceRequestListItem.CountSlider, s => Place(s, 490f, 58f, 200f, 14f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Increase }, handleWidth: 0f)
        .ActionButton(ResourceRequestListItem.CancelButton, "sys_cancel_txt", UiSystem.CancelKey, UiLook.SecondaryButton, 140f, x => Place(x, 708f, 24f, 140f, UiLook.ButtonHeight).Inactive())
        .ActionButton(ResourceRequestListItem.TransportButton, "sys_transport_txt", "$str_ui_transport", UiLook.PrimaryButton, 140f, x => Place(x, 708f, 24f, 140f, UiLook.ButtonHeight).Inactive());

    /// <summary>
    /// The toggles are 140 wide and stand 150 apart, the last ending at 450 + 140 = 590 inside the
    /// 592 of their element. They share one ToggleGroup, which suits ChosenType taking the first
    /// toggle that is on. Their order on screen is free, since the popup looks each up by name.
    /// </summary>
    private static void Popup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(640f, 420f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_resource_request_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Element(AllianceResourceRequestPopup.Toggles, g => Place(g, 24f, 80f, 592f, 56f).With<ToggleGroup>()
            .Toggle(AllianceResourceRequestPopup.FoodToggle, "$str_ui_food", t => Place(t, 0f, 0f, 140f, 56f), UiLook.Style with { Control = UiLook.Header }, grouped: true)
            .Toggle(AllianceResourceRequestPopup.WoodToggle, "$str_ui_wood", t => Place(t, 150f, 0f, 140f, 56f), UiLook.Style with { Control = UiLook.Header }, grouped: true)
            .Toggle(AllianceResourceRequestPopup.IronToggle, "$str_ui_iron", t => Place(t, 300f, 0f, 140f, 56f), UiLook.Style with { Control = UiLook.Header }, grouped: true)
            .Toggle(AllianceResourceRequestPopup.StoneToggle, "$str_ui_stone", t => Place(t, 450f, 0f, 140f, 56f), UiLook.Style with { Control = UiLook.Header }, grouped: true))
        .LoadedPicture(AllianceResourceRequestPopup.IconImage, i => Place(i, 48f, 160f, 96f, 96f).With<Image>(static img => img.RaycastTarget = false))
        .Label(AllianceResourceRequestPopup.NameText, string.Empty, t => Place(t, 170f, 168f, 420f, 36f), Gold, TextAnchor.MiddleLeft)
        .Label(AllianceResourceRequestPopup.CountText, string.Empty, t => Place(t, 170f, 212f, 420f, 36f), UiLook.Style, TextAnchor.MiddleLeft)
        .ActionButton(AllianceResourceRequestPopup.RequestButton, "sys_request_txt", "$str_ui_request", UiLook.PrimaryButton, 260f, x => x
            .Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Position(0f, UiLook.Gap + 8f).Size(260f, UiLook.ButtonHeight)));

    /// <summary>
    /// Turns a y measured downwards into the upward axis of the layout, so callers pass positive
    /// values. Place(t, 100f, 50f, 320f, 34f) puts the top left corner at (100, -50) from the
    /// parent's, and the label covers 50 to 84 below the top edge.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);
}
