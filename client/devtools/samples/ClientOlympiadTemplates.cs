/*
 * Registers the three sample windows and the row templates for their lists. Window gives each the
 * same frame, title and close button, Body insets the list below the header, and Row draws one
 * item. Tovrin and Kelbar use a plain scroll view whose content is renamed to the list name their
 * code looks up, with rows made from the registered row paths. Pellor has its rows built into the
 * window, and a recycling scroll rect reuses them for the whole item table.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The three sample list windows, a framed panel each around its list, and the item row they share.</summary>
[TemplateSet]
public static class ClientOlympiadTemplates
{
    public const float RowHeight = 104f;
    public const float RowWidth = 680f;
    /// <summary>
    /// Eight rows at 104 plus a 6 gap make 880, taller than the 620 window, so the rows overfill
    /// the view and there are some to spare for recycling while scrolling.
    /// </summary>
    public const int RecycledRows = 8;

    public static readonly string TovrinPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/client_olympiad_tovrin";
    public static readonly string KelbarPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/client_olympiad_kelbar";
    public static readonly string PellorPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/client_olympiad_pellor";
    public static readonly string TovrinRowPath = RowLists.SubFolder + "client_olympiad_tovrin_entity";
    public static readonly string SampleRowPath = RowLists.SubFolder + "client_olympiad_sample_entity";

    private static readonly Vector2 WindowSize = new(720f, 620f);

    public static void Register()
    {
        TemplateRegistry.Register(TovrinPath, b => Window(b, "Tovrin", p => p.ScrollView("sys_tovrin_scroll", build: s =>
        {
            Body(s);
            s.Object.Find("Viewport/Content")!.Name = ClientOlympiadTovrin.ListName;
        }, spacing: 6f)));
        TemplateRegistry.Register(KelbarPath, b => Window(b, "Kelbar", p => p.ScrollView("sys_kelbar_scroll", build: s =>
        {
            Body(s);
            // ClientOlympiadKelbar finds its list by this name, both to add rows and to reset the
            // scroll position.
            s.Object.Find("Viewport/Content")!.Name = ClientOlympiadKelbar.ListName;
        }, spacing: 6f)));
        TemplateRegistry.Register(PellorPath, b => Window(b, "Pellor", p => p.Image(ClientOlympiadPellor.ScrollName, build: s =>
        {
            Body(s);
            s.Child("Viewport", v => v.Stretch().With<RectMask>().Column("Content", c =>
            {
                // The anchors span the viewport's top edge, so a width of 0 means its full width,
                // and the top pivot makes the height grow downwards.
                c.Size(new Vector2(0f, RecycledRows * (RowHeight + 6f))).Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Position(Vector2.Zero);
                for (var i = 0; i < RecycledRows; i++)
                {
                    // The row behaviour is attached here because these rows are part of the window
                    // and are not added through a list.
                    c.Child("row_" + i, r => Row(r.With<ClientOlympiadSampleEntityPellor>()));
                }
            }, spacing: 6f));
            // Comes after the viewport and its content are built, since both are looked up by path
            // here and a missing one would fail.
            s.With<InfiniteScrollRect>(scroll =>
            {
                scroll.Viewport = s.Object.Find("Viewport")!.GetComponent<RectTransform>();
                scroll.Content = s.Object.Find("Viewport/Content")!.GetComponent<RectTransform>();
                scroll.Horizontal = false;
                scroll.AutoInactive = true;
            });
        }, color: UiLook.Track)));
        // Both row paths share one layout; a change to Row also reaches the recycled rows of
        // Pellor.
        TemplateRegistry.Register(TovrinRowPath, Row);
        TemplateRegistry.Register(SampleRowPath, Row);
    }

    private static void Window(ObjectBuilder b, string title, Action<ObjectBuilder> list) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p =>
    {
        // The button is anchored and pivoted at the top right corner, so −4, −4 moves it inwards.
        p.HeaderBand("sys_title_txt", title)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        list(p);
    });

    private static void Body(ObjectBuilder s) =>
        s.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap));

    /// <summary>
    /// The texts start at 112: the slot's left margin of 4, its 96 width and a gap of 12. They
    /// split the 104 height at 52, the name running from 52 to 100 and the description from 4 to
    /// 52. Slot and texts are named by the constants the row behaviours use to fill them.
    /// </summary>
    private static void Row(ObjectBuilder r) => r
        .Size(RowWidth, RowHeight)
        .Layout(preferredHeight: RowHeight)
        .With<Image>(i => i.Color = UiLook.Header)
        .Child(ClientOlympiadTovrinEntity.Slot, s => BlockTemplates.StackableSlotBody(s).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(96f, 96f).Position(4f, 0f))
        .Label(ClientOlympiadTovrinEntity.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(112f, RowHeight / 2f), new Vector2(-12f, -4f)), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(ClientOlympiadTovrinEntity.DescriptionText, string.Empty, t => t.Stretch().Offsets(new Vector2(112f, 4f), new Vector2(-12f, -RowHeight / 2f)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft);
}
