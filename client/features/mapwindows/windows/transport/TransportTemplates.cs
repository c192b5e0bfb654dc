/*
 * Registers the cart window's template under the root, the popup layer and a prefab name derived
 * from TransportPopup, so renaming that type can move the path. The layout is a single pass from
 * top to bottom: a running offset starts below the header and grows after each band, and Across
 * and Value turn it into anchored rectangles. Element names come from TransportPopup's constants
 * and per-resource name methods, so both sides must keep using the same ones.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The cart window: the target, a chooser per resource with its picture and stock, then the load, fee and time, over cancel and send.</summary>
[TemplateSet]
public static class TransportTemplates
{
    private const float RowHeight = 64f;
    private const float IconSide = 40f;
    /// <summary>
    /// The height is fixed, while each resource pushes the summary columns down by 68 (RowHeight
    /// plus a gap of 4), so a longer resource list needs a taller panel.
    /// </summary>
    private static readonly Vector2 PanelSize = new(860f, 668f);

    public static void Register() => TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(TransportPopup)).PrefabName, b => b
        .Stretch().DimmedBackdrop().FramedPanel("sys_frame", PanelSize, p =>
        {
            p.HeaderBand("sys_title_txt", "$str_ui_transport_title")
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                    .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
            var top = UiLook.HeaderHeight + UiLook.Gap;
            p.Label(TransportPopup.TargetText, string.Empty, t => Across(t, top, 44f), UiLook.Style, TextAnchor.MiddleCenter);
            top += 48f;
            // Answering a request shows its resource and how far the cart fills it; otherwise the fee notice.
            var requestTop = top;
            // The request group and the notice below are laid out in the same 40-high band, so
            // they are alternatives: with both active they would overlap. Inside the group the
            // picture ends 8 left of the middle and the count starts at the middle.
            p.Element(TransportPopup.RequestGroup, g =>
            {
                Across(g, requestTop, 40f);
                g.LoadedPicture(TransportPopup.RequestIcon, i => i.Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(36f, 36f).Position(-8f, 0f), UiLook.Placeholder);
                g.Label(TransportPopup.RequestCountText, string.Empty, t => t.Anchors(new Vector2(0.5f, 0f), Vector2.One).Pivot(new Vector2(0f, 0.5f)).Offsets(Vector2.Zero, Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft);
            });
            p.Label(TransportPopup.NoticeText, "$str_ui_transport_notice", t => Across(t, requestTop, 40f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter);
            top += 48f;
            foreach (var resource in TransportPopup.Resources)
            {
                // A copy for this pass of the loop: the lambdas below capture the variable, not
                // its value, and top moves on at the end of the pass.
                var rowTop = top;
                p.LoadedPicture(TransportPopup.IconOf(resource), i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f))
                    .Size(IconSide, IconSide).Position(UiLook.Padding, -rowTop - (RowHeight / 2f)), UiLook.Placeholder);
                p.Label(TransportPopup.StockTextOf(resource), string.Empty, t => t.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f))
                    .Offsets(new Vector2(UiLook.Padding + IconSide + 8f, -rowTop - RowHeight), new Vector2(UiLook.Padding + 220f, -rowTop)), UiLook.Style, TextAnchor.MiddleLeft);
                // The slider is 56 high, centred in the 64-high row with 4 free above and below.
                // Its left edge at padding + 230 stays 10 clear of the stock text, which ends at
                // padding + 220.
                p.Template(BlockTemplates.Path<BaseQuantitySlider>(), q => q.Named(TransportPopup.SliderOf(resource)).Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                    .Offsets(new Vector2(UiLook.Padding + 230f, -rowTop - 60f), new Vector2(-UiLook.Padding, -rowTop - 4f)));
                top += RowHeight + 4f;
            }

            // The three calls share one top and differ only in their left fraction, which puts
            // them side by side.
            Value(p, TransportPopup.WeightText, "sys_weight_caption", "$str_ui_transport_weight", top, 0f);
            Value(p, TransportPopup.FeeText, "sys_fee_caption", "$str_ui_transport_fee", top, 1f / 3f);
            Value(p, TransportPopup.TimeText, "sys_time_caption", "$str_ui_scout_move_time", top, 2f / 3f);
            p.ButtonRow(r => r
                .ActionButton(TransportPopup.CancelButton, "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton)
                .ActionButton(TransportPopup.TransportButton, "sys_transport_txt", "$str_ui_transport", UiLook.PrimaryButton));
        }));

    /// <summary>
    /// Spans the panel's width less the padding on both sides. Offsets are measured from the top
    /// edge with y pointing up, so distances downwards are negated: top 100 and height 44 give a
    /// band from -144 to -100.
    /// </summary>
    private static ObjectBuilder Across(ObjectBuilder t, float top, float height) => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
        .Offsets(new Vector2(UiLook.Padding, -top - height), new Vector2(-UiLook.Padding, -top));

    // A caption over its value, in one of three columns.
    private static void Value(ObjectBuilder panel, string value, string caption, string captionText, float top, float left)
    {
        // Columns are a third of the panel wide, so a left of 1/3 ends at 2/3; the padding is then
        // taken off inside each column.
        var right = left + (1f / 3f);
        panel.Label(caption, captionText, t => t.Anchors(new Vector2(left, 1f), new Vector2(right, 1f)).Pivot(new Vector2(0.5f, 1f))
            .Offsets(new Vector2(UiLook.Padding, -top - 36f), new Vector2(-UiLook.Padding, -top)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter);
        // Starts where the 36-high caption ends and is 40 high, so the whole block takes 76 below
        // top.
        panel.Label(value, string.Empty, t => t.Anchors(new Vector2(left, 1f), new Vector2(right, 1f)).Pivot(new Vector2(0.5f, 1f))
            .Offsets(new Vector2(UiLook.Padding, -top - 76f), new Vector2(-UiLook.Padding, -top - 36f)), UiLook.Style, TextAnchor.MiddleCenter);
    }
}
