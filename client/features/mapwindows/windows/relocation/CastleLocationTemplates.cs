using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The castle move confirmations: a panel at the right of the map, as the map's other panels, so that the footprint
/// stays in view while it is moved. The place, whether the castle may stand there, the cost and the move button.
/// </summary>
[TemplateSet]
public static class CastleLocationTemplates
{
    private static readonly Vector2 PanelSize = new(460f, 400f);

    public static void Register()
    {
        Confirm<CastleLocationConfirmPopup>("$str_ui_move_castle_item_count", CastleLocationConfirmPopup.CountText);
        Confirm<CastleLocationCashConfirmPopup>("$str_ui_move_castle_gold_cost", CastleLocationCashConfirmPopup.GoldText);
    }

    private static void Confirm<T>(string costCaption, string costValue) => TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(T)).PrefabName, b => b
        .Stretch().FramedPanel("sys_frame", PanelSize, p =>
        {
            p.HeaderBand("sys_title_txt", "$str_ui_move_castle")
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                    .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
            Line(p, 0, null, CastleLocationPopup.PlaceText);
            Line(p, 1, null, CastleLocationPopup.StateText);
            Line(p, 2, costCaption, costValue);
            Line(p, 3, null, "sys_hint_txt", "$str_ui_move_castle_hint", UiLook.MutedText);
            p.ButtonRow(r => r.ActionButton(CastleLocationPopup.OkButton, "sys_ok_txt", "$str_ui_move_castle", UiLook.PrimaryButton));
        }, place: f => f.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-UiLook.Gap, 0f)));

    // A line below the header: a value across the panel, or a caption on the left and its value on the right.
    private static void Line(ObjectBuilder panel, int index, string? caption, string value, string text = "", Engine.Graphics.Color? colour = null)
    {
        var top = UiLook.HeaderHeight + UiLook.Gap + (index * 52f);
        if (caption is not null)
        {
            panel.Label("sys_caption" + index + "_txt", caption, t => t.Anchors(new Vector2(0f, 1f), new Vector2(0.6f, 1f)).Pivot(new Vector2(0f, 1f))
                .Offsets(new Vector2(UiLook.Padding, -top - 44f), new Vector2(0f, -top)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft);
        }

        panel.Label(value, text, t => t.Anchors(new Vector2(caption is null ? 0f : 0.6f, 1f), Vector2.One).Pivot(new Vector2(0f, 1f))
            .Offsets(new Vector2(caption is null ? UiLook.Padding : 0f, -top - 44f), new Vector2(-UiLook.Padding, -top)), UiLook.Style with { Text = colour ?? UiLook.Text }, TextAnchor.MiddleLeft);
    }
}
