/*
 * Registers two templates, the help window and one request row, under paths made from the prefab
 * names of their window classes. AllianceHelpTimer then finds the controls by the name constants
 * it shares with this layout, and creates rows only for requests in view. Most controls are placed
 * by fixed offsets from the top left corner, so moving one means checking its neighbours by hand.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The alliance help window: today's honour points and the reset over the list of requests, help all under it.</summary>
[TemplateSet]
public static class AllianceHelpTemplates
{
    /// <summary>
    /// AllianceHelpTimer passes this height and the spacing to its visible rows, so both must match
    /// the real layout: each row advances the list by 96 + 8 = 104 units.
    /// </summary>
    public const float RowHeight = 96f;
    public const float RowSpacing = 8f;

    private const float RowWidth = 860f;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    /// <summary>
    /// Must run before either template is looked up by its path.
    /// </summary>
    public static void Register()
    {
        // The layer in the path agrees with the UiLayer attribute on AllianceHelpTimer; change
        // both together.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(AllianceHelpTimer)).PrefabName, Window);
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(AllianceTimerHelpListItem)).PrefabName, Row);
    }

    /// <summary>
    /// The list area keeps 88 units free at the bottom for the help button and 150 at the top for
    /// the header lines, whose last one ends at 112 + 30 = 142. In the 640 high frame that leaves
    /// 402, a little under four rows. The empty notice uses the same vertical insets and starts
    /// hidden, as does the help button, until AllianceHelpTimer shows them.
    /// </summary>
    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(920f, 640f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_timer_help_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Label("sys_contribution_caption", "$str_ui_timer_help_contribution", t => Place(t, 24f, 76f, 260f, 32f), Muted, TextAnchor.MiddleLeft)
        .Slider(AllianceHelpTimer.ContributionSlider, s => Place(s, 290f, 84f, 300f, 16f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Primary }, handleWidth: 0f)
        .Label(AllianceHelpTimer.ContributionText, "0/0", t => Place(t, 600f, 76f, 120f, 32f), Gold, TextAnchor.MiddleLeft)
        .ActionButton(AllianceHelpTimer.InfoButton, "sys_info_txt", "?", UiLook.SecondaryButton, 44f, x => Place(x, 840f, 72f, 44f, 44f))
        .Label("sys_reset_caption", "$str_ui_timer_help_reset", t => Place(t, 24f, 112f, 260f, 30f), Muted, TextAnchor.MiddleLeft)
        .Label(AllianceHelpTimer.RemainTimeText, string.Empty, t => Place(t, 290f, 112f, 300f, 30f), UiLook.Style, TextAnchor.MiddleLeft)
        .Element("sys_list_area", d => d.Stretch().Offsets(new Vector2(UiLook.Gap, 88f), new Vector2(-UiLook.Gap, -150f))
            .ScrollView(AllianceHelpTimer.Scroll, build: s =>
            {
                s.Stretch();
                // The scroll view names its own content object, while AllianceHelpTimer looks it
                // up as ContentList. If the path did not resolve, this assignment would throw
                // while the template is built.
                s.Object.Find("Viewport/Content")!.Name = AllianceHelpTimer.ContentList;
            }, spacing: RowSpacing))
        .Label(AllianceHelpTimer.EmptyText, "$str_ui_timer_help_empty", t => t.Stretch().Offsets(new Vector2(0f, 88f), new Vector2(0f, -150f)).Inactive(), Muted, TextAnchor.MiddleCenter)
        .ActionButton(AllianceHelpTimer.AllHelpButton, "sys_all_help_txt", "$str_ui_alliance_help", UiLook.PrimaryButton, 260f, x => x
            .Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Position(0f, UiLook.Gap + 8f).Size(260f, UiLook.ButtonHeight).Inactive()));

    /// <summary>
    /// The level label covers the thumbnail's lower left corner, 64 to 88 down inside a picture
    /// spanning 8 to 88, so it is added after the picture. The plain background starts visible and
    /// the player's own starts hidden.
    /// </summary>
    private static void Row(ObjectBuilder b) => b
        .With<AllianceTimerHelpListItem>()
        .Size(RowWidth, RowHeight).Layout(preferredWidth: RowWidth, preferredHeight: RowHeight)
        .Image(AllianceTimerHelpListItem.ElseBackground, build: i => i.Stretch().With<Image>(static x => { x.Color = UiLook.Header; x.RaycastTarget = false; }))
        .Image(AllianceTimerHelpListItem.MyBackground, build: i => i.Stretch().Inactive().With<Image>(static x => { x.Color = UiLook.Primary with { A = 0.25f }; x.RaycastTarget = false; }))
        .LoadedPicture(AllianceTimerHelpListItem.ThumbnailImage, i => Place(i, 8f, 8f, 80f, 80f).With<Image>(static img => img.RaycastTarget = false))
        .Label(AllianceTimerHelpListItem.LevelText, string.Empty, t => Place(t, 8f, 64f, 40f, 24f), Muted, TextAnchor.MiddleCenter)
        .Label(AllianceTimerHelpListItem.NameText, string.Empty, t => Place(t, 100f, 8f, 360f, 34f), Gold, TextAnchor.MiddleLeft)
        .Label(AllianceTimerHelpListItem.MessageText, string.Empty, t => Place(t, 100f, 48f, 460f, 34f), UiLook.Style, TextAnchor.MiddleLeft)
        .Slider(AllianceTimerHelpListItem.CountSlider, s => Place(s, 580f, 58f, 260f, 14f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Increase }, handleWidth: 0f)
        .Label(AllianceTimerHelpListItem.CountText, "0/0", t => Place(t, 580f, 12f, 260f, 34f), Muted, TextAnchor.MiddleLeft);

    /// <summary>
    /// Takes y as a distance down from the parent's top edge and negates it, because positions grow
    /// upwards. For example, y 76 with height 32 covers 76 to 108 below the top.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);
}
