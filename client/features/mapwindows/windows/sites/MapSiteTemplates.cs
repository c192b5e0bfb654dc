using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The windows of the map's sites: information panels at the right of the screen (a title, four lines and a row of
/// action buttons, of which each panel shows the ones the site allows), and the small tags that follow a site's view
/// on screen.
/// </summary>
[TemplateSet]
public static class MapSiteTemplates
{
    public const string TitleText = "sys_title_txt";
    public const string Frame = "sys_frame";
    public const string NameText = "sys_name_text";
    public const string LevelText = "sys_level_text";
    public const int LineCount = 4;

    private const float ButtonWidth = 132f;

    // Wide enough for three buttons and the padding either side, and high enough that the fourth line ends above
    // the upper row of buttons.
    private static readonly Vector2 PanelSize = new((3f * ButtonWidth) + (2f * UiLook.Gap) + (2f * UiLook.Padding), 420f);

    private static readonly Vector2 TagSize = new(260f, 56f);

    public static string Line(int index) => "sys_line" + (index + 1) + "_txt";

    public static void Register()
    {
        Info<CastleInfo>("$str_ui_castle_info", CastleInfo.Buttons);
        Info<FieldDepotInfo>("$str_ui_resource_site_info", FieldDepotInfo.Buttons);
        Info<OccupationInfo>("$str_ui_occupation_info", OccupationInfo.Buttons);
        Info<EmptyTileInfo>("$str_ui_empty_tile_info", EmptyTileInfo.Buttons);
        Tag<FieldCastleTag>(TagLook.Primary);
        Tag<FieldUserTitleTag>(TagLook.Primary);
        Tag<FieldAllianceMark>(TagLook.Primary);
        Tag<FieldStrongholdName>(TagLook.Danger);
        Tag<FieldMonsterName>(TagLook.Danger);
        Tag<NamedTag>(TagLook.Primary);
        Tag<FieldHoverIcon>(TagLook.Primary, FieldHoverIcon.HoverButton);
        Tag<MyRampartTowerReinforcementMark>(TagLook.Primary);
        Tag<AllyRampartTowerReinforcementMark>(TagLook.Primary, picture: AllyRampartTowerReinforcementMark.ProfileImage);
        Tag<EnemyRampartTowerReinforcementMark>(TagLook.Danger);
        TemplateRegistry.Register(PathOf<FieldCastleThumbnail>(UiLayers.Object), static b => b
            .Size(TagSize.Y, TagSize.Y)
            .Image(FieldCastleThumbnail.MarkImage, build: i => i.Stretch().With<Image>(static img => img.RaycastTarget = false)));
    }

    private static string PathOf<T>(string layer) => UiSystem.RootPath + "/" + layer + "/" + WindowClass.Of(typeof(T)).PrefabName;

    private static void Info<T>(string title, IReadOnlyList<MapSiteButton> buttons, string layer = UiLayers.Popup) =>
        TemplateRegistry.Register(PathOf<T>(layer), b => b
        .Stretch()
        .FramedPanel(Frame, PanelSize, p =>
        {
            p.HeaderBand(TitleText, title)
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                    .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
                .ActionButton(MapSiteInfoWindow.ShareButton, "sys_share_txt", "$str_ui_share", UiLook.SecondaryButton, 96f, c => c
                    .Anchor(Vector2.One).Pivot(Vector2.One).Position(-64f, -4f).Size(96f, 56f))
                .ActionButton(MapSiteInfoWindow.BackButton, "sys_back_txt", "$str_ui_previous", UiLook.SecondaryButton, 96f, c => c
                    .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(4f, -4f).Size(96f, 56f));
            for (var i = 0; i < LineCount; i++)
            {
                var top = UiLook.HeaderHeight + UiLook.Gap + (i * 44f);
                p.Label(Line(i), string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                    .Offsets(new Vector2(UiLook.Padding, -top - 40f), new Vector2(-UiLook.Padding, -top)), UiLook.Style, TextAnchor.MiddleLeft);
            }

            // Three buttons to a row, two rows at most: a panel shows five buttons at most.
            p.Grid("sys_buttons", new Vector2(ButtonWidth, UiLook.ButtonHeight), g =>
            {
                g.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f))
                    .Offsets(new Vector2(UiLook.Padding, UiLook.Padding), new Vector2(-UiLook.Padding, UiLook.Padding + (2f * UiLook.ButtonHeight) + UiLook.Gap))
                    .With<GridLayoutGroup>(l => l.ChildAlignment = TextAnchor.UpperCenter);
                foreach (var button in buttons)
                {
                    g.ActionButton(button.Name, button.Name.Replace("_btn", "_txt", StringComparison.Ordinal), button.Label, UiLook.PrimaryButton, ButtonWidth);
                }
            }, spacing: new Vector2(UiLook.Gap, UiLook.Gap));
        }, place: f => f.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-UiLook.Gap, 0f)));

    // A tag with a button name takes taps over its whole face; the others let taps through to the map.
    private static void Tag<T>(TagLook look, string? button = null, string? picture = null) => TemplateRegistry.Register(PathOf<T>(UiLayers.Object), b => b
        .Size(TagSize.X, TagSize.Y)
        .Image("sys_tag_bg", build: g =>
        {
            g.Stretch().With<Image>(i => i.RaycastTarget = false)
                .Label(LevelText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.3f, 1f)).Offsets(Vector2.Zero, Vector2.Zero), UiLook.Style with { Text = look == TagLook.Danger ? UiLook.Danger : UiLook.Primary }, TextAnchor.MiddleCenter)
                .Label(NameText, string.Empty, t => t.Anchors(new Vector2(0.3f, 0f), Vector2.One).Offsets(Vector2.Zero, Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft);
            if (button is not null)
            {
                g.Button(button, string.Empty, x => x.Stretch().With<Image>(i => i.Color = i.Color with { A = 0f }), UiLook.Style);
            }

            if (picture is not null)
            {
                // The holder's picture stands left of the tag, over its end.
                g.Image(picture, build: i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(TagSize.Y, TagSize.Y).With<Image>(static img => img.RaycastTarget = false));
            }
        }, color: UiLook.Backdrop));

    // The colour of a tag's level mark: the map's own colour, or the danger colour for monsters.
    private enum TagLook
    {
        Primary,
        Danger,
    }
}
