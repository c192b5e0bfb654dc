/*
 * Builds the layouts of the three reinforcement windows in code and registers each under the path
 * derived from its window class. BySquad, ByTier and ByType share the frame and the Tabs header;
 * the latter two also share Capacity and EmptyNotice, whose control names come from
 * AllianceReinforcementTroopTab. The windows reach their controls by these names, so a name
 * changed here without its constant loses the connection. Register has to run before a window is
 * opened from its template.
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
/// The three tabs of the reinforcements of the player's own castle: by squad, by tier and by type. Each shows the
/// castle's room over its list, with the tab markers and buttons along the top and the send-back of all at the bottom.
/// The rows are the reinforcement status's squad row, the training ground's troop block and tier summary, and the
/// reinforcement popups' tier tile.
/// </summary>
[TemplateSet]
public static class AllianceReinforcementStatusTemplates
{
    /// <summary>
    /// The y axis points up from this anchor, so positions below the top edge are negative, whereas
    /// the y values passed to Text and Action count downwards.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// The width fixes the figures below: 1120 less a margin of 24 on each side leaves the 1072 of
    /// the empty notice.
    /// </summary>
    private static readonly Vector2 Size = new(1120f, 700f);
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    public static void Register()
    {
        TemplateRegistry.Register(Path<AllianceReinforcementStatus>(), BySquad);
        TemplateRegistry.Register(Path<AllianceReinforcementTroopByTierStatusWindow>(), ByTier);
        TemplateRegistry.Register(Path<AllianceReinforcementTroopByTypeStatusWindow>(), ByType);
    }

    /// <summary>
    /// Built from the window's own PrefabName, so the registered path follows the class and is not
    /// written out a second time.
    /// </summary>
    private static string Path<T>() => UiSystem.RootPath + "/" + UiLayers.Window + "/" + WindowClass.Of(typeof(T)).PrefabName;

    /// <summary>
    /// The list's top offset of 212 clears the controls above it: the count text ends at 168 + 32 =
    /// 200 and the buttons at 140 + 52 = 192. The slider only displays the room, so it is not
    /// interactable.
    /// </summary>
    private static void BySquad(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", Size, p => Tabs(p, 0)
        .Slider(AllianceReinforcementStatus.Slider, s => s.Place(24f, 150f, 500f, 14f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Increase }, handleWidth: 0f)
        .Text(AllianceReinforcementStatus.SupportCountText, string.Empty, 24f, 168f, 500f, 32f, UiLook.Style)
        .Action(AllianceReinforcementStatus.DetailButton, "$str_ui_detail_view", UiLook.SecondaryButton, 700f, 140f, 180f, 52f)
        .Action(AllianceReinforcementStatus.KickButton, "$str_ui_lord_send_back", UiLook.SecondaryButton, 900f, 140f, 180f, 52f)
        .Text(AllianceReinforcementStatus.NoText, "$str_ui_support_troop_empty", 24f, 320f, 1072f, 40f, Muted, inactive: true)
        .Element("sys_content", d => d.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -212f))
            .ScrollView("sys_content_scroll", build: s =>
            {
                s.Stretch();
                // The scroll view makes its own content object; it is renamed because the window
                // adds its rows to the list of that name.
                var content = s.Object.Find("Viewport/Content")!;
                content.Name = AllianceReinforcementStatus.SquadList;
                // The window puts each row's toggle into this group. Switching off is allowed so
                // that the open row can be folded again, leaving none open.
                content.AddComponent<ToggleGroup>().AllowSwitchOff = true;
            }, spacing: 6f)));

    /// <summary>
    /// Capacity and the list are built inside the EmptyNotice call, so the notice is added last.
    /// The bottom offset of 84 keeps a strip of the frame free under the list.
    /// </summary>
    private static void ByTier(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", Size, p => EmptyNotice(Capacity(Tabs(p, 1))
        .Element("sys_tier_list", l => l.Stretch().Offsets(new Vector2(UiLook.Gap, 84f), new Vector2(-UiLook.Gap, -212f))
            .ScrollView("sys_tier_scroll", build: s =>
            {
                s.Stretch();
                s.Object.Find("Viewport/Content")!.Name = AllianceReinforcementTroopByTierStatusWindow.TierList;
            }, spacing: 6f))));

    private static void ByType(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", Size, p =>
    {
        Capacity(Tabs(p, 2));
        var column = 0;
        // One total per category, in the order of Categories. The steps of 270 put them at 24,
        // 294, 564 and 834, and the last ends at 1084, inside the width of 1120.
        foreach (var (_, list, total) in AllianceReinforcementTroopByTypeStatusWindow.Categories)
        {
            var x = 24f + (column++ * 270f);
            p.Text(total, "0", x, 212f, 250f, 32f, Gold);
        }

        p.Element("sys_subtype_list", l =>
        {
            // The top offset is 250 here and not 212, because the totals take up 212 to 244.
            l.Stretch().Offsets(new Vector2(UiLook.Gap, 84f), new Vector2(-UiLook.Gap, -250f));
            var at = 0;
            foreach (var (_, list, _) in AllianceReinforcementTroopByTypeStatusWindow.Categories)
            {
                // Counted from the list box, which is itself inset by UiLook.Gap, while the totals
                // are placed from the panel's edge. Both use the step of 270, so a list keeps the
                // same distance to its total in each column.
                var x = 8f + (at++ * 270f);
                l.Element(list + "_area", a => a.Anchor(TopLeft).Pivot(TopLeft).Position(x, 0f).Size(250f, 360f)
                    .ScrollView(list + "_scroll", build: s =>
                    {
                        s.Stretch();
                        // Each content object takes its category's list name, by which the window
                        // adds, finds and sorts the rows of that category.
                        s.Object.Find("Viewport/Content")!.Name = list;
                    }, spacing: 6f));
            }
        });
        EmptyNotice(p);
    });

    // The title, the close button, and the three tab buttons with the marker of the tab shown.
    private static ObjectBuilder Tabs(ObjectBuilder p, int shown)
    {
        p.HeaderBand("sys_title_txt", "$str_ui_reinforcement_status")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        // The tier and type names have the same values as the constants in
        // AllianceReinforcementStatus, which is how this header also serves the squad window; keep
        // the two sets equal.
        var tabs = new[]
        {
            (AllianceReinforcementTroopTab.TroopButton, AllianceReinforcementTroopTab.Markers[0], "$str_ui_reinforcement_by_squad"),
            (AllianceReinforcementTroopTab.TierButton, AllianceReinforcementTroopTab.Markers[1], "$str_ui_reinforcement_by_tier"),
            (AllianceReinforcementTroopTab.SubtypeButton, AllianceReinforcementTroopTab.Markers[2], "$str_ui_reinforcement_by_type"),
        };
        for (var i = 0; i < tabs.Length; i++)
        {
            var (button, marker, key) = tabs[i];
            // Buttons of 240 at steps of 250 stand at 24, 274 and 524, with 10 between them. The
            // marker's y of -128 is the button's lower edge, 76 + 52.
            var x = 24f + (i * 250f);
            p.Action(button, key, i == shown ? UiLook.PrimaryButton : UiLook.SecondaryButton, x, 76f, 240f, 52f)
                .Image(marker, build: m => m.Anchor(TopLeft).Pivot(TopLeft).Position(x, -128f).Size(240f, 4f).With<Image>(static img => img.RaycastTarget = false), color: UiLook.Primary);
        }

        return p;
    }

    // The troops held over the room at the top right, and the send-back of all.
    private static ObjectBuilder Capacity(ObjectBuilder p) => p
        .Slider(AllianceReinforcementTroopTab.Slider, s => s.Place(24f, 150f, 500f, 14f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Increase }, handleWidth: 0f)
        .Text(AllianceReinforcementTroopTab.StockText, "0", 24f, 168f, 200f, 32f, UiLook.Style)
        .Text("sys_slash_txt", "/", 224f, 168f, 20f, 32f, Muted)
        .Text(AllianceReinforcementTroopTab.MaxText, "0", 248f, 168f, 200f, 32f, UiLook.Style)
        .Action(AllianceReinforcementTroopTab.KickButton, "$str_ui_lord_send_back", UiLook.SecondaryButton, 900f, 140f, 180f, 52f, inactive: true);

    // The empty notice, after the lists: it stands over their empty boxes, not under them.
    private static ObjectBuilder EmptyNotice(ObjectBuilder p) => p
        .Text(AllianceReinforcementTroopTab.NoText, "$str_ui_support_troop_empty", 24f, 320f, 1072f, 40f, Muted, inactive: true);
}
