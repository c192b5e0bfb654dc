/*
 * Extends ObjectBuilder with helpers that build windows from controls measured from a top-left
 * origin. Window and FinishNowPopup raise the framed panel; Window then hands the panel to a
 * callback that fills it. Text, Picture and Action pass their coordinates to Place, which turns
 * them into an anchored position, and the slider and progress-bar helpers are put together from
 * the same pieces. The calls chain, and coordinates count from the element whose builder is used,
 * so nested controls start again at 0, 0.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI.JobWindows;

/// <summary>
/// Placing the controls of the barracks', hospital's and trap tower's windows from their panel's top-left corner:
/// texts, pictures, buttons, sliders and progress bars at given positions; the finish-now popup they share.
/// </summary>
internal static class JobWindowLayout
{
    /// <summary>
    /// The pay button is centred by hand in this width: (560 - 220) / 2 = 170, so a new width needs
    /// a new x there.
    /// </summary>
    private static readonly Vector2 FinishNowSize = new(560f, 340f);

    /// <summary>
    /// Anchor and pivot values run from the bottom-left, so 0, 1 is the top-left corner, just as
    /// Vector2.One puts the close button at the top right.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    public static readonly UiStyle Small = UiLook.Style with { FontSize = UiLook.SmallSize };
    public static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    /// <summary>
    /// The backdrop stretches over the parent and the panel of the given size lies on it; content
    /// receives the panel's builder, so its coordinates count from the panel's corner, header
    /// included.
    /// </summary>
    public static ObjectBuilder Window(this ObjectBuilder b, Vector2 size, string title, Action<ObjectBuilder> content) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", size, p =>
    {
        // SanctuaryPopup writes its title to this control by the same name, so a change here must
        // be made in its TitleText too.
        p.HeaderBand("sys_window_title", title)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        // Runs after the header band and close button are built, so the content is added behind
        // them in build order.
        content(p);
    });

    /// <summary>A job's finish-now popup: its time left, the gold that finishes it and the button that pays.</summary>
    public static ObjectBuilder FinishNowPopup(this ObjectBuilder b, string titleKey, string remainTimeText, string requireGoldText, string immediatelyButton) =>
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", FinishNowSize, p => p
            .HeaderBand("sys_title_txt", titleKey)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Text("sys_remain_time_label", "$str_ui_troop_time_left", 40f, 100f, 240f, 40f, Muted)
            .Text(remainTimeText, string.Empty, 280f, 100f, 240f, 40f, UiLook.Style)
            .Picture("sys_gold_icon", 40f, 160f, 40f, 40f)
            .Text(requireGoldText, string.Empty, 90f, 160f, 300f, 40f, Gold)
            .Action(immediatelyButton, "$str_ui_troop_finish_now", UiLook.PrimaryButton, 170f, 250f, 220f));

    /// <summary>
    /// Callers count y downwards while the layout counts it upwards, hence the minus sign.
    /// Place(16, 72, 732, 592) sets the position to 16, -72 and covers x 16 to 748 and y 72 to 664
    /// below the corner.
    /// </summary>
    public static ObjectBuilder Place(this ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);

    public static ObjectBuilder Text(this ObjectBuilder b, string name, string text, float x, float y, float width, float height, UiStyle style, bool inactive = false, bool centred = false) =>
        b.Label(name, text, t =>
        {
            t.Place(x, y, width, height);
            if (inactive)
            {
                t.Inactive();
            }
        }, style, centred ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft);

    public static ObjectBuilder Picture(this ObjectBuilder b, string name, float x, float y, float width, float height, string? path = null) =>
        b.LoadedPicture(name, i => i.Place(x, y, width, height).With<Image>(Passive), path: path);

    /// <summary>The gold mark beside a price or a holding, shown until the window names the gold row's own picture.</summary>
    public const string GoldMark = "icon/point/gold";

    /// <summary>
    /// The caption gets the button's name plus "_txt", so a button's name must not clash with
    /// another control's once that ending is added. Without a height the button takes
    /// UiLook.ButtonHeight.
    /// </summary>
    public static ObjectBuilder Action(this ObjectBuilder b, string name, string text, UiStyle style, float x, float y, float width, float? height = null, bool inactive = false) =>
        b.ActionButton(name, name + "_txt", text, style, width, button =>
        {
            button.Place(x, y, width, height ?? UiLook.ButtonHeight);
            if (inactive)
            {
                button.Inactive();
            }
        });

    /// <summary>A whole-number slider between a − and a + button, with the typed quantity beside them.</summary>
    public static ObjectBuilder QuantityControls(this ObjectBuilder b, string prefix, float x, float y, float sliderWidth) => b
        .Action(prefix + "_decrease_btn", "-", UiLook.SecondaryButton, x, y, 48f, 48f)
        .Slider(prefix + "_quantity_slider", s => s.Place(x + 60f, y + 8f, sliderWidth, 32f).With<Slider>(static x => x.WholeNumbers = true), UiLook.Style)
        .Action(prefix + "_increase_btn", "+", UiLook.SecondaryButton, x + 72f + sliderWidth, y, 48f, 48f)
        .InputField(prefix + "_count_inputfield", "0", f => f.Place(x + 132f + sliderWidth, y, 150f, 48f), UiLook.Style);

    /// <summary>A bar filled from the left, with a text over it.</summary>
    public static ObjectBuilder ProgressBar(this ObjectBuilder b, string container, string fill, string text, float x, float y, float width) => b
        .Image(container, build: bar => bar.Place(x, y, width, 36f)
            .Image(fill, build: f => f.Stretch(3f).With<Image>(Filled), color: UiLook.Increase), color: UiLook.Header)
        .Text(text, string.Empty, x, y, width, 36f, UiLook.Style, centred: true);

    /// <summary>
    /// Keeps a decorative image from catching the pointer, so controls beneath it can still be
    /// clicked or dragged.
    /// </summary>
    public static void Passive(Image image) => image.RaycastTarget = false;

    private static void Filled(Image image)
    {
        image.Type = ImageType.Filled;
        // Starts the bar empty, so no full bar shows before the window sets its first amount.
        image.FillAmount = 0f;
        image.RaycastTarget = false;
    }
}
