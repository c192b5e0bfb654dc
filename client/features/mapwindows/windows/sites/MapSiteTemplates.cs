using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The windows of the map's sites: information panels at the right of the screen (a title, four lines and an
/// action), and the small tags that follow a site's view on screen.
/// </summary>
[TemplateSet]
public static class MapSiteTemplates
{
    public const string TitleText = "sys_title_txt";
    public const string ActionButton = "sys_action_btn";
    public const string ActionText = "sys_action_txt";
    public const string NameText = "sys_name_text";
    public const string LevelText = "sys_level_text";
    public const int LineCount = 4;

    private static readonly Vector2 PanelSize = new(460f, 330f);
    private static readonly Vector2 TagSize = new(260f, 56f);

    public static string Line(int index) => "sys_line" + (index + 1) + "_txt";

    public static void Register()
    {
        Info<CastleInfo>(UiLayers.Popup, "$str_ui_castle_info", "$str_ui_scout");
        Info<FieldDepotInfo>(UiLayers.Popup, "$str_ui_resource_site_info", "$str_ui_gather");
        Info<OccupationInfo>(UiLayers.Popup, "$str_ui_occupation_info", "$str_ui_scout");
        Info<StrongholdInfo>(UiLayers.Popup, "$str_ui_stronghold_info", "$str_ui_rally");
        Info<EmptyTileInfo>(UiLayers.Popup, "$str_ui_empty_tile_info", "$str_ui_bookmark");
        Info<RescueCampPopup>(UiLayers.Popup, "$str_ui_rescue_camp", "$str_ui_rescue");
        Tag<FieldCastleTag>(TagLook.Primary);
        Tag<FieldUserTitleTag>(TagLook.Primary);
        Tag<FieldAllianceMark>(TagLook.Primary);
        Tag<FieldStrongholdName>(TagLook.Danger);
        Tag<FieldMonsterName>(TagLook.Danger);
        Tag<NamedTag>(TagLook.Primary);
        Tag<FieldHoverIcon>(TagLook.Primary);
    }

    private static string PathOf<T>(string layer) => UiSystem.RootPath + "/" + layer + "/" + WindowClass.Of(typeof(T)).PrefabName;

    private static void Info<T>(string layer, string title, string action) => TemplateRegistry.Register(PathOf<T>(layer), b => b
        .Stretch()
        .FramedPanel("sys_frame", PanelSize, p =>
        {
            p.HeaderBand(TitleText, title)
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                    .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
            for (var i = 0; i < LineCount; i++)
            {
                var top = UiLook.HeaderHeight + UiLook.Gap + (i * 44f);
                p.Label(Line(i), string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                    .Offsets(new Vector2(UiLook.Padding, -top - 40f), new Vector2(-UiLook.Padding, -top)), UiLook.Style, TextAnchor.MiddleLeft);
            }

            p.ButtonRow(r => r.ActionButton(ActionButton, ActionText, action, UiLook.PrimaryButton));
        }, place: f => f.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-UiLook.Gap, 0f)));

    private static void Tag<T>(TagLook look) => TemplateRegistry.Register(PathOf<T>(UiLayers.Object), b => b
        .Size(TagSize.X, TagSize.Y)
        .Image("sys_tag_bg", build: g => g.Stretch().With<Image>(i => i.RaycastTarget = false)
            .Label(LevelText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.3f, 1f)).Offsets(Vector2.Zero, Vector2.Zero), UiLook.Style with { Text = look == TagLook.Danger ? UiLook.Danger : UiLook.Primary }, TextAnchor.MiddleCenter)
            .Label(NameText, string.Empty, t => t.Anchors(new Vector2(0.3f, 0f), Vector2.One).Offsets(Vector2.Zero, Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft),
            color: UiLook.Backdrop));

    // The colour of a tag's level mark: the map's own colour, or the danger colour for monsters.
    private enum TagLook
    {
        Primary,
        Danger,
    }
}
