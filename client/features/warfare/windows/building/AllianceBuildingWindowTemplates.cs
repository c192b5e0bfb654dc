/*
 * Builds the object trees of four alliance building views in code and registers each under the
 * path of its class. Register is the entry point, and PathOf makes the keys from layer and prefab
 * name. Children that the window classes drive carry names from constants of those classes, so
 * tree and class meet through the same names. Info builds the bubble and leaves its inside to
 * InfoPanel, which takes button texts from ButtonLabel. Controls whose visibility depends on state
 * mostly start inactive, and the window classes switch them on.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The alliance building windows: the information bubble beside the building (a panel with a tail toward it), the
/// stationed marches, the call-back question, and the name tag over the building.
/// </summary>
[TemplateSet]
public static class AllianceBuildingWindowTemplates
{
    /// <summary>
    /// The bubble's measures depend on each other: the scroll view's width, the bubble's offset and
    /// the places of both tails are worked out from the panel and tail sizes.
    /// </summary>
    private const float PanelWidth = 620f;
    private const float PanelHeight = 640f;
    private const float TailSize = 36f;
    /// <summary>
    /// The pitch of the button grid, not the drawn width: buttons are 150 + 30 = 180 wide and the
    /// columns step by 150 + 40 = 190, which leaves 10 between them.
    /// </summary>
    private const float ButtonWidth = 150f;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    public static void Register()
    {
        TemplateRegistry.Register(PathOf<AllianceBuildingInfo>(UiLayers.Popup), Info);
        TemplateRegistry.Register(PathOf<AllianceBuildingStationedInfo>(UiLayers.Popup), Stationed);
        TemplateRegistry.Register(PathOf<AllianceBuildingWithdrawPopup>(UiLayers.Popup), Withdraw);
        // The tag goes to the object layer, unlike the three popups. Its texts start 52 from the
        // left, which clears the enemy mark, 48 wide at x 2 and so ending at 50.
        TemplateRegistry.Register(PathOf<FieldAllianceBuildingTag>(UiLayers.Object), Tag);
    }

    /// <summary>
    /// Root path, layer and prefab name joined by slashes. The name comes from the window class, so
    /// the key follows that class without a second constant to keep in step.
    /// </summary>
    private static string PathOf<T>(string layer) => UiSystem.RootPath + "/" + layer + "/" + WindowClass.Of(typeof(T)).PrefabName;

    private static void Info(ObjectBuilder b) => b.Stretch().ScrollView(AllianceBuildingInfo.ScrollView, build: s =>
    {
        // The scroll view is 620 + 2 * 36 = 692 wide, room for the panel with a tail on either
        // side. The bubble is moved a further 36 to the left, so the right-hand tail fits within
        // the same right edge. Each tail overlaps the panel by 2: one starts at 618, the other
        // runs from -34 to 2. Both sit at (640 - 36) / 2 = 302, the middle of the height.
        s.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(PanelWidth + (2f * TailSize), PanelHeight).Position(-UiLook.Gap, 0f);
        var content = s.Object.Find("Viewport/Content")!;
        content.Name = "sys_content";
    }).Element("sys_bubble", e => e
        .Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(PanelWidth, PanelHeight).Position(-UiLook.Gap - TailSize, 0f)
        .Image(AllianceBuildingInfo.Tail, build: t => t.Place(PanelWidth - 2f, (PanelHeight - TailSize) / 2f, TailSize, TailSize).With<Image>(JobWindowLayout.Passive), color: UiLook.Edge)
        .Image(AllianceBuildingInfo.TailReverse, build: t => t.Place(2f - TailSize, (PanelHeight - TailSize) / 2f, TailSize, TailSize).With<Image>(JobWindowLayout.Passive), color: UiLook.Edge)
        .FramedPanel("sys_frame", new Vector2(PanelWidth, PanelHeight) - new Vector2(UiLook.EdgeWidth * 2f), InfoPanel, place: f => f.Stretch()));

    private static void InfoPanel(ObjectBuilder p)
    {
        // The frame is already two edge widths narrower than the panel, and two more come off here
        // for the space inside it. The bar and the wide texts are sized from this, so they follow
        // a change of PanelWidth.
        var inner = PanelWidth - (UiLook.EdgeWidth * 4f);
        // The three state texts share one spot, as do the three fill images, and all start
        // inactive: AllianceBuildingInfo activates the one that fits the state or the rate.
        // StateMarks and FillImages are used by index, so their order here must match the order
        // there. The durability slider takes no input and has no handle, as it only displays.
        p.HeaderBand(AllianceBuildingInfo.NameText, string.Empty)
            .Template(BlockTemplates.Path<BaseAllianceMark>(), m => m.Named(AllianceBuildingInfo.MarkBlock).Anchor(TopLeft).Pivot(TopLeft).Size(80f, 94f).Position(UiLook.Padding, -80f))
            .Template(BlockTemplates.Path<BaseCoordinateLink>(), c => c.Named(AllianceBuildingInfo.CoordinateLink).Place(120f, 80f, 220f, 36f))
            .Text(AllianceBuildingInfo.StateMarks[0], "$str_ui_alliance_building_status_vacant", 360f, 80f, 220f, 36f, Muted, inactive: true)
            .Text(AllianceBuildingInfo.StateMarks[1], "$str_ui_alliance_building_status_ally", 360f, 80f, 220f, 36f, Gold, inactive: true)
            .Text(AllianceBuildingInfo.StateMarks[2], "$str_ui_alliance_building_status_enemy", 360f, 80f, 220f, 36f, UiLook.Style with { Text = UiLook.Danger }, inactive: true)
            .Text("sys_durability_title_text", "$str_ui_durability", 120f, 124f, 160f, 32f, Muted)
            .Text(AllianceBuildingInfo.DurabilityText, string.Empty, 280f, 124f, 300f, 32f, UiLook.Style)
            .Slider(AllianceBuildingInfo.DurabilitySlider, s => s.Place(120f, 162f, inner - 140f, 16f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Increase }, handleWidth: 0f)
            .Image(AllianceBuildingInfo.FillImages[0], build: i => i.Place(inner - 16f, 160f, 12f, 20f).With<Image>(JobWindowLayout.Passive).Inactive(), color: UiLook.Danger)
            .Image(AllianceBuildingInfo.FillImages[1], build: i => i.Place(inner - 16f, 160f, 12f, 20f).With<Image>(JobWindowLayout.Passive).Inactive(), color: UiLook.Primary)
            .Image(AllianceBuildingInfo.FillImages[2], build: i => i.Place(inner - 16f, 160f, 12f, 20f).With<Image>(JobWindowLayout.Passive).Inactive(), color: UiLook.Increase)
            .Text(AllianceBuildingInfo.RemainTimeText, string.Empty, 120f, 188f, inner - 140f, 32f, UiLook.Style, inactive: true)
            .Text(AllianceBuildingInfo.RepairState, "$str_ui_alliance_building_my_squad_in", UiLook.Padding, 230f, inner - (2f * UiLook.Padding), 36f, Gold, inactive: true);
        // The top of the first button line. The value is also used in the loop to recognise that
        // line, so both places must change together.
        var row = 280f;
        // Each inner array is one line of the grid and the index within it is the column. Places
        // are fixed, so a hidden button leaves a gap and the others do not move up.
        string[][] rows =
        [
            [AllianceBuildingInfo.AttackButton, AllianceBuildingInfo.RallyButton, AllianceBuildingInfo.SearchButton],
            [AllianceBuildingInfo.BuildButton, AllianceBuildingInfo.RepairButton, AllianceBuildingInfo.StationButton],
            [AllianceBuildingInfo.SupplyButton, AllianceBuildingInfo.ReturnButton, AllianceBuildingInfo.StationInfoButton],
            [AllianceBuildingInfo.AllianceInfoButton, AllianceBuildingInfo.BookmarkButton, AllianceBuildingInfo.ShareButton],
        ];
        foreach (var buttons in rows)
        {
            for (var i = 0; i < buttons.Length; i++)
            {
                // The window never shows or hides the supply and return buttons: they stand in every bubble, the
                // return answering without a march of the player only with a warning in the log.
                var inactive = buttons[i] is not (AllianceBuildingInfo.AllianceInfoButton or AllianceBuildingInfo.BookmarkButton or AllianceBuildingInfo.ShareButton
                    or AllianceBuildingInfo.SupplyButton or AllianceBuildingInfo.ReturnButton);
                // Only the first button of the first line, the attack button, gets the primary
                // look. Comparing floats exactly works here because row is set to 280f and then
                // only grows. The third column starts at the padding plus 2 * 190 = 380.
                p.Action(buttons[i], ButtonLabel(buttons[i]), i == 0 && row == 280f ? UiLook.PrimaryButton : UiLook.SecondaryButton, UiLook.Padding + (i * (ButtonWidth + 40f)), row, ButtonWidth + 30f, inactive: inactive);
            }

            // After the fourth pass row stands one line below the grid, and the demolish button
            // uses that value.
            row += UiLook.ButtonHeight + UiLook.Gap;
        }

        // The disabled text takes the exact place of the station info button, third line and third
        // column, because the window shows one or the other. The place is worked out by hand here,
        // so moving that button in the rows means changing this too.
        p.Text(AllianceBuildingInfo.StationInfoDisabled, "$str_ui_alliance_building_station_info", UiLook.Padding + (2f * (ButtonWidth + 40f)), 280f + (2f * (UiLook.ButtonHeight + UiLook.Gap)), ButtonWidth + 30f, UiLook.ButtonHeight, Muted, inactive: true, centred: true)
            .Action(AllianceBuildingInfo.DemolishButton, "$str_ui_alliance_building_demolish", UiLook.SecondaryButton with { Control = UiLook.Danger }, UiLook.Padding, row, ButtonWidth + 30f, inactive: true);
    }

    /// <summary>
    /// The last arm serves the share button. A button added to the rows without an arm of its own
    /// would get the share text as well.
    /// </summary>
    private static string ButtonLabel(string button) => button switch
    {
        AllianceBuildingInfo.AttackButton => "$str_ui_attack",
        AllianceBuildingInfo.RallyButton => "$str_ui_rally",
        AllianceBuildingInfo.SearchButton => "$str_ui_scout",
        AllianceBuildingInfo.BuildButton => AllianceBuilding.BuildTitleKey,
        AllianceBuildingInfo.RepairButton => AllianceBuilding.RepairTitleKey,
        AllianceBuildingInfo.StationButton => AllianceBuilding.GarrisonTitleKey,
        AllianceBuildingInfo.SupplyButton => "$str_ui_alliance_building_supply",
        AllianceBuildingInfo.ReturnButton => "$str_ui_focus_btn_callback",
        AllianceBuildingInfo.StationInfoButton => "$str_ui_alliance_building_station_info",
        AllianceBuildingInfo.AllianceInfoButton => "$str_ui_alliance_info",
        AllianceBuildingInfo.BookmarkButton => "$str_ui_bookmark",
        _ => "$str_ui_bookmark_share",
    };

    /// <summary>
    /// The list area starts 190 below the top, under the state line that ends at 140 + 36 = 176.
    /// The empty text lies in the same area as the scroll view and starts inactive;
    /// AllianceBuildingStationedInfo shows it when the list has no rows.
    /// </summary>
    private static void Stationed(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1000f, 680f), p => p
        .HeaderBand(AllianceBuildingStationedInfo.TitleText, string.Empty)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Text(AllianceBuildingStationedInfo.TotalTroopsText, string.Empty, 24f, 76f, 440f, 36f, Gold)
        .Text(AllianceBuildingStationedInfo.DurabilityText, string.Empty, 480f, 76f, 240f, 36f, UiLook.Style)
        .Slider(AllianceBuildingStationedInfo.Slider, s => s.Place(24f, 120f, 700f, 14f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Increase }, handleWidth: 0f)
        .Text(AllianceBuildingStationedInfo.StateText, string.Empty, 24f, 140f, 700f, 36f, Muted)
        .Action(AllianceBuildingStationedInfo.AddTroopsButton, "$str_ui_alliance_building_supply", UiLook.PrimaryButton, 760f, 90f, 200f, 52f)
        .Element("sys_content", d => d.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -190f))
            .ScrollView("sys_content_scroll", build: s =>
            {
                s.Stretch();
                // AllianceBuildingStationedInfo updates its list by this name, so the content
                // object must carry it.
                s.Object.Find("Viewport/Content")!.Name = AllianceBuildingStationedInfo.SquadList;
            }, spacing: 6f)
            .Text(AllianceBuildingStationedInfo.EmptyText, "$str_ui_alliance_building_no_stationed", 0f, 40f, 960f, 40f, Muted, inactive: true, centred: true)));

    /// <summary>
    /// The body starts empty. AllianceBuildingInfo puts the question's key and the march into
    /// UiParameterContainer before it opens this popup.
    /// </summary>
    private static void Withdraw(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(640f, 320f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_focus_btn_callback")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Text(AllianceBuildingWithdrawPopup.BodyText, string.Empty, 24f, 90f, 580f, 100f, UiLook.Style, centred: true)
        .ButtonRow(r => r.ActionButton(AllianceBuildingWithdrawPopup.OkButton, AllianceBuildingWithdrawPopup.ButtonText, "$str_embed_confirm", UiLook.PrimaryButton, 240f)));

    // Taps go through to the map: the tag only shows.
    private static void Tag(ObjectBuilder b) => b.Size(300f, 76f).Image("sys_tag_bg", build: g => g.Stretch().With<Image>(JobWindowLayout.Passive)
        .Label(FieldAllianceBuildingTag.NameText, string.Empty, t => t.Anchors(new Vector2(0f, 0.5f), Vector2.One).Offsets(new Vector2(52f, 0f), Vector2.Zero).With<TextLabel>(l => l.RaycastTarget = false), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(FieldAllianceBuildingTag.StateText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0.5f)).Offsets(new Vector2(52f, 0f), Vector2.Zero).With<TextLabel>(l => { l.RaycastTarget = false; l.FontSize = UiLook.SmallSize; }), UiLook.Style, TextAnchor.MiddleCenter)
        .Element(FieldAllianceBuildingTag.EnemyTag, e => e.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(48f, 56f).Position(2f, 0f).Inactive()
            .Template(BlockTemplates.Path<BaseAllianceMark>(), m => m.Named(FieldAllianceBuildingTag.MarkBlock).Stretch())), color: UiLook.Backdrop);
}
