/*
 * Builds the prototype scene from code in two steps. Register stores two builder methods, for a
 * stage button and for the whole scene, under their template paths. Lay then instantiates the
 * scene, finds its objects by the name constants, adds the view, troop and director components and
 * connects the button and slider events. The names tie what the builders create to what Lay binds,
 * so both sides have to use the same constants. Lay makes no stage buttons itself: the director
 * gets the template path and instantiates it in Start.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using EngineHelper;
using Varnis.Client.UI;

namespace Varnis.Client.Prototype;

/// <summary>
/// The hero-road prototype scene: the stage buttons along the top, and the battle panel with the player's troop
/// on the left, the three enemy troops on the right, the battle effect between them and the start and close
/// buttons. <see cref="Lay"/> makes it and binds its buttons and sliders.
/// </summary>
[TemplateSet]
public static class HeroesRoadScene
{
    public const string ScenePath = "devtools/heroes_road";
    public const string StagePath = "devtools/heroes_road_stage";
    public const string StageRootName = "stage_root";
    public const string StageButtonName = "stage_button";
    public const string BattleViewName = "battle_view";
    public const string MyTroopName = "my_troop";
    public const string EffectName = "battle_effect";
    public const string StartButtonName = "start_button";
    public const string CloseButtonName = "close_button";
    public const string BattleState = "battle";
    public const string EndState = "end";

    /// <summary>
    /// The order matters: Lay binds entries 0, 1 and 2 to EnemyTroop1, EnemyTroop2 and EnemyTroop3,
    /// and Scene places them at the top, middle and bottom of the right edge.
    /// </summary>
    public static readonly string[] EnemyTroopNames = ["enemy_troop_1", "enemy_troop_2", "enemy_troop_3"];

    private const float PanelWidth = 280f;
    /// <summary>
    /// Leaves 20 units on either side, 280 - 40 = 240, which is why the bars and labels of a troop
    /// panel start at x = 20.
    /// </summary>
    private const float BarWidth = PanelWidth - 40f;

    /// <summary>The width of the room between the player's panel and the enemies' (for the start and close buttons and a log).</summary>
    public const float LogWidth = 360f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    // The category gauges from the back: each reaches further than the one drawn over it.
    private static readonly (string Name, Color Color)[] Gauges =
    [
        ("siegeweapon", new Color(0.6f, 0.45f, 0.75f)),
        ("range", new Color(0.35f, 0.7f, 0.4f)),
        ("rider", new Color(0.35f, 0.55f, 0.85f)),
        ("footman", new Color(0.85f, 0.5f, 0.3f)),
    ];

    /// <summary>
    /// Shared by the "VS" label and the four troop panels, so the same two trigger names work on
    /// each of them.
    /// </summary>
    private static readonly AnimatorController Clips = TriggeredClips.Create(
        "heroes_road",
        (CommonTroop.BattleTrigger, BattleState, HeroesRoadBattleView.EffectSeconds),
        (CommonTroop.EndTrigger, EndState, 0.3f));

    public static void Register()
    {
        // Both paths go in together because Lay tests only ScenePath: with the scene registered
        // alone, the director would have no template for its stage buttons.
        TemplateRegistry.Register(StagePath, Stage);
        TemplateRegistry.Register(ScenePath, Scene);
    }

    /// <summary>Makes the scene under <paramref name="parent"/> and binds its controls; the director makes the stage buttons when it starts.</summary>
    public static HeroesRoadDirector Lay(SceneObject parent)
    {
        if (!TemplateRegistry.IsRegistered(ScenePath))
        {
            Register();
        }

        var root = TemplateRegistry.Instantiate(ScenePath, parent)!;
        // The lookups marked with ! rely on Scene having made an object of that name; a missing
        // one stops Lay with a null reference. EffectObj and StageRoot are taken unchecked, and
        // without a StageRoot the director makes no buttons.
        var view = root.GetChildRecursively(BattleViewName)!.AddComponent<HeroesRoadBattleView>();
        view.MyTroop = root.GetChildRecursively(MyTroopName)!.AddComponent<MyTroop>();
        view.EnemyTroop1 = root.GetChildRecursively(EnemyTroopNames[0])!.AddComponent<EnemyTroop>();
        view.EnemyTroop2 = root.GetChildRecursively(EnemyTroopNames[1])!.AddComponent<EnemyTroop>();
        view.EnemyTroop3 = root.GetChildRecursively(EnemyTroopNames[2])!.AddComponent<EnemyTroop>();
        view.EffectObj = root.GetChildRecursively(EffectName);
        var director = root.AddComponent<HeroesRoadDirector>();
        director.BattleUiObject = view;
        director.StageTemplate = StagePath;
        director.StageRoot = root.GetChildRecursively(StageRootName);
        root.GetChildRecursively(StartButtonName)!.GetComponent<Button>()!.OnClick.AddListener(director.OnClickStart);
        root.GetChildRecursively(CloseButtonName)!.GetComponent<Button>()!.OnClick.AddListener(director.OnCloseBattle);
        var myTroop = view.MyTroop;
        // Sliders 2 and 3 are inactive in the template, so this works only because the lookup by
        // name includes inactive objects.
        myTroop.Find<Slider>(MyTroop.SliderName1)!.OnValueChanged.AddListener(myTroop.OnSliderChange1);
        myTroop.Find<Slider>(MyTroop.SliderName2)!.OnValueChanged.AddListener(myTroop.OnSliderChange2);
        myTroop.Find<Slider>(MyTroop.SliderName3)!.OnValueChanged.AddListener(myTroop.OnSliderChange3);
        return director;
    }

    /// <summary>A stage button whose press reaches its component.</summary>
    private static void Stage(ObjectBuilder b) => b
        .Size(150f, 96f)
        .With<HeroesRoadStage>(stage => stage.Find<Button>(StageButtonName)!.OnClick.AddListener(stage.OnClick))
        .AsStageButton();

    private static ObjectBuilder AsStageButton(this ObjectBuilder b)
    {
        // Created first so that the number and the stars are drawn over it. The number label
        // starts empty and is written by HeroesRoadStage.Init.
        b.Button(StageButtonName, string.Empty, x => x.Stretch(), UiLook.SecondaryButton);
        b.Label(HeroesRoadStage.NumberName, string.Empty, t => t.Anchors(new Vector2(0f, 0.35f), Vector2.One), UiLook.Style, TextAnchor.MiddleCenter);
        for (var i = 0; i < HeroesRoadStage.Stars.Length; i++)
        {
            // Puts the stars at -34, 0 and 34, centred for exactly three entries in Stars.
            var x = (i - 1) * 34f;
            // The stars lie over the button, so they are no raycast targets; otherwise a press on
            // a star would not reach it.
            b.Image(HeroesRoadStage.Stars[i].Still, build: s => s.Anchor(new Vector2(0.5f, 0.2f)).Size(26f, 26f).Position(x, 0f).With<Image>(im => im.RaycastTarget = false), color: UiLook.Primary);
            b.Image(HeroesRoadStage.Stars[i].Animated, build: s => s.Anchor(new Vector2(0.5f, 0.2f)).Size(32f, 32f).Position(x, 0f).With<Image>(im => im.RaycastTarget = false), color: new Color(1f, 0.9f, 0.4f, 0.35f));
        }

        return b;
    }

    /// <summary>
    /// The stage row is 800 wide, enough for five buttons of 150 with four gaps of 10 (790). It
    /// ends 12 + 80 = 92 below the top, and the battle panel begins at 104. Start and close are
    /// each 360 / 2 - 6 = 174 wide with centres at -93 and 93, so they span -180 to -6 and 6 to
    /// 180: a gap of 12 inside LogWidth.
    /// </summary>
    private static void Scene(ObjectBuilder b) => b
        .Stretch()
        .Image("sys_backdrop", build: x => x.Stretch(), color: UiLook.Panel)
        .Row(StageRootName, r => r.Anchor(Top).Pivot(Top).Size(5f * 160f, 80f).Position(0f, -12f), spacing: 10f)
        .Image(BattleViewName, build: v => v
            .Anchors(Vector2.Zero, Vector2.One).Offsets(new Vector2(12f, 12f), new Vector2(-12f, -104f))
            .Label(HeroesRoadBattleView.StageTitleName, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(300f, 40f).Position(0f, -6f), UiLook.Style, TextAnchor.MiddleCenter)
            .Image(MyTroopName, build: p => TroopPanel(p, withSliders: true).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Position(12f, 0f), color: UiLook.Header)
            .Image(EnemyTroopNames[0], build: p => TroopPanel(p, withSliders: false).Anchor(new Vector2(1f, 1f)).Pivot(new Vector2(1f, 1f)).Position(-12f, -12f), color: UiLook.Header)
            .Image(EnemyTroopNames[1], build: p => TroopPanel(p, withSliders: false).Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-12f, 0f), color: UiLook.Header)
            .Image(EnemyTroopNames[2], build: p => TroopPanel(p, withSliders: false).Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-12f, 12f), color: UiLook.Header)
            .Label(EffectName, "VS", e => e.Anchor(Top).Pivot(Top).Size(200f, 56f).Position(0f, -46f).WithAnimator(Clips), UiLook.Style with { FontSize = 44f }, TextAnchor.MiddleCenter)
            .Button(StartButtonName, "Start", x => x.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(LogWidth / 2f - 6f, UiLook.ButtonHeight).Position(-LogWidth / 4f - 3f, 12f), UiLook.PrimaryButton)
            .Button(CloseButtonName, "Close", x => x.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(LogWidth / 2f - 6f, UiLook.ButtonHeight).Position(LogWidth / 4f + 3f, 12f), UiLook.SecondaryButton),
            color: UiLook.Backdrop);

    /// <summary>
    /// Makes the same child names in each of the four panels, so a lookup for a gauge or label has
    /// to begin at the panel's own object, not at the scene root. Without sliders the height is
    /// 124, as the lowest bar ends at 84 + 24 = 108.
    /// </summary>
    private static ObjectBuilder TroopPanel(ObjectBuilder p, bool withSliders)
    {
        p.Size(PanelWidth, withSliders ? 260f : 124f).WithAnimator(Clips);
        p.Label(CommonTroop.TotalTroopCountName, "0", t => t.Anchor(TopLeft).Pivot(TopLeft).Size(BarWidth, 40f).Position(20f, -10f), UiLook.Style, TextAnchor.MiddleLeft);
        p.Image("total_track", build: t => t.Anchor(TopLeft).Pivot(TopLeft).Size(BarWidth, 14f).Position(20f, -56f), color: UiLook.Track);
        p.Image(CommonTroop.TotalGaugeName, build: g => Filled(g).Anchor(TopLeft).Pivot(TopLeft).Size(BarWidth, 14f).Position(20f, -56f), color: UiLook.Primary);
        p.Image("gauge_track", build: t => t.Anchor(TopLeft).Pivot(TopLeft).Size(BarWidth, 24f).Position(20f, -84f), color: UiLook.Track);
        foreach (var (name, color) in Gauges)
        {
            // The four gauges lie on the same spot, and a later one covers an earlier one. With
            // footman filled to 0.5 and range to 1, the bar shows the footman colour up to the
            // middle and the range colour beyond it; a rider fill of 0.5 would be hidden entirely.
            p.Image(name, build: g => Filled(g).Anchor(TopLeft).Pivot(TopLeft).Size(BarWidth, 24f).Position(20f, -84f), color: color);
        }

        if (withSliders)
        {
            p.Label(MyTroop.SliderLabelName, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(BarWidth, 36f).Position(20f, -124f), UiLook.Style, TextAnchor.MiddleLeft);
            p.Slider(MyTroop.SliderName1, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(BarWidth, 30f).Position(20f, -166f), UiLook.Style);
            p.Slider(MyTroop.SliderName2, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(BarWidth, 30f).Position(20f, -202f).Inactive(), UiLook.Style);
            p.Slider(MyTroop.SliderName3, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(BarWidth, 30f).Position(20f, -238f).Inactive(), UiLook.Style);
        }

        return p;
    }

    /// <summary>
    /// Sets the image up to be drawn in part, from one side to the other, so that a gauge can show
    /// a share of its width over the track behind it.
    /// </summary>
    private static ObjectBuilder Filled(ObjectBuilder image) => image.With<Image>(im =>
    {
        im.Type = ImageType.Filled;
        im.FillMethod = FillMethod.Horizontal;
        im.RaycastTarget = false;
    });
}
