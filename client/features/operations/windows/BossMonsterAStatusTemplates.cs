/*
 * Registers four templates, each under a path that ends in the prefab name of the class it serves.
 * The element names come from the constants of those classes, so the names the code looks up and
 * the names built here stay the same. Alternatives that exclude each other are laid over the same
 * rectangle, one active and the others inactive, and the owning class switches them at run time.
 * Positions and sizes are fixed numbers that depend on one another, so a change to one usually
 * means checking its neighbours.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The world boss status popup and its minion cards, the minion status box and the minion's description.</summary>
[TemplateSet]
public static class BossMonsterAStatusTemplates
{
    public const string TitleKey = "$str_bma_status_title";
    public const string DescriptionKey = "$str_bma_status_desc";
    public const string ExplosionKey = "$str_bma_status_explosion";
    public const string OccupierKey = "$str_bma_status_occupier";

    /// <summary>
    /// Shared by the card template and the card row. Four cards with gaps of 10 take 4 * 220 + 3 *
    /// 10 = 910 of the row's 932 units; a fifth would need 1140.
    /// </summary>
    private const float CardWidth = 220f;
    /// <summary>
    /// Also the height of the popup's card row, so a card fills the row from top to bottom.
    /// </summary>
    private const float CardHeight = 250f;

    /// <summary>
    /// Must run before any of these windows or cards is built from its path.
    /// </summary>
    public static void Register()
    {
        // The layer in the path matches the popup's UiLayer attribute. Gauge and description share
        // the rectangle at 24, 116; the description starts active, and Redraw swaps the two while
        // an explosion is due. The slider takes no input and has a handle of width 0, because it
        // only displays progress. The card row runs from 190 to 440 and so ends 30 above the
        // buttons at 470. The three buttons span 180 to 800, which leaves 180 on either side of
        // the 980 wide window.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(BossMonsterAStatusPopup)).PrefabName, b => b.Window(new Vector2(980f, 560f), TitleKey, p => p
            .Text(BossMonsterAStatusPopup.PositionText, string.Empty, 24f, 76f, 300f, 36f, JobWindowLayout.Gold)
            .Element(BossMonsterAStatusPopup.Gauge, g => g.Place(24f, 116f, 932f, 60f).Inactive()
                .Text("sys_explosion_label", ExplosionKey, 0f, 0f, 240f, 28f, JobWindowLayout.Muted)
                .Text(BossMonsterAStatusPopup.TimeText, string.Empty, 240f, 0f, 240f, 28f, UiLook.Style)
                .Slider(BossMonsterAStatusPopup.Slider, s => s.Place(0f, 34f, 932f, 18f).With<Slider>(x => x.Interactable = false), UiLook.Style with { Track = UiLook.Secondary, Control = UiLook.Secondary, Accent = UiLook.Danger }, handleWidth: 0f))
            .Element(BossMonsterAStatusPopup.Description, d => d.Place(24f, 116f, 932f, 60f)
                .Text("sys_desc_txt", DescriptionKey, 0f, 0f, 932f, 60f, JobWindowLayout.Small))
            .Row(BossMonsterAStatusPopup.StatusList, r => r.Place(24f, 190f, 932f, CardHeight), spacing: 10f)
            .Action(BossMonsterAStatusPopup.BookmarkButton, "$str_ui_bookmark", UiLook.SecondaryButton, 180f, 470f, 200f)
            .Action(BossMonsterAStatusPopup.InfoButton, "$str_ui_details_info", UiLook.SecondaryButton, 390f, 470f, 200f)
            .Action(BossMonsterAStatusPopup.ShareButton, "$str_ui_bookmark_share", UiLook.SecondaryButton, 600f, 470f, 200f)));

        // The root covers the whole screen but is fully transparent and takes no raycasts; only
        // the frame is visible. Empty and Occupied share one rectangle, and so do the four button
        // sets at 20, 240; Empty and EmptySet are the ones active at the start, so an untouched
        // box looks like a free slot. The name and power texts stand outside Empty and Occupied
        // and are not hidden with either. In a set 480 wide, a single button of 200 sits at 140
        // and a pair at 30 and 250, which centres both arrangements.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + WindowClass.Of(typeof(BossMonsterAMinionStatusBox)).PrefabName, b => b
            // The map's HUD stands over this layer: it steps aside while the box is open, so none of it covers the box.
            // A tap beside the frame goes through to the map, which lets the minion go and so closes the box.
            .Stretch().With<Image>(i => i.Color = i.Color with { A = 0f }).With<Image>(static i => i.RaycastTarget = false).With<BaseUiConfig>(c => c.HideHudLayer = true)
            .FramedPanel("sys_frame", new Vector2(520f, 400f), p => p
                .Text(BossMonsterAMinionStatusBox.TitleText, string.Empty, 20f, 16f, 360f, 36f, JobWindowLayout.Gold)
                .Text(BossMonsterAMinionStatusBox.PositionText, string.Empty, 20f, 54f, 300f, 30f, JobWindowLayout.Muted)
                .Action(BossMonsterAMinionStatusBox.InfoButton, "?", UiLook.SecondaryButton, 460f, 12f, 44f, 44f)
                .Picture(BossMonsterAMinionStatusBox.Thumbnail, 20f, 96f, 120f, 120f)
                .Element(BossMonsterAMinionStatusBox.Empty, e => e.Place(150f, 96f, 350f, 120f)
                    .Text("sys_empty_txt", "$str_bma_empty_slot", 0f, 0f, 350f, 30f, JobWindowLayout.Muted))
                .Element(BossMonsterAMinionStatusBox.Occupied, o => o.Place(150f, 96f, 350f, 120f).Inactive()
                    .Picture(BossMonsterAMinionStatusBox.HolderThumbnail, 0f, 0f, 56f, 56f)
                    .Action(BossMonsterAMinionStatusBox.ProfileButton, "$str_bma_status_profile", UiLook.SecondaryButton, 64f, 8f, 160f, 40f))
                .Text(BossMonsterAMinionStatusBox.NameText, string.Empty, 150f, 160f, 350f, 30f, UiLook.Style)
                .Text("sys_power_label", "$str_ui_power", 150f, 190f, 120f, 28f, JobWindowLayout.Muted)
                .Text(BossMonsterAMinionStatusBox.PowerText, string.Empty, 270f, 190f, 230f, 28f, JobWindowLayout.Gold)
                .Element(BossMonsterAMinionStatusBox.EmptySet, e => e.Place(20f, 240f, 480f, 60f)
                    .Action(BossMonsterAMinionStatusBox.AttackButton, "$str_ui_attack", UiLook.PrimaryButton, 140f, 0f, 200f))
                .Element(BossMonsterAMinionStatusBox.MySet, e => e.Place(20f, 240f, 480f, 60f).Inactive()
                    .Action(BossMonsterAMinionStatusBox.SquadButton, "$str_bma_status_squad", UiLook.SecondaryButton, 30f, 0f, 200f)
                    .Action(BossMonsterAMinionStatusBox.WithdrawButton, "$str_bma_status_withdraw", UiLook.PrimaryButton, 250f, 0f, 200f))
                .Element(BossMonsterAMinionStatusBox.AllySet, e => e.Place(20f, 240f, 480f, 60f).Inactive()
                    .Text("sys_ally_txt", "$str_bma_status_ally", 0f, 0f, 480f, 44f, JobWindowLayout.Muted, centred: true))
                .Element(BossMonsterAMinionStatusBox.EnemySet, e => e.Place(20f, 240f, 480f, 60f).Inactive()
                    .Action(BossMonsterAMinionStatusBox.ScoutButton, "$str_ui_scout", UiLook.SecondaryButton, 30f, 0f, 200f)
                    .Action(BossMonsterAMinionStatusBox.EnemyAttackButton, "$str_ui_attack", UiLook.PrimaryButton, 250f, 0f, 200f))
                .Action(BossMonsterAMinionStatusBox.BookmarkButton, "$str_ui_bookmark", UiLook.SecondaryButton, 50f, 330f, 200f)
                .Action(BossMonsterAMinionStatusBox.ShareButton, "$str_ui_bookmark_share", UiLook.SecondaryButton, 270f, 330f, 200f),
                place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Position(0f, -150f)));

        // Holds only fixed, localised text, so no element here needs filling in. The text is 592
        // wide: the window's 640 less a margin of 24 on each side.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(BossMonsterAMinionInfoPopup)).PrefabName, b => b.Window(new Vector2(640f, 360f), "$str_bma_minion_info_title", p => p
            .Text("sys_desc_txt", "$str_bma_minion_info_desc", 24f, 80f, 592f, 240f, UiLook.Style)));

        // Registered under the row list folder instead of a UI layer, since the card is created as
        // an entry of a list. Size and Layout get the same numbers so that the card keeps its
        // measure inside the row. Occupied and Empty overlap from 44 to 174, above the button at
        // 186, and Empty is the one active at first. The picture is centred by (220 - 80) / 2 =
        // 70.
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(BossMonsterAStatusCard)).PrefabName, b => b
            .With<BossMonsterAStatusCard>()
            .Size(CardWidth, CardHeight).Layout(CardWidth, CardHeight)
            .With<Image>(i => i.Color = UiLook.Header)
            .Text(BossMonsterAStatusCard.TitleText, string.Empty, 8f, 8f, CardWidth - 16f, 32f, UiLook.Style, centred: true)
            .Element(BossMonsterAStatusCard.Occupied, o => o.Place(0f, 44f, CardWidth, 130f).Inactive()
                .Picture(BossMonsterAStatusCard.Thumbnail, (CardWidth - 80f) / 2f, 0f, 80f, 80f)
                .Text("sys_occupier_label", OccupierKey, 8f, 84f, CardWidth - 16f, 20f, JobWindowLayout.Muted, centred: true)
                .Text(BossMonsterAStatusCard.NameText, string.Empty, 8f, 104f, CardWidth - 16f, 24f, UiLook.Style, centred: true))
            .Element(BossMonsterAStatusCard.Empty, e => e.Place(0f, 44f, CardWidth, 130f)
                .Text("sys_empty_txt", "$str_bma_empty_slot", 8f, 40f, CardWidth - 16f, 40f, JobWindowLayout.Muted, centred: true))
            .Action(BossMonsterAStatusCard.AttackButton, "$str_ui_attack", UiLook.PrimaryButton, 20f, 186f, CardWidth - 40f));
    }
}
