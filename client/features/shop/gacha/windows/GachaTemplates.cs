/*
 * Builds the gacha screens in code and registers each builder under a path derived from its class
 * name. Register ties the paths to builder methods, and each builder fills an ObjectBuilder with
 * named children whose names are either constants of the window classes or literals written here.
 * Draws, Again and Piece are extension helpers that stamp out the repeated blocks inside Select
 * and Result. The clip controllers are static fields shared between builds, except for the rarity
 * reveals, which Awaiter creates key by key while it builds.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The gacha window, its pick-up reward popup and row, and the two reveal windows. The reveal's clips are short
/// flashes: the summoning loop, one reveal per rarity ending in its "stay_end", and the pieces' opening.
/// </summary>
[TemplateSet]
public static class GachaTemplates
{
    /// <summary>
    /// Length of the reveal clip alone; with the stay_end clip after it, an unskipped reveal adds
    /// up to 1.2 + 0.5 = 1.7 seconds of clips.
    /// </summary>
    public const float RevealSeconds = 1.2f;
    public const float StayEndSeconds = 0.5f;

    // The summoning circle behind the reveal's words.
    private const string SummoningPicture = "ui/gacha/gacha_summon";

    /// <summary>
    /// The path follows from the class name through nameof, so renaming the window class also
    /// changes the path it is registered under.
    /// </summary>
    public static readonly string SelectPath = PopupPath(nameof(GachaSelect));
    public static readonly string AwaiterPath = PopupPath(nameof(GachaResultAwaiter));
    public static readonly string ResultPath = PopupPath(nameof(GachaResult));
    public static readonly string PickupPopupPath = PopupPath(nameof(GachaPickupRewardPopup));
    /// <summary>
    /// Sits in the row subfolder instead of under the popup layer, because it is a list row and not
    /// a window.
    /// </summary>
    public static readonly string PickupItemPath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(GachaPickupRewardItem));

    /// <summary>
    /// Result lays these out as two rows of five, and the frame has no room for a third row.
    /// </summary>
    private const int TenRows = 10;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// One waiting clip plus one per rarity, so the controller grows with GachaRarity.Keys. A
    /// rarity's trigger is the bare key, while its clip carries the gacha_ prefix.
    /// </summary>
    private static readonly AnimatorController Summoning = TriggeredClips.Create(
        "gacha_summon",
        [(GachaResultAwaiter.WaitingTrigger, "gacha_waiting", 0.6f), .. GachaRarity.Keys.Select(static key => (key, "gacha_" + key, 0.3f))]);

    private static readonly AnimatorController Opening = TriggeredClips.Create("gacha_open_ani", (GachaResultAwaiter.OpenEndTrigger, GachaResultAwaiter.OpenEndTrigger, 0.2f));

    /// <summary>
    /// The one and ten triggers correspond to the single and tenfold lists that Result places
    /// inside the element carrying this controller.
    /// </summary>
    private static readonly AnimatorController Frame = TriggeredClips.Create("gacha_frame", ("one", "gacha_frame_one", 0.2f), ("ten", "gacha_frame_ten", 0.2f));

    private static readonly AnimatorController PieceClips = TriggeredClips.Create(
        "gacha_piece",
        ("gacha_click_normal", "gacha_click_normal", 0.3f),
        ("gacha_click_unique", "gacha_click_unique", 0.5f),
        ("gacha_click_legendary", "gacha_click_legendary", 0.6f),
        (GachaResultEntity.OpenedTrigger, GachaResultEntity.OpenedTrigger, 0.1f));

    /// <summary>
    /// Trigger and clip share one GachaSelect constant per state. In Select only the ready box
    /// button carries this controller, not the closed one.
    /// </summary>
    private static readonly AnimatorController Chest = TriggeredClips.Create(
        "gacha_pickup_box",
        (GachaSelect.ChestStart, GachaSelect.ChestStart, 0.3f),
        (GachaSelect.ChestWaiting, GachaSelect.ChestWaiting, 0.6f),
        (GachaSelect.ChestEnd, GachaSelect.ChestEnd, 0.4f),
        (GachaSelect.ChestIdle, GachaSelect.ChestIdle, 0.1f),
        (GachaSelect.ChestFail, GachaSelect.ChestFail, 0.3f));

    /// <summary>
    /// Hands over the builder methods themselves, not finished objects.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(SelectPath, Select);
        TemplateRegistry.Register(AwaiterPath, Awaiter);
        TemplateRegistry.Register(ResultPath, Result);
        // The pick-up popup reuses the common reward popup builder; only its row, registered next,
        // is laid out in this class.
        TemplateRegistry.Register(PickupPopupPath, RewardTemplates.Popup);
        TemplateRegistry.Register(PickupItemPath, PickupItem);
    }

    /// <summary>A rarity's reveal: played on "reveal", it runs on into "stay_end", which the skip also jumps to.</summary>
    private static AnimatorController Reveal(string key) => AnimatorController.Create("gacha_reveal_" + key, c => c
        .Trigger(GachaResultAwaiter.RevealTrigger)
        .Trigger(GachaResultAwaiter.StayEndClip)
        .BaseLayer(l => l
            .State(key + "_idle", 1f, loop: true)
            .State(key + "_reveal", RevealSeconds)
            .State(GachaResultAwaiter.StayEndClip, StayEndSeconds)
            .Transition(key + "_reveal", GachaResultAwaiter.StayEndClip)
            .FromAnyState(key + "_reveal", t => t.On(GachaResultAwaiter.RevealTrigger))
            .FromAnyState(GachaResultAwaiter.StayEndClip, t => t.On(GachaResultAwaiter.StayEndClip))));

    /// <summary>
    /// Joins the root, the popup layer and the snake-cased class name with slashes, so GachaSelect
    /// ends in gacha_select.
    /// </summary>
    private static string PopupPath(string window) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(window);

    /// <summary>
    /// The two draw blocks are 166 high, so the first runs from 120 to 286 and the second from 290
    /// to 456, just above the slider at 470. The slider only displays progress, hence not
    /// interactable. The closed and ready box buttons take the same 146 by 72 rectangle and overlap
    /// if both are active. The waiting cover stretches over the whole panel and starts inactive.
    /// </summary>
    private static void Select(ObjectBuilder b) => b.Window(new Vector2(900f, 600f), "$str_ui_soulstonehall_title", p => p
        .Picture("sys_bg_common", 16f, 70f, 300f, 420f)
        .Picture("sys_hero_img", 36f, 90f, 260f, 320f)
        .Picture("sys_hero_type", 36f, 420f, 48f, 48f)
        .Text("sys_hero_name", string.Empty, 90f, 420f, 220f, 48f, JobWindowLayout.Gold)
        .Text("sys_soul_stone_hall_info_txt", "$str_ui_soulstonehall_info", 336f, 70f, 540f, 40f, JobWindowLayout.Muted)
        .Draws("low", 336f, 120f, "$str_ui_gacha_normal")
        .Draws("high", 336f, 290f, "$str_ui_gacha_premium")
        .Slider(GachaSelect.PickUpSlider, s => s.Place(336f, 470f, 380f, 32f).With<Engine.UI.Controls.Slider>(static x => x.Interactable = false), UiLook.Style)
        .Text(GachaSelect.PickUpText, string.Empty, 336f, 506f, 380f, 32f, JobWindowLayout.Small, centred: true)
        .Action(GachaSelect.BoxClosedButton, "$str_ui_gacha_pickup_box", UiLook.SecondaryButton, 730f, 460f, 146f, 72f)
        .ActionButton(GachaSelect.BoxReadyButton, "sys_reward_box_ready_txt", "$str_ui_gacha_pickup_box", UiLook.PrimaryButton, 146f, x => x.Place(730f, 460f, 146f, 72f).WithAnimator(Chest)
            .Image(GachaSelect.PickUpRedDot, build: d => d.Anchor(Vector2.One).Pivot(Vector2.One).Size(32f, 32f).Position(8f, 8f)
                .Label(GachaSelect.PickUpRedDotCount, string.Empty, t => t.Stretch(), JobWindowLayout.Small, TextAnchor.MiddleCenter), color: UiLook.Danger))
        .Element(GachaSelect.TooltipPosition, t => t.Place(730f, 440f, 146f, 10f))
        .Image(GachaSelect.WaitingCover, build: c => c.Stretch().Inactive(), color: UiLook.Backdrop));

    /// <summary>
    /// The kind is spliced into each child name, so "low" yields sys_low_gacha_one_btn; changing
    /// the pattern breaks lookups by these names. Three button columns of 170 at steps of 185 end
    /// at x + 540. The free button and the remaining-time text share the third column's rectangle
    /// and both start inactive, so one has to be activated before anything appears there.
    /// </summary>
    private static ObjectBuilder Draws(this ObjectBuilder p, string kind, float x, float y, string title) => p
        .Text($"sys_{kind}_gacha_title", title, x, y, 260f, 36f, JobWindowLayout.Gold)
        .Text($"sys_{kind}_gacha_own_title", "$str_ui_gacha_own", x + 280f, y, 140f, 36f, JobWindowLayout.Muted)
        .Text($"sys_{kind}_gacha_own_num", string.Empty, x + 420f, y, 120f, 36f, UiLook.Style)
        .Action($"sys_{kind}_gacha_one_btn", "$str_ui_gacha_once", UiLook.PrimaryButton, x, y + 46f, 170f, 64f)
        .Text($"sys_{kind}_gacha_one_num", string.Empty, x, y + 112f, 170f, 24f, JobWindowLayout.Small, centred: true)
        .Action($"sys_{kind}_gacha_ten_btn", "$str_ui_gacha_ten", UiLook.PrimaryButton, x + 185f, y + 46f, 170f, 64f)
        .Text($"sys_{kind}_gacha_ten_num", string.Empty, x + 185f, y + 112f, 170f, 24f, JobWindowLayout.Small, centred: true)
        .Action($"sys_{kind}_gacha_free_btn", "$str_ui_gacha_free", UiLook.PrimaryButton, x + 370f, y + 46f, 170f, 64f, inactive: true)
        .Text($"sys_{kind}_remain_time_text", string.Empty, x + 370f, y + 46f, 170f, 64f, JobWindowLayout.Small, inactive: true, centred: true)
        .Text($"sys_{kind}_free_text", string.Empty, x, y + 138f, 540f, 28f, JobWindowLayout.Muted);

    /// <summary>
    /// Two levels of animation work together: the picture's root plays the summoning clips, while
    /// each rarity label inside it has its own reveal controller. The opening clip sits on a
    /// separate small element beside them.
    /// </summary>
    private static void Awaiter(ObjectBuilder b)
    {
        b.Stretch().DimmedBackdrop()
            .LoadedPicture(GachaResultAwaiter.AnimationRoot, build: root =>
            {
                root.Anchor(Centre).Size(360f, 360f).WithAnimator(Summoning);
                foreach (var key in GachaRarity.Keys)
                {
                    // The key names the label, completes its text id and selects its controller,
                    // and it is also the root's trigger for that rarity. The labels are stretched
                    // over one another in the same spot.
                    root.Label(key, "$str_ui_gacha_rarity_" + key, t => t.Stretch().WithAnimator(Reveal(key)), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter);
                }
            }, color: UiLook.Header, path: SummoningPicture)
            .Element(GachaResultAwaiter.OpenAnimation, o => o.Anchor(Centre).Size(10f, 10f).WithAnimator(Opening))
            .ActionButton(GachaResultAwaiter.SkipButton, "sys_skip_txt", "$str_ui_skip", UiLook.SecondaryButton, 160f, s => s.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(160f, 56f).Position(-24f, 24f));
    }

    /// <summary>
    /// Both the single list and the ten list are built up front in the same frame. The single piece
    /// is centred at (868 - 150) / 2 = 359. The again layer starts inactive and so do the buttons
    /// in it, so showing one takes activating the layer and that button. The low and high quantity
    /// rows share one rectangle.
    /// </summary>
    private static void Result(ObjectBuilder b) => b.Window(new Vector2(900f, 600f), "$str_ui_soulstonehall_title", p => p
        .ActionButton("back_button", "sys_back_txt", "<", UiLook.SecondaryButton, 56f, c => c.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(4f, -4f).Size(56f, 56f))
        .Element(GachaResult.Frame, f => f.Place(16f, 70f, 868f, 360f).WithAnimator(Frame)
            .Element(GachaResult.OneList, one => one.Stretch().Piece((868f - 150f) / 2f, 110f))
            .Element(GachaResult.TenList, ten =>
            {
                // Starts hidden because it covers the same area as the single list, which starts
                // visible.
                ten.Stretch().Inactive();
                for (var i = 0; i < TenRows; i++)
                {
                    // The remainder gives the column and the integer division the row: i = 7 is
                    // column 2, row 1, at x = 24 + 336 = 360 and y = 10 + 176 = 186. The last
                    // column ends at 846 of 868 and the last row at 352 of 360.
                    ten.Piece(24f + (i % 5 * 168f), 10f + (i / 5 * 176f));
                }
            }))
        .Element(GachaResult.ButtonLayer, l => l.Stretch()
            .Action(GachaResult.ResultButton, "$str_ui_gacha_open_all", UiLook.PrimaryButton, 330f, 450f, 240f, 64f))
        .Action(GachaResult.SkipButton, "$str_ui_skip", UiLook.SecondaryButton, 700f, 450f, 180f, 64f)
        .Element(GachaResult.AgainLayer, l => l.Stretch().Inactive()
            .Again(GachaResult.LowOneButton, "low_gacha_one", "$str_ui_gacha_once", 40f)
            .Again(GachaResult.LowTenButton, "low_gacha_ten", "$str_ui_gacha_ten", 250f)
            .Again(GachaResult.HighOneButton, "high_gacha_one", "$str_ui_gacha_once", 460f)
            .Again(GachaResult.HighTenButton, "high_gacha_ten", "$str_ui_gacha_ten", 670f))
        .Element(GachaResult.LowQuantity, q => q.Place(16f, 530f, 300f, 40f)
            .Text("sys_low_gacha_quantity_title", "$str_ui_gacha_own", 0f, 0f, 120f, 40f, JobWindowLayout.Muted)
            .Text("sys_low_gacha_quantity_txt", string.Empty, 120f, 0f, 180f, 40f, UiLook.Style))
        .Element(GachaResult.HighQuantity, q => q.Place(16f, 530f, 300f, 40f)
            .Text("sys_high_gacha_quantity_title", "$str_ui_gacha_own", 0f, 0f, 120f, 40f, JobWindowLayout.Muted)
            .Text("sys_high_gacha_quantity_txt", string.Empty, 120f, 0f, 180f, 40f, UiLook.Style)));

    /// <summary>
    /// The caption's name is the button's name with its last four characters replaced by _txt, so
    /// the name must end in a four-character suffix such as _btn; one shorter than four characters
    /// throws. Callers step x by 210, which leaves 20 between the 190 wide buttons.
    /// </summary>
    private static ObjectBuilder Again(this ObjectBuilder l, string button, string kind, string caption, float x) => l
        .ActionButton(button, button[..^4] + "_txt", caption, UiLook.PrimaryButton, 190f, c => c.Place(x, 450f, 190f, 64f).Inactive())
        .Text($"sys_{kind}_num", string.Empty, x, 516f, 190f, 24f, JobWindowLayout.Small, centred: true);

    /// <summary>
    /// Each piece has the same name, sys_piece, so pieces are told apart by their position in the
    /// list or their GachaResultEntity, not by name.
    /// </summary>
    private static ObjectBuilder Piece(this ObjectBuilder list, float x, float y) => list.Element("sys_piece", row =>
    {
        row.Place(x, y, 150f, 166f).With<GachaResultEntity>().WithAnimator(PieceClips);
        // The five backgrounds all start inactive, so a piece shows no rarity colour until one is
        // activated. The list is written out here and not read from GachaRarity.Keys, so a key
        // added there gets no background by itself.
        foreach (var (back, color) in new[] { ("sys_bg_common", UiLook.Header), ("sys_bg_uncommon", UiLook.Increase), ("sys_bg_rare", UiLook.Edge), ("sys_bg_unique", UiLook.Primary), ("sys_bg_legendary", UiLook.Danger) })
        {
            row.Image(back, build: i => i.Stretch().Inactive(), color: color);
        }

        // Downwards, the slot fills 10 to 98, the name 100 to 130 and the count 132 to 162 of the
        // 166 high piece. The open button comes last and stretches over the whole piece with a
        // fully transparent colour, so the entire piece is the click area while the content stays
        // visible.
        row.Image(GachaResultEntity.HeroBack, build: i => i.Stretch(8f).Inactive(), color: UiLook.Panel)
            .Image(GachaResultEntity.ItemBack, build: i => i.Stretch(8f).Inactive(), color: UiLook.Panel)
            .Element(GachaResultEntity.NormalAnimationRoot, e => e.Stretch())
            .Element(GachaResultEntity.HighAnimationRoot, e => e.Stretch().Inactive())
            .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(GachaResultEntity.ItemBlock).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(88f, 88f).Position(0f, -10f))
            .Text(GachaResultEntity.NameText, string.Empty, 8f, 100f, 134f, 30f, JobWindowLayout.Small, centred: true)
            .Text(GachaResultEntity.CountText, string.Empty, 8f, 132f, 134f, 28f, JobWindowLayout.Gold, centred: true)
            .Button(GachaResultEntity.OpenButton, string.Empty, button => button.Stretch(), UiLook.Style with { Control = UiLook.Backdrop with { A = 0f } });
    });

    /// <summary>
    /// The layout size repeats the element's own size, so a list that arranges its rows by layout
    /// reserves the same 120 by 170. The value strip, from 76 to 100, covers the bottom edge of the
    /// rarity picture.
    /// </summary>
    private static void PickupItem(ObjectBuilder b) => b
        .With<GachaPickupRewardItem>()
        .Size(120f, 170f)
        .Layout(120f, 170f)
        .Picture("sys_rarity_image", 10f, 0f, 100f, 100f)
        .Picture("sys_icon_image", 20f, 10f, 80f, 80f)
        .Image("sys_value_text_bg", build: v => v.Place(10f, 76f, 100f, 24f)
            .Label("sys_value_text", string.Empty, t => t.Stretch(), JobWindowLayout.Small, TextAnchor.MiddleCenter), color: UiLook.Header)
        .Text("sys_product_name", string.Empty, 0f, 104f, 120f, 32f, JobWindowLayout.Small, centred: true)
        .Text(GachaPickupRewardItem.CountText, string.Empty, 0f, 136f, 120f, 30f, JobWindowLayout.Gold, centred: true);
}
