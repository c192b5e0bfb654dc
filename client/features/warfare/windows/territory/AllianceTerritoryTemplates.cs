/*
 * Builds three parts of the alliance territory UI in code and registers each builder method under
 * a path with TemplateRegistry. Register is the entry point; Window, Card and Confirm each receive
 * an ObjectBuilder and add named children to it. Many of those names are constants on the
 * behaviour classes, so both sides have to agree on them. Place turns distances from a parent's
 * top left corner into anchored positions. Several card parts start inactive, and nothing here
 * switches them on.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The alliance territory window (the alliance menu's buttons down the left, the building cards beside them), one
/// building card, and the confirmation of a building being placed, at the right of the map.
/// </summary>
[TemplateSet]
public static class AllianceTerritoryTemplates
{
    private const float CardWidth = 820f;
    private const float CardHeight = 150f;
    private const float MenuWidth = 220f;

    // Cancel and OK side by side inside the confirmation's 460-wide frame.
    private const float ConfirmButtonWidth = 190f;

    /// <summary>
    /// Serves as both anchor and pivot. Y is 1 at the top and grows upwards, which is why Place
    /// negates its y.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    /// <summary>
    /// Array order is the order of the buttons from top to bottom. Window derives each label's name
    /// by replacing "_button", so a name without that part would be given to button and label
    /// alike.
    /// </summary>
    private static readonly (string Name, string Text)[] MenuButtons =
    [
        (AllianceTerritory.WarButton, "$str_ui_alliance_war"),
        (AllianceTerritory.MemberButton, "$str_ui_alliance_members"),
        (AllianceTerritory.ManageButton, "$str_ui_alliance_manage"),
        (AllianceTerritory.HelpButton, "$str_ui_alliance_help"),
        (AllianceTerritory.TechnologyButton, "$str_ui_alliance_technology"),
        (AllianceTerritory.GiftButton, "$str_ui_alliance_gift"),
        (AllianceTerritory.ShopButton, "$str_ui_alliance_shop"),
    ];

    /// <summary>
    /// Card makes one label per entry, all stretched over the same area, so two active at once
    /// would overlap.
    /// </summary>
    private static readonly (string Name, string Text, Engine.Graphics.Color Color)[] States =
    [
        (AllianceBuildingCard.StateBuild, "$str_ui_alliance_building_state_build", UiLook.Increase),
        (AllianceBuildingCard.StateDamaged, "$str_ui_alliance_building_state_damaged", UiLook.Decrease),
        (AllianceBuildingCard.StateDemolish, "$str_ui_alliance_building_state_demolish", UiLook.Danger),
        (AllianceBuildingCard.StateStationed, "$str_ui_alliance_building_state_stationed", UiLook.Primary),
    ];

    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Window + "/" + WindowClass.Of(typeof(AllianceTerritory)).PrefabName, Window);
        // SubFolder is joined to the prefab name without a slash, unlike the two window paths, so
        // any separator has to be part of that constant.
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(AllianceBuildingCard)).PrefabName, Card);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(AllianceBuildingLocationConfirmPopup)).PrefabName, Confirm);
    }

    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1120f, 680f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_territory_title")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        for (var i = 0; i < MenuButtons.Length; i++)
        {
            var (name, text) = MenuButtons[i];
            // Buttons are 60 high at a step of 70. The first starts at 80, the seventh at 80 + 6 *
            // 70 = 500, ending at 560 in the 680-high frame.
            var top = 80f + (i * 70f);
            p.ActionButton(name, name.Replace("_button", "_txt", StringComparison.Ordinal), text, UiLook.SecondaryButton, MenuWidth, x => Place(x, UiLook.Gap, top, MenuWidth, 60f));
        }

        // The left inset clears the menu column and a gap on each side of it; the top inset of 80
        // is level with the first button.
        p.Element("sys_list_area", d => d.Stretch().Offsets(new Vector2(MenuWidth + (2f * UiLook.Gap), UiLook.Gap), new Vector2(-UiLook.Gap, -80f))
            .ScrollView("sys_scroll_view", build: s =>
            {
                s.Stretch();
                // Renames the scroll view's content object so that it can be found as
                // AllianceTerritory.Cards. It throws if ScrollView no longer nests its content
                // under this path.
                s.Object.Find("Viewport/Content")!.Name = AllianceTerritory.Cards;
            }, spacing: 8f));
    });

    /// <summary>
    /// Some parts share a rectangle, so code that shows one has to hide the other: RemainFullText
    /// with RemainDemolishText, and LocationButton with BuildButton. All four start inactive, as
    /// does NoImage, which lies over the illustration's square. Dimmed spans 160 to 810 across and
    /// 56 to 142 down: it covers the slider, those lines and buttons and the position, but not the
    /// picture, name or state labels. The slider only displays a value, being neither interactable
    /// nor given a handle width.
    /// </summary>
    private static void Card(ObjectBuilder b) => b
        .With<AllianceBuildingCard>()
        .Size(CardWidth, CardHeight).Layout(preferredWidth: CardWidth, preferredHeight: CardHeight)
        .Image("sys_card_bg", build: i => i.Stretch().With<Image>(static x => x.RaycastTarget = false), color: UiLook.Header)
        .LoadedPicture(AllianceBuildingCard.Illustration, i => Place(i, 10f, 10f, 130f, 130f).With<Image>(static img => img.RaycastTarget = false))
        .Element(AllianceBuildingCard.Images, g => Place(g, 10f, 10f, 130f, 130f))
        .PlaceholderImage(AllianceBuildingCard.NoImage, string.Empty, i => Place(i, 10f, 10f, 130f, 130f).Inactive())
        .Label(AllianceBuildingCard.NameText, string.Empty, t => Place(t, 160f, 10f, 400f, 36f), Gold, TextAnchor.MiddleLeft)
        .Element("sys_states", s =>
        {
            Place(s, 570f, 10f, 240f, 32f);
            foreach (var (name, text, color) in States)
            {
                s.Label(name, text, t => t.Stretch().Inactive(), UiLook.Style with { Text = color, FontSize = UiLook.SmallSize }, TextAnchor.MiddleRight);
            }
        })
        .Slider(AllianceBuildingCard.DurabilitySlider, s => Place(s, 160f, 60f, 400f, 16f).Inactive().With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Increase }, handleWidth: 0f)
        .Label(AllianceBuildingCard.DurabilityText, string.Empty, t => Place(t, 570f, 50f, 240f, 32f), Muted, TextAnchor.MiddleRight)
        .Label(AllianceBuildingCard.RemainFullText, string.Empty, t => Place(t, 160f, 84f, 400f, 28f).Inactive(), Muted, TextAnchor.MiddleLeft)
        .Label(AllianceBuildingCard.RemainDemolishText, string.Empty, t => Place(t, 160f, 84f, 400f, 28f).Inactive(), UiLook.Style with { Text = UiLook.Danger, FontSize = UiLook.SmallSize }, TextAnchor.MiddleLeft)
        .Label(AllianceBuildingCard.Position, string.Empty, t => Place(t, 160f, 112f, 300f, 30f).With<TextLabel>(static l => l.RaycastTarget = true), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleLeft)
        .ActionButton(AllianceBuildingCard.LocationButton, "sys_location_txt", "$str_ui_alliance_territory_goto", UiLook.SecondaryButton, 200f, x => Place(x, 610f, 90f, 200f, 50f).Inactive())
        .ActionButton(AllianceBuildingCard.BuildButton, AllianceBuildingCard.BuildText, AllianceBuildingCard.BuildKey, UiLook.PrimaryButton, 200f, x => Place(x, 610f, 90f, 200f, 50f).Inactive())
        .Image(AllianceBuildingCard.Dimmed, build: d => Place(d, 160f, 56f, 650f, 86f).Inactive().With<Image>(static x => x.RaycastTarget = false)
            .Label(AllianceBuildingCard.DimmedText, string.Empty, t => t.Stretch(6f), UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize }, TextAnchor.MiddleCenter), color: UiLook.Track);

    /// <summary>
    /// Anchor and pivot are both the middle of the right edge, so the frame stays vertically
    /// centred and one gap in from the right at any screen size.
    /// </summary>
    private static void Confirm(ObjectBuilder b) => b.Stretch().FramedPanel("sys_frame", new Vector2(460f, 330f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_building_place_title")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        p.Label(AllianceBuildingLocationConfirmPopup.NameText, string.Empty, t => Place(t, UiLook.Padding, UiLook.HeaderHeight + UiLook.Gap, 410f, 44f), Gold, TextAnchor.MiddleLeft);
        p.Label(AllianceBuildingLocationConfirmPopup.PlaceText, string.Empty, t => Place(t, UiLook.Padding, UiLook.HeaderHeight + UiLook.Gap + 52f, 410f, 44f), UiLook.Style, TextAnchor.MiddleLeft);
        p.Label(AllianceBuildingLocationConfirmPopup.StateText, string.Empty, t => Place(t, UiLook.Padding, UiLook.HeaderHeight + UiLook.Gap + 104f, 410f, 44f), UiLook.Style, TextAnchor.MiddleLeft);
        p.ButtonRow(r => r
            .ActionButton(AllianceBuildingLocationConfirmPopup.CancelButton, "sys_cancel_txt", UiSystem.CancelKey, UiLook.SecondaryButton, ConfirmButtonWidth)
            .ActionButton(AllianceBuildingLocationConfirmPopup.OkButton, "sys_ok_txt", "$str_ui_alliance_territory_build", UiLook.PrimaryButton, ConfirmButtonWidth));
    }, place: f => f.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-UiLook.Gap, 0f));

    /// <summary>
    /// Pivot equals anchor, so x and y are the distances between the two top left corners. Callers
    /// count y downwards: y 112 with height 30 becomes position -112 and spans 112 to 142 below the
    /// parent's top.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);
}
