/*
 * Registers the transfer popup and the row it lists. The object names that KingdomTransferPopup
 * and KingdomSelectEntry look up are taken from their constants, so a rename there carries over to
 * these templates.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The kingdom transfer list and its row.</summary>
[TemplateSet]
public static class KingdomTransferTemplates
{
    public const string TitleKey = "$str_ui_kingdom_transfer_title";
    public const string OpenKey = "$str_ui_kingdom_transfer_open";
    public const string MoveKey = "$str_ui_kingdom_transfer_move";

    public static readonly string EntryPath = RowLists.SubFolder + "kingdom_select_entry";

    /// <summary>
    /// Serves as both anchor and pivot, which centres a row's child vertically and measures its X
    /// from the left edge.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/kingdom_transfer_popup", b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(560f, 560f), p => p
            .HeaderBand("sys_title_txt", TitleKey)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .ScrollView("sys_world_map_scroll", build: s =>
            {
                // Stretches with the frame: the padding is kept at the left, right and bottom, and
                // the header band plus a gap at the top.
                s.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap));
                // Gives the scroll content the name under which KingdomTransferPopup adds and
                // reads its rows.
                s.Object.Find("Viewport/Content")!.Name = KingdomTransferPopup.KingdomList;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f)));
        // The number's text starts at 48, clear of the icon that ends at 34, and stops 170 from
        // the right, clear of the button that reaches 158. The icon starts hidden until
        // KingdomSelectEntry finds the player's own kingdom.
        TemplateRegistry.Register(EntryPath, b => b
            .With<KingdomSelectEntry>()
            .Size(490f, 68f).Layout(preferredHeight: 68f)
            .With<Image>(i => i.Color = UiLook.Panel)
            .Image(KingdomSelectEntry.UserIcon, build: m => m.Anchor(Left).Pivot(Left).Size(20f, 20f).Position(14f, 0f).Inactive().With<Image>(i => i.RaycastTarget = false), color: UiLook.Primary)
            .Label(KingdomSelectEntry.NumberText, string.Empty, t => t.Stretch().Offsets(new Vector2(48f, 0f), new Vector2(-170f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .ActionButton(KingdomSelectEntry.MoveButton, "sys_world_select_txt", MoveKey, UiLook.PrimaryButton, 150f, x => x.Anchor(Right).Pivot(Right).Size(150f, 52f).Position(-8f, 0f)));
    }
}
