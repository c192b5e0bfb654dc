using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.Behaviours;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The emoticon picker (the recent emoticons in a row above the grid of all), its emoticon cell, the kingdom
/// megaphone's banner across the top of the play field (the kingdom announcement's is the same strip without the
/// translation), and the offer to unblock a player from his line.
/// </summary>
[TemplateSet]
public static class EmoticonTemplates
{
    private static readonly Vector2 Size = new(640f, 520f);
    private const float Cell = 72f;
    private const float BannerHeight = 56f;

    // The strip across the top of the play field that covers no figure of the HUD: under the resource bar, right of
    // the lord panel and left of the map's search and location buttons (which end 490 from the right edge), above the
    // line of an edge-glow alert.
    private static readonly float BannerLeft = (2f * UiLook.Gap) + LordTemplates.PanelWidth;
    private const float BannerRight = 490f + 16f;
    private static readonly float BannerTop = ResourceTemplates.BarHeight + 4f;

    public static void Register()
    {
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<EmoticonSelectorPopup>(), Selector);
        TemplateRegistry.Register(RowLists.SubFolder + UiSystem.SnakeCase(nameof(EmoticonEntry)), Row);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Top + "/" + UiSystem.SnakeCase(nameof(Megaphone)), b => Banner(b, translation: true));
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Top + "/" + UiSystem.SnakeCase(nameof(Announcement)), b => Banner(b, translation: false));
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatUserUnblockPopup>(), Unblock);
    }

    // The guide reads in one line beside the button; the stacked layout is the template's other face, kept hidden.
    private static void Unblock(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(620f, 260f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_chat_menu_unblock")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Element(ChatUserUnblockPopup.VerticalLayout, e => e.Place(32f, 84f, 556f, 140f).Inactive())
        .Element(ChatUserUnblockPopup.HorizontalLayout, e => e.Place(32f, 84f, 556f, 140f)
            .Text(ChatUserUnblockPopup.HorizontalText, string.Empty, 0f, 0f, 340f, 140f, UiLook.Style)
            .Action(ChatUserUnblockPopup.UnblockButton, "$str_ui_chat_menu_unblock", UiLook.PrimaryButton, 356f, 44f, 200f)));

    // Tapping beside the panel closes the picker; the panel itself takes the taps between cells.
    private static void Selector(ObjectBuilder b) => b.Stretch()
        .Button(EmoticonSelectorPopup.BackgroundButton, string.Empty, x => x.Stretch(), UiLook.Style with { Control = UiLook.Backdrop })
        .Panel("sys_frame", p => p.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(Size.X, Size.Y).Position(0f, 110f)
            .Text("sys_least_title_txt", "$str_ui_chat_emoticon_recent", 16f, 8f, 400f, 32f, UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize })
            .Grid(EmoticonSelectorPopup.LeastList, new Vector2(Cell * 0.75f, Cell * 0.75f), g => g.Place(16f, 44f, Size.X - 32f, Cell * 0.75f), spacing: new Vector2(4f, 4f))
            .Text("sys_all_title_txt", "$str_ui_chat_emoticon_all", 16f, 104f, 400f, 32f, UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize })
            .ScrollView("sys_scroll", content: c => c.Grid(EmoticonSelectorPopup.EmoticonList, new Vector2(Cell, Cell), spacing: new Vector2(4f, 4f)), build: s => s.Place(16f, 140f, Size.X - 32f, Size.Y - 156f),
                style: UiLook.Style with { Panel = UiLook.Track }), UiLook.Style);

    private static void Row(ObjectBuilder b) => b.With<EmoticonEntry>()
        .Size(Cell, Cell).Layout(preferredWidth: Cell, preferredHeight: Cell)
        .Button(EmoticonEntry.SelectButton, string.Empty, x => x.Stretch()
            .Label(EmoticonEntry.EmoticonText, string.Empty, t => t.Stretch().With<TextLabel>(static l => { l.RaycastTarget = false; l.FontSize = 40f; }), UiLook.Style, TextAnchor.MiddleCenter),
            UiLook.Style with { Control = UiLook.Header });

    private static void Banner(ObjectBuilder b, bool translation) => b.Stretch().With<SingleLerp>()
        .Element(Megaphone.ScrollView, s =>
        {
            s.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0f, 1f)).Offsets(new Vector2(BannerLeft, -(BannerTop + BannerHeight)), new Vector2(-BannerRight, -BannerTop))
                .With<Image>(static i => { i.Color = UiLook.Panel with { A = 0.85f }; i.RaycastTarget = false; });
            SceneObject viewport = null!;
            SceneObject content = null!;
            s.Child(Megaphone.Viewport, v =>
            {
                viewport = v.Object;
                v.Stretch().Offsets(new Vector2(8f, 0f), new Vector2(translation ? -150f : -8f, 0f)).With<RectMask>().Child(Megaphone.ContentBox, c =>
                {
                    content = c.Object;
                    c.Anchors(Vector2.Zero, new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f)).Position(Vector2.Zero)
                        .RowLayout(adjust: static g => { g.ChildForceExpandWidth = false; g.ChildControlWidth = true; })
                        .FitContent(FitMode.PreferredSize, FitMode.Unconstrained)
                        .Label(Megaphone.ContentText, string.Empty, t => t.With<TextLabel>(static l => { l.WordWrap = false; l.RaycastTarget = false; }), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
                        .Label(Megaphone.TranslateText, string.Empty, t => t.Inactive().With<TextLabel>(static l => { l.WordWrap = false; l.RaycastTarget = false; }), UiLook.Style, TextAnchor.MiddleLeft);
                });
            });
            s.With<ScrollView>(scroll =>
            {
                scroll.Viewport = viewport.GetComponent<RectTransform>();
                scroll.Content = content.GetComponent<RectTransform>();
                scroll.Vertical = false;
            });
            if (translation)
            {
                s.ActionButton(Megaphone.TranslateButton, "sys_translate_txt", "$str_chat_translate", UiLook.SecondaryButton, 130f, c => c.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(130f, 48f).Position(-8f, 0f));
            }
        });
}
