/*
 * Builds the object trees of the start-up windows in code. Register pairs a path, made by Path
 * from a layer and a window type, with a builder method; the builder receives an ObjectBuilder and
 * chains the controls onto it. Title, LoadingBar, Video and Consents are shared by several windows
 * and vary by their arguments. The windows later reach their controls by name, partly through
 * constants the window classes publish and partly through literals repeated here, so a renamed
 * control must change in both places. Builders fix the initial look only: texts left empty and
 * controls left inactive wait for the window's own code.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Engine.Video;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The templates of the start-up windows: the two titles, the logo, the download bar, the video players, the consent
/// windows and the ban information, stating the controls the windows address by name in the client's look.
/// </summary>
[TemplateSet]
public static class TitleTemplates
{
    /// <summary>
    /// How long the logo shows: the sign-in waits for it, so a start that finds its data in place reaches the city
    /// this much later at least.
    /// </summary>
    public const float LogoSeconds = 0.4f;

    /// <summary>How long the built-in intro video plays.</summary>
    public const float IntroSeconds = 3f;

    /// <summary>
    /// Shared by both titles and the loading window, so going from one to the other keeps the same
    /// backdrop.
    /// </summary>
    private static readonly Color TitleBackground = new(0.07f, 0.09f, 0.13f);
    /// <summary>
    /// Shared by the consent windows and the ban window; the height also limits how many consent
    /// rows fit, see Consents.
    /// </summary>
    private static readonly Vector2 DialogSize = new(760f, 480f);

    /// <summary>
    /// The layer passed here repeats the one in the window's UiLayer attribute, as Popup does for
    /// GameTitle and Top for SceneChangeToOpening, so the two must be changed together.
    /// </summary>
    public static void Register()
    {
        // No bar here: GameTitle opens Downloader as well, and that window brings its own. The
        // second title has no such companion and addresses the bar in its own tree.
        TemplateRegistry.Register(Path<GameTitle>(UiLayers.Popup), b => Title(b, withBar: false));
        TemplateRegistry.Register(Path<GameTitleSecond>(UiLayers.Popup), b => Title(b, withBar: true));
        TemplateRegistry.Register(Path<Ci>(UiLayers.Top), Logo);
        TemplateRegistry.Register(Path<Downloader>(UiLayers.Popup), DownloadBar);
        TemplateRegistry.Register(Path<VideoPlayerForIntro>(UiLayers.Top), Intro);
        TemplateRegistry.Register(Path<VideoPlayer>(UiLayers.Top), Streamed);
        TemplateRegistry.Register(Path<VideoPlayerForTutorial>(UiLayers.Top), TutorialClip);
        TemplateRegistry.Register(Path<VideoSkipButton>(UiLayers.Top), b => b.Stretch()
            .ActionButton("ok_button", "sys_skip_txt", "$str_ui_skip", UiLook.SecondaryButton, place: s => s.Anchor(Vector2.One).Pivot(Vector2.One).Position(-UiLook.Padding, -UiLook.Padding)));
        TemplateRegistry.Register(Path<AgreementPopup>(UiLayers.Popup), b => Consents(b, eu: false));
        TemplateRegistry.Register(Path<AgreementEuPopup>(UiLayers.Popup), b => Consents(b, eu: true));
        TemplateRegistry.Register(Path<BanInfoPopup>(UiLayers.Popup), Ban);
        TemplateRegistry.Register(Path<DisconnectedAndRestart>(UiLayers.Top), Disconnected);
        TemplateRegistry.Register(Path<SceneChangeToOpening>(UiLayers.Top), Loading);
    }

    /// <summary>
    /// Only the bare type name enters the path, not the namespace. Renaming a window class
    /// therefore moves its template's path, and two classes of the same name in one layer would get
    /// the same path.
    /// </summary>
    private static string Path<T>(string layer) => UiSystem.RootPath + "/" + layer + "/" + UiSystem.SnakeCase(typeof(T).Name);

    private static void Title(ObjectBuilder b, bool withBar)
    {
        // The reconnect text and the account buttons share the anchor (0.5, 0.3), so at most one
        // of them may be active. Both start inactive: GameTitle keeps them hidden, while
        // GameTitleSecond shows the text first and swaps it for the buttons when sign-in fails.
        b.Stretch().Image("sys_background", build: i => i.Stretch(), color: TitleBackground)
            .Label("sys_logo_txt", "VARNIS", t => t.Anchor(new Vector2(0.5f, 0.62f)).Size(900f, 140f).With<TextLabel>(l => l.FontSize = 96f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
            .Label("sys_ver_text", string.Empty, t => t.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-UiLook.Padding, UiLook.Padding).Size(360f, 32f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight)
            .Label("sys_abver_text", string.Empty, t => t.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Position(UiLook.Padding, UiLook.Padding).Size(420f, 32f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .Label(GameTitleSecond.ReconnectText, "$str_ui_reconnecting", t => t.Anchor(new Vector2(0.5f, 0.3f)).Size(760f, 48f).Inactive(), UiLook.Style, TextAnchor.MiddleCenter)
            .Element(GameTitleSecond.AccountButtons, g => g.Anchor(new Vector2(0.5f, 0.3f)).Size(2f * UiLook.ButtonWidth + UiLook.Gap, UiLook.ButtonHeight).Inactive()
                .RowLayout(UiLook.Gap, adjust: l =>
                {
                    // The group is exactly two button widths and one gap wide. Leaving the child
                    // widths alone keeps each button at its own size; a third button would need a
                    // wider group.
                    l.ChildAlignment = TextAnchor.MiddleCenter;
                    l.ChildForceExpandWidth = false;
                    l.ChildControlWidth = false;
                })
                .ActionButton("sys_new_button", "sys_new_txt", "$str_ui_new_account", UiLook.SecondaryButton)
                .ActionButton("sys_select_button", "sys_select_txt", "$str_ui_select_account", UiLook.PrimaryButton));
        if (withBar)
        {
            LoadingBar(b, Downloader.ScrollBar, 0.12f);
        }
    }

    /// <summary>
    /// The animator state lasts LogoSeconds. GameTitle asks for consents only once Ci is no longer
    /// visible, and builds windows ahead while it is, so a shorter logo also leaves less time for
    /// that work.
    /// </summary>
    private static void Logo(ObjectBuilder b) =>
        b.Stretch().Image("sys_background", build: i => i.Stretch(), color: Color.Black)
            .Child(Ci.Root, r => r.Rect().Stretch()
                .WithAnimator("ci", c => c.BaseLayer(l => l.State(Ci.Clip, LogoSeconds)))
                .Label("sys_ci_txt", "VARNIS STUDIO", t => t.Stretch().With<TextLabel>(l => l.FontSize = 56f), UiLook.Style, TextAnchor.MiddleCenter));

    /// <summary>
    /// Has no background of its own, so the title stays visible behind it. From top to bottom stand
    /// the status text at 0.18, the overall bar at 0.14 and the thinner bar of the current file at
    /// 0.09.
    /// </summary>
    private static void DownloadBar(ObjectBuilder b)
    {
        b.Stretch();
        LoadingBar(b, Downloader.ScrollBar, 0.14f);
        LoadingBar(b, Downloader.ScrollBarEach, 0.09f, height: 8f);
        b.Label(Downloader.StatusText, string.Empty, t => t.Anchor(new Vector2(0.5f, 0.18f)).Size(900f, 36f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter);
    }

    /// <summary>A horizontal bar whose fill shows a ratio, across the lower screen at <paramref name="y"/> of its height.</summary>
    public static void LoadingBar(ObjectBuilder b, string name, float y, float height = 18f) =>
        b.Image(name + "_back", build: back => back.Anchor(new Vector2(0.5f, y)).Size(900f, height)
            .Image(name, build: fill => fill.Stretch().With<Image>(i =>
            {
                // The plain name belongs to this inner image and the frame takes the "_back"
                // suffix, so a window setting the fill by name moves the bar and not its frame.
                // The fill amount counts only for the Filled type: at 0.25, 225 of the 900 units
                // are covered.
                i.Type = ImageType.Filled;
                i.FillMethod = FillMethod.Horizontal;
                i.FillAmount = 0f;
            }), color: UiLook.Primary), color: UiLook.Panel);

    private static void Intro(ObjectBuilder b) =>
        Video(b, VideoSource.VideoClip, new VideoClip("intro", IntroSeconds), v => v
            .Label("sys_video_txt", "INTRO", t => t.Stretch().With<TextLabel>(l => l.FontSize = 64f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter));

    /// <summary>
    /// No clip is passed, so the player's clip stays null and its source has to be supplied after
    /// the template is built.
    /// </summary>
    private static void Streamed(ObjectBuilder b) => Video(b, VideoSource.Url);

    /// <summary>
    /// The tutorial's clip fills the screen over the tutorial's own canvases (which draw above every window), so its
    /// skip is the only one seen and taken while it plays. The covering canvas sits one level down: on the window's
    /// root it would be laid out as a canvas of its own before the window is placed in its layer.
    /// </summary>
    private static void TutorialClip(ObjectBuilder b) => b.Stretch().Element("sys_cover", cover => Video(cover.With<Canvas>(c =>
    {
        // A nested canvas follows its parent's sorting unless it overrides it, so the order below
        // takes effect only with this flag.
        c.OverrideSorting = true;
        c.SortOrder = NamedTutorialUiTemplate.CoveringSortOrder;
    }), VideoSource.VideoClip));

    /// <summary>
    /// A black screen with the engine's video player (which waits for its window to play it), what
    /// <paramref name="overlay"/> adds, and the skip button that every video window names alike.
    /// </summary>
    private static void Video(ObjectBuilder b, VideoSource source, VideoClip? clip = null, Action<ObjectBuilder>? overlay = null)
    {
        // Order matters, since later siblings draw over earlier ones: background, player, overlay,
        // then the skip button, which thus stays visible above whatever the overlay adds. The
        // engine's player is written with its full name because the client has a VideoPlayer
        // window too.
        b.Stretch().Image("sys_background", build: i => i.Stretch(), color: Color.Black)
            .Child("sys_video", v => v.With<Engine.Video.VideoPlayer>(p =>
            {
                p.PlayOnAwake = false;
                p.Source = source;
                p.Clip = clip;
            }));
        overlay?.Invoke(b);
        b.ActionButton(VideoPlayer.SkipButton, "sys_skip_txt", "$str_ui_skip", UiLook.SecondaryButton, place: s => s.Anchor(Vector2.One).Pivot(Vector2.One).Position(-UiLook.Padding, -UiLook.Padding));
    }

    private static void Consents(ObjectBuilder b, bool eu)
    {
        // These keys become control names and text keys in ConsentRow. The EU list adds gdpr and
        // year_over, in line with GameTitle, which for EU countries also waits for the GDPR and
        // YearOver settings.
        string[] rows = eu
            ? ["terms", "personal", "gdpr", "year_over", "a1", "a2", "a3"]
            : ["terms", "personal", "a1", "a2", "a3"];
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p =>
        {
            p.HeaderBand(MessageWindow.TitleLabel, "$str_ui_agreement_title");
            p.Element("sys_rows", r =>
            {
                // The lower left offset keeps the button row free and the upper right one,
                // negative because it points inward, keeps the header free. Seven EU rows of 40
                // with gaps of 6 take 316 of the panel's 480, which leaves 164 for header, buttons
                // and margins; check this before adding a row.
                r.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap), new Vector2(-UiLook.Padding, -(UiLook.HeaderHeight + UiLook.Gap)));
                r.ColumnLayout(6f);
                foreach (var row in rows)
                {
                    ConsentRow(r, row);
                }
            });
            p.ButtonRow(r =>
            {
                r.ActionButton(ConsentPopup.AllButton, "sys_all_txt", "$str_ui_agree_all", UiLook.SecondaryButton);
                // Starts inactive, so the row offers only agree-all until the popup's code
                // activates this button.
                r.ActionButton(ConsentPopup.OkButtonName, MessageWindow.OkLabel, "$str_ui_confirm", UiLook.PrimaryButton, place: o => o.Inactive());
            });
            if (!eu)
            {
                // Added after the button row so that it draws over it, at the lower left. The EU
                // window has no such mark, so code shared by both popups can't count on finding
                // it.
                p.Image(AgreementPopup.AllMark, build: m => m.Anchor(new Vector2(0f, 0f)).Position(UiLook.Padding + 12f, UiLook.Padding + 30f).Size(20f, 20f).Inactive(), color: UiLook.Primary);
            }
        });
    }

    /// <summary>
    /// Every name derives from the key: "terms" gives sys_terms_row, sys_terms_button,
    /// sys_terms_mark_image and sys_terms_show_button, with the text $str_ui_agreement_terms. A new
    /// key needs that text as well. The consent button ends 140 units before the right edge and the
    /// show button is 128 wide, which leaves 12 between them.
    /// </summary>
    private static void ConsentRow(ObjectBuilder rows, string key) =>
        rows.Element("sys_" + key + "_row", row => row.Layout(minHeight: 40f, preferredHeight: 40f)
            .Button("sys_" + key + "_button", "$str_ui_agreement_" + key, button => button.Stretch().Offsets(Vector2.Zero, new Vector2(-140f, 0f))
                .Image("sys_" + key + "_mark_image", build: m => m.Anchor(new Vector2(0f, 0.5f)).Position(16f, 0f).Size(20f, 20f).Inactive(), color: UiLook.Primary), UiLook.SecondaryButton)
            .Button("sys_" + key + "_show_button", "$str_ui_show", show => show.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(128f, 40f), UiLook.SecondaryButton));

    private static void Loading(ObjectBuilder b)
    {
        b.Stretch().Image("sys_background", build: i => i.Stretch(), color: TitleBackground)
            .Label(SceneChangeToOpening.TipText, string.Empty, t => t.Anchor(new Vector2(0.5f, 0.24f)).Size(1000f, 40f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .Label(SceneChangeToOpening.PercentText, string.Empty, t => t.Anchor(new Vector2(0.5f, 0.18f)).Size(300f, 36f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter);
        // SceneChangeToOpening sets this fill and the percentage above it from the same value on
        // each draw, so the two agree.
        LoadingBar(b, SceneChangeToOpening.ScrollBar, 0.12f);
    }

    private static void Disconnected(ObjectBuilder b) =>
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(640f, 300f), p =>
        {
            // The last two numbers are the space kept above and below the text. There is no header
            // band here, so the top needs only the padding, unlike in Ban.
            p.BodyText(DisconnectedAndRestart.ReasonText, string.Empty, UiLook.Padding, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap);
            p.ButtonRow(r => r.ActionButton(DisconnectedAndRestart.RestartButton, "sys_restart_txt", "$str_ui_restart", UiLook.PrimaryButton));
        });

    private static void Ban(ObjectBuilder b) =>
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p =>
        {
            p.HeaderBand(MessageWindow.TitleLabel, "$str_ui_ban_title", UiLook.Danger);
            p.BodyText(MessageWindow.BodyLabel, string.Empty, UiLook.HeaderHeight + UiLook.Gap, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap);
            // The name sys_terms_button also occurs in the consent windows for the "terms" row;
            // the two belong to separate templates.
            p.ButtonRow(r => r
                .ActionButton("sys_terms_button", "sys_terms_txt", "$str_ui_terms", UiLook.SecondaryButton)
                .ActionButton("ok_button", MessageWindow.OkLabel, "$str_ui_confirm", UiLook.PrimaryButton));
        }, UiLook.Danger);
}
