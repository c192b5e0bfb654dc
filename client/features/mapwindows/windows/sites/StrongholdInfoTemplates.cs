/*
 * Registers the layouts of the stronghold window and of two row types as builder code, under the
 * paths their window classes give. Register is the entry point: it lays out the bubble's outer box
 * and hands its inside to Panel, which places fixed rows from the top down and calls Stat for the
 * three strength bars. Element names come from the constants of the behaviour classes, which look
 * the elements up by those names, so layout and behaviour must keep sharing them. Place turns
 * measures taken from the top left corner into anchored positions for nearly all of it.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The stronghold's bubble (a panel at one side of the screen with a tail toward the stronghold; its rewards use the
/// monster window's reward slot), and the rows of a stronghold's guard troops and common rewards.
/// </summary>
[TemplateSet]
public static class StrongholdInfoTemplates
{
    /// <summary>
    /// The panel's fixed rows are placed by hand within these two sizes, so a smaller height does
    /// not move them up: the reward slots alone reach 532 of the 660.
    /// </summary>
    private const float PanelWidth = 600f;
    private const float PanelHeight = 660f;
    /// <summary>
    /// The side of a common reward's square and also the height of the bubble's reward row; the
    /// reward entry adds 30 below the square for its name.
    /// </summary>
    private const float RewardSize = 96f;
    private const float TailSize = 36f;
    private const float ButtonWidth = 132f;

    /// <summary>
    /// Used as both anchor and pivot: vertical values run upwards, so 1 is the top edge and an
    /// element's own top left corner is what gets positioned.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// The layer segment repeats the one in StrongholdInfo's UiLayer attribute, so moving the
    /// window to another layer means changing both.
    /// </summary>
    private static string InfoPath => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(StrongholdInfo)).PrefabName;

    public static void Register()
    {
        // The box starts at the right edge with its pivot there; StrongholdInfo.Place moves it to
        // the left edge for the far side. Both tails are built and that method shows one: Tail
        // starts at x 598 and sticks out on the right, TailReverse runs from -34 to 2 on the left.
        // Each overlaps the 600 wide panel by 2, and a top of (660 - 36) / 2 = 312 centres it
        // vertically.
        TemplateRegistry.Register(InfoPath, b => b.Stretch().Element(StrongholdInfo.ScrollView, s => s
            .Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(PanelWidth, PanelHeight).Position(-UiLook.Gap, 0f)
            .With<ScrollView>()
            .Image(StrongholdInfo.Tail, build: t => Place(t, PanelWidth - 2f, (PanelHeight - TailSize) / 2f, TailSize, TailSize).With<Image>(Passive), color: UiLook.Edge)
            .Image(StrongholdInfo.TailReverse, build: t => Place(t, 2f - TailSize, (PanelHeight - TailSize) / 2f, TailSize, TailSize).With<Image>(Passive), color: UiLook.Edge)
            .FramedPanel("sys_frame", new Vector2(PanelWidth, PanelHeight) - new Vector2(UiLook.EdgeWidth * 2f), Panel, place: f => f.Stretch())));
        // Columns across the 520 width: tier 4 to 44, type 48 to 88, name 96 to 396, quantity 400
        // to 516. Each is 40 high from 8, which centres it in the 56 high row.
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(StrongholdRallyTroopEntry)).PrefabName, b => b
            .With<StrongholdRallyTroopEntry>().Size(520f, 56f).Layout(520f, 56f)
            .PlaceholderImage(StrongholdRallyTroopEntry.TierImage, string.Empty, i => Place(i, 4f, 8f, 40f, 40f).With<Image>(Passive), textSize: 8f)
            .PlaceholderImage(StrongholdRallyTroopEntry.TypeImage, string.Empty, i => Place(i, 48f, 8f, 40f, 40f).With<Image>(Passive), textSize: 8f)
            .Label(StrongholdRallyTroopEntry.NameText, string.Empty, t => Place(t, 96f, 8f, 300f, 40f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(StrongholdRallyTroopEntry.QuantityText, string.Empty, t => Place(t, 400f, 8f, 116f, 40f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleRight));
        // The entry is 96 wide and 126 high: icon from 8 to 88, quantity over its lower part from
        // 68 to 94, name from 96 to 126. The block image and the value background are built
        // although the entry switches both off when it initializes, because it addresses them by
        // name.
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(StrongholdRallyCommonRewardEntry)).PrefabName, b => b
            .With<StrongholdRallyCommonRewardEntry>().Size(RewardSize, RewardSize + 30f).Layout(RewardSize, RewardSize + 30f)
            .PlaceholderImage(StrongholdRallyCommonRewardEntry.IconImage, string.Empty, i => Place(i, 8f, 8f, RewardSize - 16f, RewardSize - 16f).With<Image>(Passive), textSize: 8f)
            .Image(StrongholdRallyCommonRewardEntry.BlockImage, build: i => i.Stretch().With<Image>(Passive), color: UiLook.Backdrop)
            .Image(StrongholdRallyCommonRewardEntry.ValueTextBackground, build: i => Place(i, 0f, 0f, RewardSize, 26f).With<Image>(Passive), color: UiLook.Header)
            .Label(StrongholdRallyCommonRewardEntry.QuantityText, string.Empty, t => Place(t, 4f, RewardSize - 28f, RewardSize - 8f, 26f).With<TextLabel>(l => l.FontSize = 16f), UiLook.Style, TextAnchor.LowerRight)
            .Label(StrongholdRallyCommonRewardEntry.NameText, string.Empty, t => Place(t, 0f, RewardSize, RewardSize, 30f).With<TextLabel>(l => l.FontSize = 14f), UiLook.Style, TextAnchor.MiddleCenter));
    }

    private static void Panel(ObjectBuilder p)
    {
        // Takes off four edge widths, two more than the frame size given in Register, so
        // right-hand positions must be measured from this and not from PanelWidth.
        var inner = PanelWidth - (UiLook.EdgeWidth * 4f);
        const float Portrait = 180f;
        var right = UiLook.Padding + Portrait + UiLook.Gap;
        // The column right of the portrait, ending one padding short of the inner edge. The name
        // gives up 90 of it to the level, which begins exactly where the name ends; the other rows
        // give 150 to their title and the rest to the value.
        var textWidth = inner - right - UiLook.Padding;
        var muted = UiLook.Style with { Text = UiLook.MutedText };
        var gold = UiLook.Style with { Text = UiLook.Primary };
        p.HeaderBand(StrongholdInfo.TitleText, string.Empty)
            .ActionButton(StrongholdInfo.BackButton, "sys_back_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .PlaceholderImage(StrongholdInfo.StrongholdImage, string.Empty, i => Place(i, UiLook.Padding, 80f, Portrait, Portrait), textSize: 8f)
            .Label(StrongholdInfo.NameText, string.Empty, t => Place(t, right, 80f, textWidth - 90f, 36f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(StrongholdInfo.LevelText, string.Empty, t => Place(t, inner - UiLook.Padding - 90f, 80f, 90f, 36f), gold, TextAnchor.MiddleRight)
            .Template(BlockTemplates.Path<BaseCoordinateLink>(), c => Place(c.Named(StrongholdInfo.CoordinateLink), right, 118f, 220f, 36f))
            .Label("sys_power_title_txt", "$str_ui_power", t => Place(t, right, 158f, 150f, 32f), muted, TextAnchor.MiddleLeft)
            .Label(StrongholdInfo.PowerText, string.Empty, t => Place(t, right + 150f, 158f, textWidth - 150f, 32f), gold, TextAnchor.MiddleLeft)
            .Label("sys_action_point_title_txt", "$str_ui_action_point", t => Place(t, right, 192f, 150f, 32f), muted, TextAnchor.MiddleLeft)
            .Label(StrongholdInfo.ActionPointCostText, string.Empty, t => Place(t, right + 150f, 192f, textWidth - 150f, 32f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label("sys_atp_title_txt", "$str_ui_troop_count", t => Place(t, right, 226f, 150f, 32f), muted, TextAnchor.MiddleLeft)
            .Label(StrongholdInfo.TroopCountText, string.Empty, t => Place(t, right + 150f, 226f, textWidth - 150f, 32f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label("sys_attack_time_title_txt", "$str_ui_remain_time", t => Place(t, UiLook.Padding, 272f, 150f, 32f), muted, TextAnchor.MiddleLeft)
            .Label(StrongholdInfo.AttackTimeText, string.Empty, t => Place(t, UiLook.Padding + 150f, 272f, inner - 250f, 32f), UiLook.Style, TextAnchor.MiddleLeft)
            .ActionButton(StrongholdInfo.AttackTimeTipButton, "sys_attack_time_tool_tip_txt", "?", UiLook.SecondaryButton, 40f, c => Place(c, inner - UiLook.Padding - 40f, 268f, 40f, 40f));
        // The tops step by 28, the height of a bar's label, so the three rows touch without
        // overlapping and end at 400, just above the reward title at 404.
        Stat(p, StrongholdInfo.AttackSlider, "$str_ui_troop_stat_attack", 316f);
        Stat(p, StrongholdInfo.DefenseSlider, "$str_ui_troop_stat_defense", 344f);
        Stat(p, StrongholdInfo.LifeSlider, "$str_ui_troop_stat_life", 372f);
        // The reward title ends at 436, where the slots begin. The tip comes last and covers 312
        // to 392, over the strength bars; it starts inactive, and both the question mark button
        // and a tap on the tip itself toggle it.
        p.Label("sys_reward_title_txt", "$str_ui_monster_reward_preview", t => Place(t, UiLook.Padding, 404f, inner - (UiLook.Padding * 2f), 32f), muted, TextAnchor.MiddleLeft)
            .Row(StrongholdInfo.RewardList, r => Place(r, UiLook.Padding, 436f, inner - (UiLook.Padding * 2f), RewardSize).With<HorizontalLayoutGroup>(BlockTemplates.SlotRow), spacing: 8f)
            .ButtonRow(r => r
                .ActionButton(StrongholdInfo.AttackButton, "sys_attack_txt", "$str_ui_rally", UiLook.PrimaryButton, ButtonWidth)
                .ActionButton(StrongholdInfo.BookmarkButton, "sys_bookmark_txt", "$str_ui_bookmark", UiLook.SecondaryButton, ButtonWidth)
                .ActionButton(StrongholdInfo.ShareButton, "sys_share_txt", "$str_ui_bookmark_share", UiLook.SecondaryButton, ButtonWidth))
            .Button(StrongholdInfo.TipButton, "$str_ui_stronghold_attack_time_tip", t => Place(t, UiLook.Padding, 312f, inner - (UiLook.Padding * 2f), 80f).Inactive(), UiLook.SecondaryButton);
    }

    /// <summary>
    /// The label's name is derived from the slider's: a name without "_slider" would come back
    /// unchanged and leave both elements with the same name. The bar is 16 high and set 6 down, so
    /// it sits centred in the 28 high row, and it takes no input because it only displays a share.
    /// </summary>
    private static void Stat(ObjectBuilder p, string slider, string label, float y) => p
        .Label(slider.Replace("_slider", "_title_txt", StringComparison.Ordinal), label, t => Place(t, UiLook.Padding, y, 140f, 28f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .Slider(slider, s => Place(s, UiLook.Padding + 150f, y + 6f, PanelWidth - (UiLook.Padding * 2f) - 170f, 16f).With<Slider>(x => x.Interactable = false), UiLook.Style with { Track = UiLook.Secondary, Control = UiLook.Secondary, Accent = UiLook.Primary }, handleWidth: 0f);

    /// <summary>
    /// Takes y as a distance down from the parent's top and negates it, so a y of 80 becomes a
    /// position of -80.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Size(width, height).Position(x, -y);

    /// <summary>
    /// Stops a picture from catching taps, so they reach whatever lies beneath it.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;
}
