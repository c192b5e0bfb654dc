/*
 * Registers the templates whose controls the search windows look up by name, using the constants
 * of WorldSearchPopup, WorldSearchSelectInfoPopup and WorldSearchKind. Both the toggle row and the
 * kind panels are built by looping over WorldSearchKind.All, so a kind's toggle and panel come
 * from the same entry. Arrows, kind panels and the level area are built inactive, and the popups
 * switch on what the chosen kind needs. SheetHeight ties the two windows together: it is the
 * height of the toggle sheet and the base above which the search panel is first placed.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The world search: the finder button beside the map button, the row of kinds along the bottom of the screen, the
/// search panel of a kind above it (monster and stronghold levels on sliders with minus and plus), and the mark over
/// a found stronghold.
/// </summary>
[TemplateSet]
public static class WorldSearchTemplates
{
    public const string ButtonKey = "$str_ui_world_search";

    private const float ToggleWidth = 160f;
    private const float RowHeight = 72f;
    /// <summary>
    /// Serves as both anchor and pivot, so that an element's bottom centre sits on its parent's,
    /// or, for the arrows, on the toggle's top edge.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 PanelSize = new(560f, 300f);

    // The kinds lie on a sheet across the foot of the screen, as high as the map HUD's two bottom rows (the main
    // buttons, and City and Tactics above them): it covers those buttons whole rather than cutting through them.
    private static readonly float SheetHeight = (3f * UiLook.Gap) + (2f * UiLook.ButtonHeight);

    public static void Register()
    {
        // The pivot is the top right corner, so the offset places the button's right edge 220 plus
        // two gaps from the screen's edge, leaving room for another button of that width beside
        // it.
        TemplateRegistry.Register(Path(UiLayers.Hud, "finder_button"), b => b.Stretch()
            .ActionButton(FinderButton.Button, "sys_button_txt", ButtonKey, UiLook.SecondaryButton, 220f, x => x
                .Anchor(Vector2.One).Pivot(Vector2.One).Position(-(2f * UiLook.Gap) - 220f, -144f)));
        // The full-screen background button is added before the sheet, so the sheet lies over it
        // and the toggles get their clicks; a click elsewhere reaches the background and closes
        // the popup.
        TemplateRegistry.Register(Path(UiLayers.Popup, "world_search_popup"), b => b.Stretch()
            .Button(WorldSearchPopup.BackgroundButton, string.Empty, c => c.Stretch(), UiLook.Style with { Control = UiLook.Backdrop with { A = 0.2f } })
            .Panel("sys_kinds", p => p.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(Bottom).Offsets(Vector2.Zero, new Vector2(0f, SheetHeight))
                .Row("sys_toggles", r =>
                {
                    // Half of RowHeight either side of the sheet's middle centres the row: 36 up
                    // and 36 down. The ToggleGroup belongs to the row because the toggles below
                    // are built as grouped.
                    r.Anchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)).Offsets(new Vector2(UiLook.Gap, -RowHeight / 2f), new Vector2(-UiLook.Gap, RowHeight / 2f)).With<ToggleGroup>();
                    foreach (var kind in WorldSearchKind.All)
                    {
                        // The toggle sits inside a cell that carries the layout size, because
                        // WorldSearchPopup hides the event monster's cell as a whole when no
                        // festival runs.
                        r.Element(kind.Cell, e => e.Layout(ToggleWidth, RowHeight)
                            .Toggle(kind.Toggle, kind.Label, t => t.Stretch()
                                .Image(kind.Arrow, build: a => a.Anchor(new Vector2(0.5f, 1f)).Pivot(Bottom).Size(28f, 14f).Position(0f, 4f).Inactive().With<Image>(Passive), color: UiLook.Primary),
                                UiLook.Style with { FontSize = UiLook.SmallSize + 4f }, boxSize: 28f, grouped: true));
                    }
                }, spacing: UiLook.Gap), UiLook.Style with { Control = UiLook.Panel with { A = 0.92f } })
            .Label(WorldSearchPopup.SearchingScreen, "…", t => t.Stretch().Inactive(), UiLook.Style, TextAnchor.MiddleCenter));
        // The position given at the end is only a start: once the toggles are laid out,
        // WorldSearchSelectInfoPopup moves the whole frame above the chosen toggle.
        TemplateRegistry.Register(Path(UiLayers.Popup, "world_search_select_info_popup"), b => b.Stretch()
            .FramedPanel(WorldSearchSelectInfoPopup.Root, PanelSize, p =>
            {
                // The kind panels are stretched over the same frame, so one at a time may be
                // active; Redraw activates the panel of the chosen kind and turns the others off.
                foreach (var kind in WorldSearchKind.All)
                {
                    p.Element(kind.Panel, k =>
                    {
                        // The button's text is named after the button, so it stays distinct for
                        // each kind: sys_food_search_button gives sys_food_search_txt.
                        k.Stretch().Inactive()
                            .HeaderBand("sys_" + kind.Panel + "_title", kind.Label)
                            .ButtonRow(r => r.ActionButton(kind.SearchButton, kind.SearchButton.Replace("_button", "_txt", StringComparison.Ordinal), "$str_ui_search_go", UiLook.PrimaryButton));
                        // The two monster kinds match neither branch, since they share the level
                        // area built after this loop.
                        if (kind == WorldSearchKind.Stronghold)
                        {
                            LevelRow(k, WorldSearchSelectInfoPopup.StrongholdDecreaseButton, WorldSearchSelectInfoPopup.StrongholdSlider, WorldSearchSelectInfoPopup.StrongholdIncreaseButton, WorldSearchSelectInfoPopup.StrongholdText);
                        }
                        else if (kind.Type == Data.SearchingType.Resource)
                        {
                            k.BodyText("sys_" + kind.Panel + "_desc", "$str_ui_search_resource_desc", UiLook.HeaderHeight + UiLook.Gap, UiLook.ButtonHeight + (2f * UiLook.Padding));
                        }
                    });
                }

                // One level area serves both monster kinds. The fixed badge and the slider area
                // occupy the same middle and are alternatives: SetUpMonsters shows the badge when
                // the highest level is 1 and the slider when it is above 1.
                p.Element(WorldSearchSelectInfoPopup.LevelArea, a =>
                {
                    a.Stretch().Inactive()
                        .Label(WorldSearchSelectInfoPopup.MonsterDescText, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                            .Offsets(new Vector2(UiLook.Padding, -UiLook.HeaderHeight - 52f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
                        .Image(WorldSearchSelectInfoPopup.FixedLevelBadge, build: g => g.Anchor(Middle).Size(300f, 56f).Position(0f, -4f).Inactive().With<Image>(Passive)
                            .Label(WorldSearchSelectInfoPopup.FixedLevelText, string.Empty, t => t.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Header)
                        .Element(WorldSearchSelectInfoPopup.SliderArea, s => LevelRow(s.Stretch(), WorldSearchSelectInfoPopup.DecreaseButton, WorldSearchSelectInfoPopup.LevelSlider, WorldSearchSelectInfoPopup.IncreaseButton, WorldSearchSelectInfoPopup.LevelText));
                });

                // Last, so that it lies over the kinds' headers.
                p.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
            }, place: f => f.Anchor(Bottom).Pivot(Bottom).Position(0f, SheetHeight + UiLook.Gap)));
        // The mark is a ring at the centre of the screen with no link to the stronghold's
        // position, so it fits only while the camera holds the stronghold in the middle.
        TemplateRegistry.Register(Path(UiLayers.Object, "field_search_indicator"), b => b.Stretch()
            .Image("sys_ring", build: r => r.Anchor(Middle).Size(180f, 180f).With<Image>(Passive), color: UiLook.Primary with { A = 0.45f }));
    }

    /// <summary>
    /// The layer passed in matches the UiLayer attribute of the window class, as with Popup for
    /// WorldSearchPopup and Object for FieldSearchIndicator; change the two together.
    /// </summary>
    private static string Path(string layer, string name) => UiSystem.RootPath + "/" + layer + "/" + name;

    /// <summary>
    /// Lets pointer input pass through a decorative image to whatever lies beneath, so that the
    /// ring does not block the map.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    // A level label above a slider between minus and plus buttons, across the middle of the panel.
    private static void LevelRow(ObjectBuilder b, string minus, string slider, string plus, string label) => b
        .Label(label, string.Empty, t => t.Anchor(Middle).Size(300f, 40f).Position(0f, 24f), UiLook.Style, TextAnchor.MiddleCenter)
        .Button(minus, "-", m => m.Anchor(Middle).Size(48f, 48f).Position(-200f, -24f), UiLook.SecondaryButton)
        .Slider(slider, s => s.Anchor(Middle).Size(300f, 24f).Position(0f, -24f).With<Slider>(x => x.WholeNumbers = true), UiLook.Style)
        .Button(plus, "+", p => p.Anchor(Middle).Size(48f, 48f).Position(200f, -24f), UiLook.SecondaryButton);
}
