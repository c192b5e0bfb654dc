/*
 * Builds the object trees for the stage window, the hero builder window and the builder's
 * hero-road picker. Register ties each tree to a path, and the builder methods run through the
 * callbacks handed over there. Names taken from the popup's and frames' constants link the objects
 * to the code that drives them, so a name changed on one side only breaks that link. Small
 * extension methods return the builder they were given, which lets repeated pieces such as seats,
 * bars and stars join a call chain.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The stage window: the player's side on the left (seats, sliders, troops), the enemy's on the right, the totals
/// and bars between them, and the result panel over all; and the hero builder with its hero-road picker.
/// </summary>
[TemplateSet]
public static class HeroRoadStageTemplates
{
    /// <summary>
    /// The stage panel's size. Its columns fill the width of 1200 as 16 to 456 for the player, 460
    /// to 740 for the middle and 744 to 1184 for the enemy, so widening one means moving the
    /// others.
    /// </summary>
    private static readonly Vector2 Size = new(1200f, 700f);
    /// <summary>
    /// Used as both anchor and pivot, so a position is the offset of an object's upper left corner
    /// from its parent's. Going down is therefore negative, as in (16, -76).
    /// </summary>
    private static readonly Vector2 TopLeft = HeroRoadTemplates.TopLeft;

    /// <summary>
    /// The end clip takes its name from the popup's constant because the popup listens for that
    /// clip to finish before it shows the result.
    /// </summary>
    private static readonly AnimatorController MineClips = TriggeredClips.Create(HeroRoadStagePopup.MineAnimator, ("battle", "hero_road_battle_mine", 0.5f), ("end", HeroRoadStagePopup.MineEndClip, 0.5f));
    /// <summary>
    /// Serves both the enemy's side and the effect box in the middle. Its trigger names equal those
    /// of the player's controller, so the same two triggers fit all three animated objects.
    /// </summary>
    private static readonly AnimatorController SideClips = TriggeredClips.Create("hero_road_side", ("battle", "hero_road_battle", 0.5f), ("end", "hero_road_battle_end", 0.5f));
    private static readonly AnimatorController PowerClips = TriggeredClips.Create("hero_road_power", ("powerup", "powerup", 0.4f), ("powerdown", "powerdown", 0.4f));

    public static void Register()
    {
        TemplateRegistry.Register(HeroRoadTemplates.WindowPath("hero_road_stage_popup"), Stage);
        // The sub frame stops 212 above the window's bottom edge. The troop panel reaches up to
        // 196, which leaves a gap of 16; a taller panel needs a larger lower offset here.
        TemplateRegistry.Register(HeroRoadTemplates.WindowPath("hero_builder_popup"), b => SettingsTemplates.Window(b, "$str_ui_heroroad_hero_builder", new Vector2(1100f, 660f), p => p
            .Element(HeroBuilderPopup.SubFrame, f => f.Stretch().Offsets(new Vector2(UiLook.Padding, 212f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 60f)))
            .Image("sys_troop_panel", build: BuilderTroopPanel, color: UiLook.Header)
            .Text("sys_total_power_title", "$str_ui_power", UiLook.Padding, 76f, 120f, 40f, UiLook.SmallSize, UiLook.MutedText)
            .Text(HeroBuilderPopup.TotalPowerText, string.Empty, 150f, 76f, 220f, 40f, color: UiLook.Primary)
            .Element(HeroBuilderPopup.SkillSet, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(220f, 44f).Position(400f, -74f)
                .ActionButton(HeroBuilderPopup.SkillButton, "sys_skill_txt", "$str_ui_hero_skill", UiLook.SecondaryButton, 220f, x => x.Anchor(TopLeft).Pivot(TopLeft).Size(220f, 44f)))));
        TemplateRegistry.Register(BlockTemplates.Path<HeroRoadHeroFrame>(), HeroFrame);
    }

    // The march window's troop panel, with the way to the hero screens at its right.
    private static void BuilderTroopPanel(ObjectBuilder r)
    {
        // Anchored to the bottom edge and stretched over the width. The offsets 16 and 196 give a
        // height of 180, whatever the window's width.
        r.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(UiLook.Padding, 16f), new Vector2(-UiLook.Padding, 196f));
        MarchWindowTemplates.Figure(r, "$str_ui_march_time", HeroBuilderPopup.MoveTimeText, 0);
        MarchWindowTemplates.Figure(r, "$str_ui_loadage", HeroBuilderPopup.CapacityText, 1);
        MarchWindowTemplates.Figure(r, "$str_ui_target_difficulty", HeroBuilderPopup.TargetDifficulty, 2);
        MarchWindowTemplates.Bar(r, "$str_ui_march_attack", HeroBuilderPopup.AttackSlider, 0, UiLook.Danger);
        MarchWindowTemplates.Bar(r, "$str_ui_march_defence", HeroBuilderPopup.DefenceSlider, 1, UiLook.Secondary);
        MarchWindowTemplates.Bar(r, "$str_ui_march_load", HeroBuilderPopup.LoadageSlider, 2, UiLook.Increase);
        // Anchor and pivot both sit in the lower right corner, so the negative x moves the button
        // inward from the right edge and the positive y lifts it from the bottom.
        r.ActionButton(HeroBuilderPopup.HeroButton, "sys_hero_button_txt", "$str_ui_hero", UiLook.SecondaryButton, 220f, x => x.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-12f, 12f));

        // The count of heroes waiting for the player marks the button that leads to them.
        r.Image(HeroBuilderPopup.NewHeroImage, build: n => n.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(32f, 32f).Position(-2f, 56f).With<Image>(HeroRoadTemplates.Passive)
            .Label(HeroBuilderPopup.NewHeroText, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = 16f), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Danger);
    }

    /// <summary>
    /// The sides and the middle are separate columns, while the result panel spans the frame below
    /// the header and is added after them so that it can cover them. It starts inactive, which
    /// leaves the battle view open at first.
    /// </summary>
    private static void Stage(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", Size, p => p
        .HeaderBand("sys_title_band_txt", string.Empty)
        .Text(HeroRoadStagePopup.StageTitleText, string.Empty, 80f, 12f, 200f, 40f, UiLook.TitleSize, UiLook.Primary)
        .Text(HeroRoadStagePopup.BestSurvivorText, string.Empty, 300f, 12f, 300f, 40f, UiLook.SmallSize)
        .StarTexts()
        .Action(HeroRoadStagePopup.BackButton, "<", 4f, 4f, 56f, UiLook.SecondaryButton, x => x.Size(56f, 56f))
        .Element("sys_my_side", MySide)
        .Element("sys_enemy_side", EnemySide)
        .Element("sys_middle", Middle)
        .Element(HeroRoadStagePopup.Result, Result));

    private static ObjectBuilder StarTexts(this ObjectBuilder p)
    {
        // Stars count from 1, because the number becomes part of the object names that the popup's
        // helpers build.
        for (var star = 1; star <= 3; star++)
        {
            // Gives 640, 820 and 1000. The last text starts at 1028 and is 150 wide, so it ends at
            // 1178, still inside the panel's 1200; a fourth star would not fit.
            var x = 640f + ((star - 1) * 180f);
            p.Box(HeroRoadStagePopup.BestStarMark(star), x, 20f, 22f, 22f, UiLook.Primary, s => s.With<Image>(HeroRoadTemplates.Passive))
                .Text("sys_" + star + "_star_txt", string.Empty, x + 28f, 12f, 150f, 40f, 16f);
        }

        return p;
    }

    /// <summary>
    /// Named replaces the element name given by the stage tree with the one the popup uses for its
    /// animator. The three seats are 140 wide at 0, 146 and 292, so they end at 432 within the
    /// column's 440. Below them the sliders, the bars at 300 and the detail box from 340 to 520
    /// follow without overlap, down to the reset button at 540.
    /// </summary>
    private static void MySide(ObjectBuilder s) => s.Anchor(TopLeft).Pivot(TopLeft).Size(440f, 620f).Position(16f, -76f)
        .With<Animator>(a => a.Controller = MineClips).Named(HeroRoadStagePopup.MineAnimator)
        .Seat("captain", "captain", HeroRoadStagePopup.CaptainButton, 0f)
        .Seat("aide1", "aid1", HeroRoadStagePopup.Aide1Button, 146f)
        .Seat("aide2", "aid2", HeroRoadStagePopup.Aide2Button, 292f)
        .Element("sys_hero_ability_area", a => a.Anchor(TopLeft).Pivot(TopLeft).Size(1f, 1f))
        .Text("sys_hero_empty_image", "$str_ui_heroroad_choose_heroes", 146f, 86f, 292f, 28f, 16f, UiLook.MutedText, TextAnchor.MiddleCenter)
        .Text(HeroRoadStagePopup.IllustEmpty, string.Empty, 0f, 0f, 1f, 1f)
        .Element("sys_mine_illust_root", r => r.Anchor(TopLeft).Pivot(TopLeft).Size(1f, 1f).Inactive().LoadedPicture("sys_mine_illust", build: i => i.Stretch().With<Image>(HeroRoadTemplates.Passive), color: UiLook.Placeholder))
        .Slider(HeroRoadStagePopup.RightSlider, x => x.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 30f).Position(10f, -214f), UiLook.Style with { Control = UiLook.Header })
        .Slider(HeroRoadStagePopup.LeftSlider, x => x.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 30f).Position(10f, -254f), UiLook.Style with { Control = UiLook.Header })
        .Bars("my", 300f)
        .Box(HeroRoadStagePopup.MyDetail, 0f, 340f, 440f, 180f, UiLook.Header, d => d
            .Text(HeroRoadStagePopup.MyDetailText, string.Empty, 10f, 6f, 420f, 168f, 16f, anchor: TextAnchor.UpperLeft))
        .Action(HeroRoadStagePopup.ResetButton, "$str_ui_heroroad_reset", 0f, 540f, 200f);

    /// <summary>
    /// Takes two name stems because the aides are spelled in two ways. With "aide1" and "aid1" the
    /// slot is sys_aide1_hero_slot but the increase text is sys_aid1_troop_increase_txt. The seat
    /// stem also completes the title's text key, so making the spellings equal would change names
    /// and keys. The hero slot starts inactive, as a seat may be empty.
    /// </summary>
    private static ObjectBuilder Seat(this ObjectBuilder s, string seat, string increase, string button, float x) => s
        .Button(button, string.Empty, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(140f, 200f).Position(x, 0f)
            .GuideMark(seat == "captain" ? HeroRoadStagePopup.CaptainIndicator : "sys_" + seat + "_indicator")
            .Label("sys_" + seat + "_title_txt", "$str_ui_heroroad_" + seat, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(140f, 24f).With<TextLabel>(l => l.FontSize = 14f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .Child("sys_" + seat + "_hero_slot", h => BlockTemplates.HeroSlotBody<BaseHeroSlotSmall>(h.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Position(0f, -26f), BlockTemplates.SmallHero).Inactive())
            .Element("sys_" + seat + "_troop", t => t.Anchor(TopLeft).Pivot(TopLeft).Size(1f, 1f))
            .Element("sys_" + seat + "_category", t => t.Anchor(TopLeft).Pivot(TopLeft).Size(1f, 1f))
            .Label("sys_" + increase + "_troop_increase_txt", string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 26f))
                .With<TextLabel>(l => l.FontSize = 14f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter), UiLook.Style with { Control = UiLook.Panel });

    /// <summary>
    /// All three gauges fill the same rectangle of 420 by 24 and are added as range, rider,
    /// footman. Where their fills overlap, this order decides which colour lies on top, so it
    /// matters as much as the names. With "my" the last one becomes sys_my_footman_bar_img, an
    /// entry of the popup's bar list.
    /// </summary>
    private static ObjectBuilder Bars(this ObjectBuilder s, string side, float y) => s
        .Box("sys_" + side + "_bars_bg", 10f, y, 420f, 24f, UiLook.Panel, bg => bg.With<Image>(HeroRoadTemplates.Passive)
            .Gauge("sys_" + side + "_range_bar_img", 0f, 0f, 420f, 24f, new Color(1f, 0.67f, 0.3f))
            .Gauge("sys_" + side + "_rider_bar_img", 0f, 0f, 420f, 24f, new Color(0.44f, 1f, 0.36f))
            .Gauge("sys_" + side + "_footman_bar_img", 0f, 0f, 420f, 24f, new Color(0.73f, 0.98f, 1f)));

    /// <summary>
    /// Starts at 1200 - 456 = 744 and ends at 1184, which mirrors the margin of 16 on the player's
    /// side. Bars and detail box use the same heights, 300 and 340, so both sides can be compared
    /// row by row. Unlike the player's seats, the hero slot is active from the start, and there are
    /// no sliders.
    /// </summary>
    private static void EnemySide(ObjectBuilder s) => s.Anchor(TopLeft).Pivot(TopLeft).Size(440f, 620f).Position(Size.X - 456f, -76f)
        .With<Animator>(a => a.Controller = SideClips).Named("enemy_1")
        .Child("sys_enemy_hero_slot", h => BlockTemplates.HeroSlotBody<BaseHeroSlotSmall>(h.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Position(0f, -26f), BlockTemplates.SmallHero))
        .Text("sys_enemy_name_txt", string.Empty, 0f, 160f, 440f, 32f, UiLook.SmallSize, UiLook.Danger, TextAnchor.MiddleCenter)
        .LoadedPicture("sys_enemy_illust", build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(100f, 100f).Position(330f, -20f).With<Image>(HeroRoadTemplates.Passive), color: UiLook.Placeholder)
        .Bars("enemy", 300f)
        .Box(HeroRoadStagePopup.EnemyDetail, 0f, 340f, 440f, 180f, UiLook.Header, d => d
            .Text(HeroRoadStagePopup.EnemyDetailText, string.Empty, 10f, 6f, 420f, 168f, 16f, anchor: TextAnchor.UpperLeft));

    /// <summary>
    /// Fills the gap between the sides with 4 to spare on each edge. The gauges and the start
    /// button are 240 wide at 20, which centres them in 280. The animator sits on the effect box
    /// alone, so the totals below are not part of the animated object.
    /// </summary>
    private static void Middle(ObjectBuilder m) => m.Anchor(TopLeft).Pivot(TopLeft).Size(280f, 620f).Position(460f, -76f)
        .Box("sys_contect_effect_img", 0f, 0f, 280f, 200f, UiLook.Panel, e => e.With<Image>(HeroRoadTemplates.Passive).With<Animator>(a => a.Controller = SideClips)
            .Label("sys_vs_txt", "VS", t => t.Stretch().With<TextLabel>(l => l.FontSize = 48f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter))
        .Text("sys_my_total_title", "$str_ui_heroroad_my_troops", 0f, 210f, 280f, 28f, 16f, UiLook.MutedText, TextAnchor.MiddleCenter)
        .Text(HeroRoadStagePopup.MyTotalText, string.Empty, 0f, 238f, 280f, 44f, 27.5f, UiLook.Increase, TextAnchor.MiddleCenter)
        .Box("sys_my_total_bg", 20f, 284f, 240f, 14f, UiLook.Header, g => g.With<Image>(HeroRoadTemplates.Passive).Gauge(HeroRoadStagePopup.MyTotalGauge, 0f, 0f, 240f, 14f, UiLook.Increase))
        .Text("sys_enemy_total_title", "$str_ui_heroroad_enemy_troops", 0f, 310f, 280f, 28f, 16f, UiLook.MutedText, TextAnchor.MiddleCenter)
        .Text(HeroRoadStagePopup.EnemyTotalText, string.Empty, 0f, 338f, 280f, 44f, 27.5f, UiLook.Danger, TextAnchor.MiddleCenter)
        .Box("sys_enemy_total_bg", 20f, 384f, 240f, 14f, UiLook.Header, g => g.With<Image>(HeroRoadTemplates.Passive).Gauge(HeroRoadStagePopup.EnemyTotalGauge, 0f, 0f, 240f, 14f, UiLook.Danger))
        .Action(HeroRoadStagePopup.StartButton, "$str_ui_heroroad_battle", 20f, 540f, 240f, UiLook.PrimaryButton);

    /// <summary>
    /// Starts inactive, and its top offset keeps the header band uncovered. The blocks for three
    /// stars and for fewer share one position, so only one of them can be visible without the texts
    /// overlapping. They begin at 150, below the star gauges, which end at 120.
    /// </summary>
    private static void Result(ObjectBuilder r) => r.Stretch().Offsets(new Vector2(0f, 0f), new Vector2(0f, -UiLook.HeaderHeight)).With<Image>(i => i.Color = UiLook.Backdrop with { A = 0.92f }).Inactive()
        .StarGauges()
        .Element(HeroRoadStagePopup.ThreeStars, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(Size.X, 60f).Position(0f, -150f)
            .Text("sys_three_stars_title", "$str_ui_heroroad_three_stars", 0f, 0f, Size.X, 30f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
            .Text(HeroRoadStagePopup.ThreeStarSurvivorText, string.Empty, 0f, 30f, Size.X, 30f, UiLook.BodySize, anchor: TextAnchor.MiddleCenter))
        .Element(HeroRoadStagePopup.UnderThreeStars, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(Size.X, 60f).Position(0f, -150f)
            .Text("sys_survivor_title", "$str_ui_heroroad_survivors", 0f, 0f, Size.X, 30f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Text(HeroRoadStagePopup.SurvivorText, string.Empty, 0f, 30f, Size.X, 30f, UiLook.BodySize, anchor: TextAnchor.MiddleCenter))
        .Row(HeroRoadStagePopup.RewardList, row => HeroRoadTemplates.RewardRow(row, 240f))
        .ButtonRow(b => b
            .ActionButton(HeroRoadStagePopup.ResultResetButton, "sys_result_reset_txt", "$str_ui_heroroad_retry", UiLook.SecondaryButton)
            .ActionButton(HeroRoadStagePopup.NextStageButton, "sys_next_stage_txt", "$str_ui_heroroad_next_stage", UiLook.PrimaryButton)
            .ActionButton(HeroRoadStagePopup.ResultCloseButton, "sys_result_close_txt", "$str_ui_confirm", UiLook.SecondaryButton));

    private static ObjectBuilder StarGauges(this ObjectBuilder r)
    {
        for (var star = 1; star <= 3; star++)
        {
            // Gives 330, 520 and 710. The last gauge ends at 870, which leaves 330 on the right as
            // on the left, so the row is centred in 1200. A changed width or step needs a new
            // start value.
            var x = 330f + ((star - 1) * 190f);
            // The background adds "_bg" to the gauge's name so that the plain name stays with the
            // gauge that gets filled. The star lies over the gauge and starts inactive.
            r.Box(HeroRoadStagePopup.StarGauge(star) + "_bg", x, 60f, 160f, 60f, UiLook.Header, g => g.With<Image>(HeroRoadTemplates.Passive)
                .Gauge(HeroRoadStagePopup.StarGauge(star), 0f, 0f, 160f, 60f, UiLook.Primary)
                .Label(HeroRoadStagePopup.StarComplete(star), "★", t => t.Stretch().With<TextLabel>(l => l.FontSize = 40f).Inactive(), UiLook.Style, TextAnchor.MiddleCenter));
        }

        return r;
    }

    /// <summary>
    /// The hero list takes the left 560 and everything else starts at 580. The seats on the right
    /// end at 266, just above the button row at 272, so more ability text needs the buttons moved
    /// as well.
    /// </summary>
    private static void HeroFrame(ObjectBuilder b) => b
        .With<HeroRoadHeroFrame>()
        .Stretch()
        .ScrollView("sys_hero_scroll", build: s =>
        {
            s.Anchor(TopLeft).Pivot(TopLeft).Size(560f, 328f).Position(0f, 0f);
            // The scroll view makes its own content object; renaming it lets the picker reach the
            // list by its constant. The path must exist when this callback runs, otherwise the
            // assignment throws.
            s.Object.Find("Viewport/Content")!.Name = HeroRoadHeroFrame.HeroList;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f)
        .Text(HeroRoadHeroFrame.TroopLabel, string.Empty, 580f, 0f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
        .Text(HeroRoadHeroFrame.TroopText, string.Empty, 790f, 0f, 200f, 32f, color: UiLook.Increase)
        .Text("sys_hero_empty_image", "$str_ui_heroroad_choose_heroes", 580f, 40f, 460f, 32f, 16f, UiLook.MutedText)
        .PickedSeat("captain", 580f)
        .PickedSeat("aide1", 735f)
        .PickedSeat("aide2", 890f)
        // The frame sits between the window's header and its troop panel: the buttons share the last row.
        .Action(HeroRoadHeroFrame.SetListButton, "$str_ui_heroroad_hero_sets", 580f, 272f, 150f)
        .Action(HeroRoadHeroFrame.ResetButton, "$str_ui_heroroad_reset", 740f, 272f, 150f)
        .Action(HeroRoadHeroFrame.SaveButton, "$str_ui_heroroad_save", 900f, 272f, 150f, UiLook.PrimaryButton);

    /// <summary>
    /// Seats stand 155 apart with texts 150 wide, so the last one ends at 890 + 150 = 1040. The
    /// stem must match the names the picker looks up, and the slot stays inactive until it is
    /// switched on.
    /// </summary>
    private static ObjectBuilder PickedSeat(this ObjectBuilder b, string seat, float x) => b
        .Child("sys_" + seat + "_hero_slot", h => BlockTemplates.HeroSlotBody<BaseHeroSlotSmall>(h.Anchor(TopLeft).Pivot(TopLeft).Position(x, -72f), BlockTemplates.SmallHero).Inactive())
        .Text("sys_" + seat + "_abilities", string.Empty, x, 198f, 150f, 68f, 12f, anchor: TextAnchor.UpperLeft);
}
