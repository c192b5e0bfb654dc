/*
 * Builds in code the object trees of the altar window and of one row in its list, and registers
 * them under path keys. Register is the entry point: it derives each key from the prefab name of
 * the class that uses the tree. Window and Row name most of their children with constants of
 * AltarOfBlood and AltarOfBloodEntry, which ties each tree to its class. Both set fixed positions
 * through Place.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The altar of blood: the member list over the participant count, participation and the start.</summary>
[TemplateSet]
public static class AltarOfBloodTemplates
{
    /// <summary>
    /// The height is the 80 high picture with 8 above and below it: 8 + 80 + 8 = 96. The right-hand
    /// labels end at 480 + 360 = 840, 20 short of the row's width.
    /// </summary>
    private const float RowWidth = 860f;
    private const float RowHeight = 96f;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(AltarOfBlood)).PrefabName, Window);
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(AltarOfBloodEntry)).PrefabName, Row);
    }

    /// <summary>
    /// The running label and the start button share the spot at x 400 and both begin inactive, so
    /// neither shows until it is activated.
    /// </summary>
    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(920f, 660f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_altar_of_blood_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Element("sys_list_area", d => d.Stretch().Offsets(new Vector2(UiLook.Gap, 96f), new Vector2(-UiLook.Gap, -76f))
            .ScrollView("sys_scroll_view", build: s =>
            {
                s.Stretch();
                // Gives the scroll view's content object the name AltarOfBlood holds for its list,
                // so the path searched here must match the one the scroll view builds.
                s.Object.Find("Viewport/Content")!.Name = AltarOfBlood.Entries;
            }, spacing: 6f))
        .Label("sys_total_caption", "$str_ui_altar_of_blood_participants", t => Place(t, 24f, 600f, 220f, 40f), Muted, TextAnchor.MiddleLeft)
        .Label(AltarOfBlood.TotalText, "0 / 0", t => Place(t, 250f, 600f, 140f, 40f), Gold, TextAnchor.MiddleLeft)
        .Label(AltarOfBlood.RunningText, "$str_ui_altar_of_blood_running", t => Place(t, 400f, 596f, 220f, UiLook.ButtonHeight - 12f).Inactive(), Gold, TextAnchor.MiddleCenter)
        .ActionButton(AltarOfBlood.StartButton, "sys_start_txt", "$str_ui_altar_of_blood_start", UiLook.SecondaryButton, 220f, x => Place(x, 400f, 592f, 220f, UiLook.ButtonHeight - 8f).Inactive())
        .ActionButton(AltarOfBlood.ParticipateButton, AltarOfBlood.ParticipateText, AltarOfBlood.ParticipateKey, UiLook.PrimaryButton, 240f, x => Place(x, 640f, 592f, 240f, UiLook.ButtonHeight - 8f)));

    private static void Row(ObjectBuilder b) => b
        .With<AltarOfBloodEntry>()
        .Size(RowWidth, RowHeight).Layout(preferredWidth: RowWidth, preferredHeight: RowHeight)
        .Image(AltarOfBloodEntry.Background, build: i => i.Stretch().With<Image>(static x => x.RaycastTarget = false), color: AltarOfBloodEntry.OtherBackground)
        .LoadedPicture(AltarOfBloodEntry.ThumbnailImage, i => Place(i, 8f, 8f, 80f, 80f).With<Image>(static img => img.RaycastTarget = false))
        .Label(AltarOfBloodEntry.CastleLevelText, string.Empty, t => Place(t, 8f, 64f, 40f, 24f), Muted, TextAnchor.MiddleCenter)
        .Label(AltarOfBloodEntry.NameText, string.Empty, t => Place(t, 100f, 8f, 360f, 34f), Gold, TextAnchor.MiddleLeft)
        .Label(AltarOfBloodEntry.PowerText, string.Empty, t => Place(t, 100f, 50f, 300f, 34f), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(AltarOfBloodEntry.StateText, string.Empty, t => Place(t, 480f, 8f, 360f, 34f), UiLook.Style, TextAnchor.MiddleRight)
        .Label(AltarOfBloodEntry.OnlineText, string.Empty, t => Place(t, 480f, 50f, 360f, 34f), Muted, TextAnchor.MiddleRight);

    /// <summary>
    /// Anchor and pivot share the top left corner, and y grows upward, so y is negated to let
    /// callers count down from the top. With y 600 and height 40 the position is -600 and the
    /// element covers 600 to 640 below the parent's top edge.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);
}
