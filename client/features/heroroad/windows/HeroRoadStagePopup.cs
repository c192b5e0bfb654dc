/*
 * Runs one hero-road stage from picking heroes and splitting troops to showing the server's
 * result. Setup ties the buttons, sliders, drawing and request outcomes to handlers. A successful
 * battle answer stores the two totals left after the fight and raises a flag, while a failed one
 * puts the window back to its ready state. Shown troop counts are worked out on demand from a
 * start count, a target and the time since the last change. The hero-change subscription taken at
 * setup is given back on destruction.
 */
using System.Globalization;
using System.Text;
using Engine.Timing;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The window in which one hero-road stage is fought: the stage's best result and star thresholds, the player's three
/// heroes and troops split by two sliders, the enemy's troops, and after the server's answer the fall of both totals,
/// the survivor count rising against the star gauges and, with three stars, the stage's reward.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed partial class HeroRoadStagePopup : LobbyUiBehaviour
{
    public const string StageTitleText = "sys_stage_title_txt";
    public const string BestSurvivorText = "sys_best_survivor_txt";
    public const string StartButton = "sys_start_btn";
    public const string ResetButton = "sys_reset_btn";
    public const string ResultResetButton = "sys_result_reset_btn";
    public const string NextStageButton = "sys_next_stage_btn";
    public const string ResultCloseButton = "sys_result_close_btn";
    public const string BackButton = "sys_back_button";
    public const string CaptainButton = "sys_captain_btn";
    public const string Aide1Button = "sys_aid1_btn";
    public const string Aide2Button = "sys_aid2_btn";
    public const string RightSlider = "sys_slider_right";
    public const string LeftSlider = "sys_slider_left";
    public const string Result = "sys_result";
    public const string RewardList = "sys_reward_list";
    public const string MyTotalText = "sys_my_total_troop_count";
    public const string EnemyTotalText = "sys_enemy_total_troop_count";
    public const string MyTotalGauge = "sys_my_total_gauge";
    public const string EnemyTotalGauge = "sys_enemy_total_gauge";
    public const string MyDetail = "sys_my_troop_detail";
    public const string EnemyDetail = "sys_enemy_troop_detail";
    public const string MyDetailText = "sys_my_troop_detail_txt";
    public const string EnemyDetailText = "sys_enemy_troop_detail_txt";
    public const string CaptainIndicator = "sys_captain_indicator";
    public const string IllustEmpty = "sys_mine_illust_empty";
    public const string ThreeStars = "sys_three_stars";
    public const string UnderThreeStars = "sys_three_under_stars";
    public const string SurvivorText = "sys_survivor_count";
    public const string ThreeStarSurvivorText = "sys_survivor_count02";
    /// <summary>
    /// Names both the animated object and its controller in the stage template, and is the key for
    /// the animation-end handler.
    /// </summary>
    public const string MineAnimator = "mine";
    /// <summary>
    /// The template's "end" trigger plays this clip and the popup waits for it by name. If the two
    /// differ, the step to DoResult is not taken.
    /// </summary>
    public const string MineEndClip = "hero_road_battle_mine_end";
    public const string BestScoreKey = "$str_ui_best_score";
    public const string SurvivorCountKey = "$str_format_heroroad_survivor_count";
    public const string ServerFailedText = "서버 응답 실패";

    /// <summary>How long the shown troop counts take to follow a hero change, in seconds.</summary>
    public const float CountChangeSeconds = 0.4f;

    /// <summary>
    /// Own side first, then the enemy's, each as footman, rider, range. The template builds the
    /// same names from "my" and "enemy", so both must change together.
    /// </summary>
    private static readonly string[] Bars = ["sys_my_footman_bar_img", "sys_my_rider_bar_img", "sys_my_range_bar_img", "sys_enemy_footman_bar_img", "sys_enemy_rider_bar_img", "sys_enemy_range_bar_img"];
    /// <summary>
    /// The three objects to which the stage template gives an Animator.
    /// </summary>
    private static readonly string[] BattleAnimators = ["sys_contect_effect_img", MineAnimator, "enemy_1"];

    private readonly List<(TroopData Troop, long Count)> _toTroopCounts = [];
    /// <summary>
    /// Start counts by troop key. A kind without an entry starts at its target, so its shown number
    /// does not move.
    /// </summary>
    private readonly Dictionary<long, long> _fromTroopCounts = [];
    private readonly List<Hero?> _tempHeroRoadList = [];
    private State _state;
    private HeroRoadStage? _heroRoadStage;
    private Hero? _captain;
    private Hero? _aide1;
    private Hero? _aide2;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, which clamps to a finished change: until
    /// a real start time is set, targets show at once.
    /// </summary>
    private float _troopChangeStartTime = float.NegativeInfinity;
    private long _beforeMyTotalCount;
    private long _beforeEnemyTotalCount;
    private long _afterMyTotalCount;
    private long _afterEnemyTotalCount;
    private float _lastRightSliderValue;
    private float _lastLeftSliderValue;
    private bool _resultReceived;
    private bool _resultSetted;
    private float _stateStartTime;
    private bool _battleSoundPlayed;
    private readonly bool[] _starEffect = new bool[3];
    /// <summary>
    /// Kept so that destruction unsubscribes from the very object subscribed to, even if the
    /// current user has changed since.
    /// </summary>
    private UserHeroSquadBuilderCenter? _builder;

    public enum State
    {
        Stay = 0,
        ResultWait = 1,
        DoBattle = 2,
        BattleEnd = 3,
        DoResult = 4,
    }

    public State CurrentState => _state;

    public HeroRoadStage? Stage => _heroRoadStage;

    /// <summary>
    /// Builds a new list on each read, always captain, aide 1, aide 2, with null for an empty seat.
    /// A list kept by a caller does not follow later changes.
    /// </summary>
    public IReadOnlyList<Hero?> Seats => [_captain, _aide1, _aide2];

    /// <summary>The split sent with the battle: each own troop kind's target count.</summary>
    public IReadOnlyList<(TroopData Troop, long Count)> TargetTroopCounts => _toTroopCounts;

    /// <summary>The troop option that the player's abilities add to hero-road battles.</summary>
    public static long TotalHeroRoadTroopLimitPlus => (long)(My.User?.AbilityCalculator.SumAll(OptionType.HeroRoadTroopLimitPlus) ?? 0);

    /// <summary>The troops the seated heroes add, raised by a completed hero set.</summary>
    public long HeroTroopIncrease => TempHeroLogic.GetSetOptionPlusTroopValue(_tempHeroRoadList,
        Seats.OfType<Hero>().Sum(static hero => hero.HeroAbilityCenter.GetTroopIncreaseValue));

    /// <summary>
    /// Stage troops plus the heroes' increase, so 1000 and 250 give 1250. Without a stage only the
    /// increase counts.
    /// </summary>
    public long MyStartTotal => (_heroRoadStage?.MyTroopCount ?? 0) + HeroTroopIncrease;

    public static string StarGauge(int star) => "sys_star_" + star.ToString(CultureInfo.InvariantCulture);

    public static string StarComplete(int star) => "sys_star_" + star.ToString(CultureInfo.InvariantCulture) + "_complete";

    public static string BestStarMark(int star) => "sys_complete_" + star.ToString(CultureInfo.InvariantCulture);

    /// <summary>The kind's count as shown: moving from its count at the last hero change to its target.</summary>
    public long ShownCount(TroopData troop, long target)
    {
        var from = _fromTroopCounts.TryGetValue(troop.Key, out var start) ? start : target;
        // Clamping holds the count at its target once 0.4 seconds have passed.
        var r = Math.Clamp((EngineTime.Time - _troopChangeStartTime) / CountChangeSeconds, 0f, 1f);
        // From 100 to 200, 0.1 seconds after the change: r is 0.25 and the result 125. The cast
        // drops any fraction.
        return (long)(from + ((target - from) * r));
    }

    /// <summary>
    /// Uses the shown counts, not the targets, so the figure moves along with a hero change.
    /// </summary>
    public long MyFootmanCount => Sum(GetCurrentTroop(), TroopCategory.Infantry);

    public long MyRiderCount => Sum(GetCurrentTroop(), TroopCategory.Rider);

    public long MyRangeCount => Sum(GetCurrentTroop(), TroopCategory.Ranged);

    /// <summary>
    /// Evaluated lazily: each enumeration reads the clock again, so two passes during a change can
    /// give different counts.
    /// </summary>
    public IEnumerable<(TroopData Troop, long Count)> GetCurrentTroop() => _toTroopCounts.Select(t => (t.Troop, ShownCount(t.Troop, t.Count)));

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Ticking = true;
        Listener.HeroRoadListening = true;
        Listener.IndicatorListening = true;
        AddButtonClickHandler(CaptainButton, ChooseHeroes);
        AddButtonClickHandler(Aide1Button, ChooseHeroes);
        AddButtonClickHandler(Aide2Button, ChooseHeroes);
        AddButtonClickHandler(StartButton, StartBattle);
        AddButtonClickHandler(ResetButton, FightAgain);
        AddButtonClickHandler(ResultResetButton, FightAgain);
        AddButtonClickHandler(NextStageButton, NextStage);
        AddButtonClickHandler(ResultCloseButton, CloseStage);
        AddButtonClickHandler(BackButton, CloseStage);
        AddSliderValueChangeHandler(RightSlider, value => MoveSlider(right: true, value));
        AddSliderValueChangeHandler(LeftSlider, value => MoveSlider(right: false, value));
        AddAnimationEndHandler(MineAnimator, MineEndClip, () =>
        {
            // The clip's end counts only in BattleEnd, so a clip that finishes after a reset to
            // another state cannot open the result.
            if (_state == State.BattleEnd)
            {
                Enter(State.DoResult);
            }
        });
        OnActivated += Activate;
        OnDraw += Draw;
        OnRequestSucceeded += packet =>
        {
            // Other requests of this window also end here, so the packet type is checked before
            // the totals are taken from the stage's record.
            if (packet is HeroRoadStageBattle && _heroRoadStage is { } stage)
            {
                _afterMyTotalCount = stage.Record.SurvivorCount;
                _afterEnemyTotalCount = stage.Record.EnemySurvivorCount;
                _resultReceived = true;
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is not HeroRoadStageBattle)
            {
                return;
            }

            // The flag decides only whether a message appears; the reset below runs for any failed
            // battle request.
            if (reply.Error)
            {
                UiSystem.Required.ShowMessage(ServerFailedText);
            }

            // Without a result the battle never plays: back to the ready state, with the way out open again.
            SetButtonEnable(BackButton, true);
            ResetBattle();
        };
        _builder = My.User?.HeroSquadBuilderCenter;
        if (_builder is not null)
        {
            _builder.OnChangeHero += OnHeroChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (_builder is not null)
        {
            _builder.OnChangeHero -= OnHeroChanged;
        }

        base.OnDestroy();
    }
}
