/*
 * Builds the object trees of the hero road's windows and of the blocks that fill them. Register
 * hands the registry a builder for each path, and a tree is made when a builder is run on an
 * ObjectBuilder. The main window holds just empty, named places for posts and slots, while the
 * posts, slots and reward items are templates of their own, registered under the path of their
 * component type. Children are named with constants of the window and component classes, so
 * builder and user share one name. Box, Gauge and RewardRow carry the common placement, and much
 * of what changes at run time is built empty or inactive.
 */
using Varnis.Client.UI.Components;
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The hero road's main window (the chapter's road of nine posts between the chapter arrows, the coins, the deck's
/// damage per second and the reward box), its stage post, the chapter-reward and stage-reward windows and the reward row.
/// </summary>
[TemplateSet]
public static class HeroRoadTemplates
{
    /// <summary>
    /// Serves as both anchor and pivot: with y = 1 at the top, a position then runs from the
    /// parent's top left corner to the child's own, and going down means a negative y.
    /// </summary>
    internal static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// The right arrows are placed from this width: 1180 - 60 = 1120, plus their 56 of width gives
    /// 1176, which leaves the same 4 at the edge as the left arrows have. The other places in the
    /// main window are fixed numbers and do not follow a change here.
    /// </summary>
    private static readonly Vector2 MainSize = new(1180f, 680f);

    // The box's effect slider only carries the box rate to the box's effects; it draws nothing of its own.
    private static readonly UiStyle EffectOnly = UiLook.Style with { Track = new Color(0f, 0f, 0f, 0f), Accent = new Color(0f, 0f, 0f, 0f) };
    /// <summary>
    /// Shared by the places in the main window, the post template and the ends of the road lines,
    /// so they stay in step. Neighbouring posts start 120 apart, so a width of 112 leaves 8 between
    /// them; a wider post needs new PostPlaces. The post's title fills the last 22 of the height,
    /// from 110 to 132.
    /// </summary>
    private static readonly Vector2 PostSize = new(112f, 132f);

    // The posts zigzag along the road, from the left.
    private static readonly Vector2[] PostPlaces =
    [
        new(30f, 250f), new(150f, 110f), new(270f, 250f), new(390f, 110f), new(510f, 250f),
        new(630f, 110f), new(750f, 250f), new(870f, 110f), new(990f, 220f),
    ];

    /// <summary>
    /// One controller, made when the class is first used and assigned to the Animator in
    /// ActorHeroFigure. The trigger names come from ActorHero's constants, so a rename there
    /// carries over to here.
    /// </summary>
    private static readonly AnimatorController ActorClips = TriggeredClips.Create("hero_road_actor", (ActorHero.AttackTrigger, "hero_road_actor_attack", 0.4f), (ActorHero.SkillTrigger, "hero_road_actor_skill", 0.8f));
    /// <summary>
    /// Assigned in DropToken. Unlike the hero's triggers, these four names are plain literals, so
    /// code that fires them must spell them exactly as here.
    /// </summary>
    private static readonly AnimatorController DropClips = TriggeredClips.Create("hero_road_drop", ("delay", "hero_road_drop_delay", 0.2f), ("move", "hero_road_drop_move", 0.3f), ("get", "hero_road_drop_get", 0.5f), ("full", "hero_road_drop_full", 2f));

    /// <summary>
    /// The parts are joined with single slashes, so the name is given without a leading one. A
    /// window is found again only under the same name it was registered with.
    /// </summary>
    public static string WindowPath(string name) => UiSystem.RootPath + "/" + UiLayers.Window + "/" + name;

    /// <summary>
    /// Windows are keyed by layer path and name, blocks by their component type. Builders that fit
    /// the registry's signature are passed as they are; the two reward windows need a lambda
    /// because SettingsTemplates.Window also takes a title, a size and a body.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(WindowPath("hero_road_main"), Main);
        TemplateRegistry.Register(BlockTemplates.Path<HeroRoadMainEntity>(), Post);
        TemplateRegistry.Register(BlockTemplates.Path<HeroRoadSlotItem>(), Slot);
        TemplateRegistry.Register(WindowPath("hero_road_chapter_reward"), b => SettingsTemplates.Window(b, "$str_ui_heroroad_chapter_reward", new Vector2(620f, 460f), ChapterReward));
        // The reward row is built empty, as a place for reward items. With a top of 110 and
        // RewardRow's fixed height of 150 it spans 110 to 260 below the panel's top, inside the
        // window's 380.
        TemplateRegistry.Register(WindowPath("hero_road_stage_reward"), b => SettingsTemplates.Window(b, "$str_ui_heroroad_stage_reward", new Vector2(680f, 380f), p => p
            .Row(HeroRoadStageReward.RewardList, r => RewardRow(r, 110f))
            .ButtonRow(r => r.ActionButton("close_button", "sys_close_txt", "$str_ui_confirm", UiLook.PrimaryButton))));
        TemplateRegistry.Register(BlockTemplates.Path<HeroRoadRewardItem>(), RewardItem);
    }

    /// <summary>A row of reward items across a panel, from <paramref name="top"/> down.</summary>
    internal static ObjectBuilder RewardRow(ObjectBuilder r, float top) => r
        .Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Padding, -top - 150f), new Vector2(-UiLook.Padding, -top))
        .RowLayout(UiLook.Gap, adjust: g =>
        {
            // Items keep together in the middle, however few there are, instead of starting at the
            // left edge.
            g.ChildAlignment = TextAnchor.MiddleCenter;
            // Expanding and controlling are both off, in width and height, so that the row only
            // positions its items. Each reward item keeps its own 110 by 140; with either left on,
            // the row could stretch or resize it.
            g.ChildForceExpandWidth = false;
            g.ChildControlWidth = false;
            g.ChildForceExpandHeight = false;
            g.ChildControlHeight = false;
        });

    /// <summary>A panel placed from its parent's top left.</summary>
    internal static ObjectBuilder Box(this ObjectBuilder b, string name, float x, float y, float width, float height, Color color, Action<ObjectBuilder>? build = null) =>
        b.Image(name, build: i =>
        {
            // Callers give y as a distance downward and it is negated here: a box at 40, 90 lands
            // at position (40, -90). Passing an already negative y would move it above the
            // parent's top.
            i.Anchor(TopLeft).Pivot(TopLeft).Size(width, height).Position(x, -y);
            // Runs after the placement, so a caller can add children or components and can also
            // override the position or size just set.
            build?.Invoke(i);
        }, color: color);

    // The box's phase, as a numeral on the chest's lower right corner.
    private static ObjectBuilder PhaseBadge(this ObjectBuilder b, string name, string numeral, Color color) =>
        b.Box(name, 58f, 64f, 36f, 26f, UiLook.Panel, p => p.With<Image>(Passive)
            .Text("sys_phase_txt", numeral, 0f, 0f, 36f, 26f, 16f, color, TextAnchor.MiddleCenter));

    /// <summary>A bar that its window fills, placed from its parent's top left.</summary>
    internal static ObjectBuilder Gauge(this ObjectBuilder b, string name, float x, float y, float width, float height, Color color) =>
        b.Image(name, build: f => f.Anchor(TopLeft).Pivot(TopLeft).Size(width, height).Position(x, -y).With<Image>(i =>
        {
            // The fill amount has an effect only on an image of the filled type.
            i.Type = ImageType.Filled;
            // Starts empty, so no progress shows before the window sets a value between 0 and 1.
            i.FillAmount = 0f;
            // Lets clicks through to what lies beneath: the box gauge sits on the chapter reward
            // button and would otherwise catch them.
            i.RaycastTarget = false;
        }), color: color);

    /// <summary>
    /// Passed to With&lt;Image&gt; for pictures that only decorate, above all those lying on a
    /// button, so that the pointer reaches the button under them. An image added over a button
    /// without it would block part of the click area.
    /// </summary>
    internal static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// Several children share one spot, and the window has to choose among them: each arrow has a
    /// usable and a disabled twin, and the four phase badges lie on top of each other. The hero
    /// figure and the drop token are built inactive at the end, so they do not show by themselves.
    /// </summary>
    private static void Main(ObjectBuilder b) => SettingsTemplates.Window(b, "$str_ui_heroroad_title", MainSize, p => p
        .Text(HeroRoadMain.ChapterNameText, string.Empty, 80f, 72f, 500f, 40f, UiLook.TitleSize, UiLook.Primary)
        .LoadedPicture("sys_hero_coin_img", build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(36f, 36f).Position(600f, -74f).With<Image>(Passive), color: UiLook.Placeholder)
        .Text(HeroRoadMain.HeroCoinText, string.Empty, 642f, 72f, 140f, 40f)
        .Text("sys_heroes_dps_title", "$str_ui_heroroad_dps", 790f, 72f, 120f, 40f, UiLook.SmallSize, UiLook.MutedText)
        .Text(HeroRoadMain.DpsText, string.Empty, 910f, 72f, 150f, 40f, color: UiLook.Increase)
        .Element("sys_road_root", road =>
        {
            // PostPlaces count from this root, not from the window: the first post, at 30, 250,
            // stands at 55, 370 in the panel. The lowest posts end at 250 + 132 = 382, within the
            // height of 400, and the root ends at 520, just above the buttons and the item slot.
            road.Anchor(TopLeft).Pivot(TopLeft).Size(1130f, 400f).Position(25f, -120f);
            // Line n joins post n to post n + 1, so there is one line fewer than posts. The lines
            // are made before the posts and so precede them among the root's children.
            for (var n = 1; n < HeroRoadMain.PostCount; n++)
            {
                var from = PostPlaces[n - 1];
                var to = PostPlaces[n];
                // The bar is level although its posts differ in height, so it is centred halfway
                // between their middles; the 4 is half its thickness. For the first pair: (250 +
                // 110) / 2 + 66 - 4 = 242, and the bar runs from 242 to 250 around 246, midway
                // between the centres 316 and 176.
                var y = ((from.Y + to.Y) / 2f) + (PostSize.Y / 2f) - 4f;
                // Runs from centre to centre: the first starts at 30 + 56 = 86 and is 150 - 30 =
                // 120 wide. The width is positive only while PostPlaces ascend in x. Lines start
                // hidden.
                road.Box(HeroRoadMain.Line(n), from.X + (PostSize.X / 2f), y, to.X - from.X, 8f, UiLook.Primary, l => l.With<Image>(Passive).Inactive());
            }

            // Post names count from 1 and PostPlaces from 0, hence the n - 1 below. PostPlaces
            // must hold at least PostCount entries, or both loops run past its end.
            for (var n = 1; n <= HeroRoadMain.PostCount; n++)
            {
                var place = PostPlaces[n - 1];
                // An empty holder of a post's size; what is seen there comes from the separately
                // registered post template.
                road.Element(HeroRoadMain.PostPosition(n), post => post.Anchor(TopLeft).Pivot(TopLeft).Size(PostSize).Position(place.X, -place.Y));
            }
        })
        .Action(HeroRoadMain.LeftArrow, "<", 4f, 300f, 56f, UiLook.PrimaryButton)
        .Action(HeroRoadMain.LeftArrowUnable, "<", 4f, 300f, 56f, UiLook.SecondaryButton, d => d.With<Button>(x => x.Interactable = false))
        .Action(HeroRoadMain.RightArrow, ">", MainSize.X - 60f, 300f, 56f, UiLook.PrimaryButton)
        .Action(HeroRoadMain.RightArrowUnable, ">", MainSize.X - 60f, 300f, 56f, UiLook.SecondaryButton, d => d.With<Button>(x => x.Interactable = false))
        .Action(HeroRoadMain.SelectHeroButton, "$str_ui_heroroad_deck", 30f, 540f, 200f, UiLook.PrimaryButton, a => a.GuideMark(HeroRoadMain.Indicator))
        .Action(HeroRoadMain.GetAllButton, "$str_ui_heroroad_get_all", 250f, 540f, 200f, UiLook.PrimaryButton)
        .Action(HeroRoadMain.ShopButton, "$str_ui_heroroad_shop", 470f, 540f, 200f)
        .Element(HeroRoadMain.ItemsScroll, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(100f, 110f).Position(684f, -526f).Inactive()
            .Element(HeroRoadMain.Items, l => l.Stretch()))
        .Button(HeroRoadMain.ChapterRewardButton, string.Empty, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(360f, 100f).Position(790f, -530f)
            .Label("sys_chapter_reward_title", "$str_ui_heroroad_chapter_reward", t => t.Anchor(TopLeft).Pivot(TopLeft).Size(240f, 32f).Position(100f, -6f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft)
            .LoadedPicture(HeroRoadMain.BoxImage, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(80f, 80f).Position(10f, -10f).With<Image>(Passive), color: UiLook.Placeholder)
            .Box("sys_box_gauge_bg", 100f, 44f, 240f, 20f, UiLook.Track, g => g.With<Image>(Passive).Gauge(HeroRoadMain.BoxGauge, 0f, 0f, 240f, 20f, UiLook.Primary))
            .Text(HeroRoadMain.RewardTimeText, string.Empty, 100f, 66f, 240f, 28f, UiLook.SmallSize)
            .PhaseBadge("sys_first_phase", "I", UiLook.Text)
            .PhaseBadge("sys_second_phase", "II", UiLook.Text)
            .PhaseBadge("sys_third_phase", "III", UiLook.Primary)
            .PhaseBadge("sys_fourth_phase", "IV", UiLook.Primary)
            .Box(HeroRoadMain.BoxFull, 0f, 0f, 360f, 100f, UiLook.Increase with { A = 0.2f }, f => f.With<Image>(Passive).Inactive())
            .Slider(HeroRoadMain.BoxSlider, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(1f, 1f).Position(0f, 0f).With<Slider>(x => x.Interactable = false), EffectOnly, handleWidth: 0f), UiLook.Style with { Control = UiLook.Header })
        .Element(HeroRoadMain.DropItemPoolRoot, d => d.Stretch().Inactive())
        .Element(HeroRoadMain.DropItemRoot, d => d.Stretch())
        .Element(HeroRoadMain.ActorHeroRoot, d => d.Stretch())
        .Element(HeroRoadMain.ActorHeroPrefab, ActorHeroFigure)
        .Element(HeroRoadMain.DropItemPrefab, DropToken));

    // A hero's small round figure by the monster; its animator takes the attack and skill triggers.
    private static void ActorHeroFigure(ObjectBuilder f) => f.Anchor(TopLeft).Pivot(new Vector2(0.5f, 0.5f)).Size(44f, 44f).Inactive()
        .With<Animator>(a => a.Controller = ActorClips)
        .Image("sys_hero_frame", build: i => i.Stretch().With<Image>(Passive), color: UiLook.Primary)
        .LoadedPicture(ActorHero.HeroIcon, build: i => i.Stretch(3f).With<Image>(Passive), color: UiLook.Placeholder);

    // A coin-like token: one face per kind, and its animator takes the drop's four triggers.
    private static void DropToken(ObjectBuilder t) => t.Anchor(TopLeft).Pivot(new Vector2(0.5f, 0.5f)).Size(28f, 28f).Inactive()
        .With<Animator>(a => a.Controller = DropClips)
        .LoadedPicture("silver", build: i => i.Stretch().With<Image>(Passive), color: UiLook.MutedText)
        .LoadedPicture("exp", build: i => i.Stretch().With<Image>(Passive), color: UiLook.Increase)
        .LoadedPicture("vip", build: i => i.Stretch().With<Image>(Passive), color: UiLook.Primary)
        .Element("reward", r => r.Stretch());

    /// <summary>
    /// The frame, icon and shades are passive children of the use button, so a click anywhere on
    /// them uses the slot. The icon is centred in the frame (10 + 8 = 18 across, 4 + 8 = 12 down),
    /// and the cool time shade has exactly the frame's place and size, so moving the frame means
    /// moving all three.
    /// </summary>
    private static void Slot(ObjectBuilder b) => b
        .With<HeroRoadSlotItem>()
        .Size(100f, 110f)
        .Button(HeroRoadSlotItem.UseButton, string.Empty, u => u.Stretch()
            .LoadedPicture(HeroRoadSlotItem.RarityImage, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(80f, 80f).Position(10f, -4f).With<Image>(Passive), color: UiLook.Header)
            .LoadedPicture(HeroRoadSlotItem.IconImage, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(64f, 64f).Position(18f, -12f).With<Image>(Passive), color: UiLook.Placeholder)
            .Box(HeroRoadSlotItem.ValueBackground, 10f, 4f, 80f, 20f, UiLook.Backdrop, v => v.With<Image>(Passive).Inactive())
            .Text(HeroRoadSlotItem.ValueText, string.Empty, 10f, 4f, 80f, 20f, 14f, anchor: TextAnchor.MiddleCenter)
            .Text(HeroRoadSlotItem.QuantityText, string.Empty, 10f, 84f, 80f, 24f, 16f, anchor: TextAnchor.MiddleCenter)
            .Box(HeroRoadSlotItem.CoolTime, 10f, 4f, 80f, 80f, UiLook.Backdrop, c => c.With<Image>(Passive).Inactive()), UiLook.SecondaryButton);

    /// <summary>
    /// The lock covers the whole post and is built visible, so a post looks locked until its
    /// component hides it; being passive, it still lets the click through to the main button. The
    /// reward button is a sibling placed after the main button, not a child of it, and takes its
    /// own clicks. Its later Size call replaces the height that Action gave it, making it 30 square
    /// at the right edge.
    /// </summary>
    private static void Post(ObjectBuilder b) => b
        .With<HeroRoadMainEntity>()
        .Size(PostSize).Layout(PostSize.X, PostSize.Y)
        .Box(HeroRoadMainEntity.Effect, -6f, 6f, PostSize.X + 12f, PostSize.Y + 12f, UiLook.Primary with { A = 0.35f }, e => e.With<Image>(Passive))
        .Button(HeroRoadMainEntity.MainButton, string.Empty, m => m.Stretch()
            .Element(HeroRoadMainEntity.MonsterRoot, r => r.Stretch()
                .LoadedPicture(HeroRoadMainEntity.MonsterImage, build: i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(84f, 84f).Position(0f, -6f).With<Image>(Passive), color: UiLook.Placeholder))
            .Box(HeroRoadMainEntity.LockImage, 0f, 0f, PostSize.X, PostSize.Y, UiLook.Backdrop, l => l.With<Image>(Passive)
                .Label("sys_lock_txt", "$str_ui_heroroad_locked", t => t.Stretch().With<TextLabel>(x => x.FontSize = UiLook.SmallSize - 4f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)),
            UiLook.Style with { Control = UiLook.Header })
        .Text(HeroRoadMainEntity.BossMark, "BOSS", 4f, 2f, 60f, 22f, 14f, UiLook.Danger)
        .Row(HeroRoadMainEntity.Stars, s =>
        {
            // Three stars of 20 with two gaps of 4 take 68 of the 72, and (112 - 72) / 2 = 20
            // centres the row on the post.
            s.Anchor(TopLeft).Pivot(TopLeft).Size(72f, 20f).Position(20f, -92f).RowLayout(4f, adjust: g =>
            {
                // Keeps the stars at their own width, side by side, rather than spread over the
                // row.
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            });
            for (var star = 1; star <= 3; star++)
            {
                var name = HeroRoadMainEntity.StarName(star);
                // The bright star is a child of its dim backing, so hiding the child by its
                // StarName leaves the backing as an unearned star. All three are built bright.
                s.Image("sys_star_" + star + "_bg", build: x => x.Size(20f, 20f).Layout(20f, 20f).With<Image>(Passive)
                    .Image(name, build: y => y.Stretch(2f).With<Image>(Passive), color: UiLook.Primary), color: UiLook.Secondary);
            }
        })
        .Text(HeroRoadMainEntity.TitleText, string.Empty, 0f, 110f, PostSize.X, 22f, 16f, anchor: TextAnchor.MiddleCenter)
        .Action(HeroRoadMainEntity.RewardButton, "!", PostSize.X - 30f, 0f, 30f, UiLook.PrimaryButton, r => r.Size(30f, 30f).Inactive());

    /// <summary>
    /// The gauge fills a track of the same size, and 40 + 540 leaves a margin of 40 on both sides
    /// of the 620 wide window. The button's label is named by TakeText, so its text can be reached
    /// and changed apart from the button.
    /// </summary>
    private static void ChapterReward(ObjectBuilder p) => p
        .Box(HeroRoadChapterReward.CoinSlot, 40f, 90f, 120f, 120f, UiLook.Header, s => s
            .LoadedPicture(HeroRoadChapterReward.IconImage, build: i => i.Stretch(12f).With<Image>(Passive), color: UiLook.Placeholder)
            .Label(HeroRoadChapterReward.QuantityText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 28f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter))
        .Text("sys_rate_title", "$str_ui_heroroad_reward_rate", 190f, 90f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
        .Text(HeroRoadChapterReward.RateText, string.Empty, 400f, 90f, 180f, 32f, color: UiLook.Increase)
        .Text("sys_time_title", "$str_ui_heroroad_reward_time", 190f, 130f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
        .Text(HeroRoadChapterReward.TimeText, string.Empty, 400f, 130f, 180f, 32f)
        .Text("sys_full_title", "$str_ui_heroroad_reward_full", 190f, 170f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
        .Text(HeroRoadChapterReward.FullText, string.Empty, 400f, 170f, 180f, 32f)
        .Box("sys_filled_bg", 40f, 240f, 540f, 28f, UiLook.Header, g => g.With<Image>(Passive).Gauge(HeroRoadChapterReward.FilledImage, 0f, 0f, 540f, 28f, UiLook.Primary))
        .ButtonRow(r => r.ActionButton(HeroRoadChapterReward.GainButton, HeroRoadChapterReward.TakeText, "$str_ui_take", UiLook.PrimaryButton));

    /// <summary>
    /// Size and Layout agree, so the item measures the same with or without a layout that asks for
    /// its size. The quantity ends at 72 + 24 = 96, 4 above the frame's lower edge at 100, and the
    /// value strip fills 104 to 140; the value label reaches the same strip from the bottom edge,
    /// so both heights of 36 must change together.
    /// </summary>
    private static void RewardItem(ObjectBuilder b) => b
        .With<HeroRoadRewardItem>()
        .Size(110f, 140f).Layout(110f, 140f)
        .LoadedPicture(HeroRoadRewardItem.RarityImage, build: r => r.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(100f, 100f).With<Image>(Passive), color: UiLook.Header)
        .LoadedPicture(HeroRoadRewardItem.IconImage, build: r => r.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(80f, 80f).Position(0f, -10f).With<Image>(Passive), color: UiLook.Placeholder)
        // The quantity stands inside the frame's lower right corner, clear of its border.
        .Label(HeroRoadRewardItem.QuantityText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(84f, 24f).Position(0f, -72f).With<TextLabel>(l => l.FontSize = 16f), UiLook.Style, TextAnchor.MiddleRight)
        .Box(HeroRoadRewardItem.ValueBackground, 0f, 104f, 110f, 36f, UiLook.Panel, v => v.With<Image>(Passive))
        .Label(HeroRoadRewardItem.ValueText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 36f)).With<TextLabel>(l => l.FontSize = 14f), UiLook.Style, TextAnchor.MiddleCenter);
}
