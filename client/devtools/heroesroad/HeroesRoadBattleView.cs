using Engine.Animation;
using Engine.Objects;
using Engine.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.Battle;

namespace Varnis.Client.Prototype;

/// <summary>
/// The prototype's battle panel: the player's troop against the enemy troops of the open stage. The start button
/// resolves the first battle with the shared resolver from the counts as the panels hold them, and lets both
/// panels' shown counts fall to the outcome; nothing is sent to the server.
/// </summary>
public sealed class HeroesRoadBattleView : PrototypeBase
{
    public const string StageTitleName = "stage_title";
    public const float EffectSeconds = 5.1f;

    /// <summary>Foot soldiers go into the battle with this share more than the panel counts.</summary>
    public const float InfantryBonus = 1.04f;

    private MyTroop? _myTroop;
    private EnemyTroop? _enemyTroop1;
    private EnemyTroop? _enemyTroop2;
    private EnemyTroop? _enemyTroop3;
    private SceneObject? _effectObj;
    private HeroesRoadStageData? _heroesRoadStageData;
    private int _currentBattleIndex;

    public MyTroop? MyTroop { get => _myTroop; set => _myTroop = value; }

    public EnemyTroop? EnemyTroop1 { get => _enemyTroop1; set => _enemyTroop1 = value; }

    public EnemyTroop? EnemyTroop2 { get => _enemyTroop2; set => _enemyTroop2 = value; }

    public EnemyTroop? EnemyTroop3 { get => _enemyTroop3; set => _enemyTroop3 = value; }

    /// <summary>The object whose animator plays the battle effect.</summary>
    public SceneObject? EffectObj { get => _effectObj; set => _effectObj = value; }

    public HeroesRoadStageData? Stage => _heroesRoadStageData;

    public int CurrentBattleIndex => _currentBattleIndex;

    /// <summary>The log of the last battle, none before the first.</summary>
    public EditorBattleReporter? Reporter { get; private set; }

    /// <summary>The outcome of the last battle, none before the first.</summary>
    public Shared.Battle.BattleResult? LastResult { get; private set; }

    private Animator? EffectAnimator => EffectObj?.GetComponent<Animator>();

    /// <summary>Where the panels end: the side that reaches zero first at its pace ends at 0, the other at its count at that moment.</summary>
    /// <remarks>
    /// A side that lost nothing never reaches zero and a side without troops is at zero from the start, so no pace
    /// divides by zero; when neither side lost anything both keep their counts.
    /// </remarks>
    public static (long My, long Enemy) ResultCounts(float a0, float a1, float d0, float d1)
    {
        var a = (a1 - a0) / 10f;
        var d = (d1 - d0) / 10f;
        if (a == 0f && d == 0f)
        {
            return (Round(a0), Round(d0));
        }

        var tA = StepsToZero(a0, a);
        var tD = StepsToZero(d0, d);
        if (tA < tD)
        {
            return (0, Round((tA * d) + d0));
        }

        return tA > tD ? (Round((a * tD) + a0), 0) : (0, 0);
    }

    public void Open(HeroesRoadStageData stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        _heroesRoadStageData = stage;
        _currentBattleIndex = 1;
        if (Find<TextLabel>(StageTitleName) is { } title)
        {
            title.Text = HeroesRoadStage.StageNumber(stage);
        }

        SceneObject.SetActive(true);
        MyTroop?.Init(stage.MyTroopDatas, string.Empty, string.Empty);
        EnemyTroop1?.Init(EnemiesOf(stage, 1), string.Empty, string.Empty);
        EnemyTroop2?.Init(EnemiesOf(stage, 2), string.Empty, string.Empty);
        EnemyTroop3?.Init(EnemiesOf(stage, 3), string.Empty, string.Empty);
    }

    public void DoBattle()
    {
        if (_heroesRoadStageData is not { } stage || MyTroop is not { } myTroop)
        {
            return;
        }

        var caches = DataManagerForEditor.Instance.DataCaches;
        var troops = caches.Troop;
        var calculator = new DefaultBattleAbilityCalculator(caches.Unit.Values, caches.HeroAbilityGroup.Values, caches.HeroAbility.Values, caches.HeroLeadershipBonus.Values);
        var mine = new List<DivisionData.TroopStatus>();
        foreach (var (key, _) in stage.MyTroopDatas)
        {
            if (troops.Find(key) is { } row)
            {
                var count = myTroop.GetTroopCountByEntity(row.TroopCategory);
                if (row.TroopCategory == TroopCategory.Infantry)
                {
                    count = (long)(count * InfantryBonus);
                }

                mine.Add(new DivisionData.TroopStatus { InitialTroopCount = count, TroopData = row });
            }
        }

        var theirs = new List<DivisionData.TroopStatus>();
        foreach (var (key, count) in EnemiesOf(stage, _currentBattleIndex))
        {
            if (troops.Find(key) is { } row)
            {
                theirs.Add(new DivisionData.TroopStatus { InitialTroopCount = count, TroopData = row });
            }
        }

        var argument = new DivisionBattleArgument
        {
            AttackerForcesInfos = [Forces(troops.Values, mine, calculator)],
            DefenderForcesInfos = [Forces(troops.Values, theirs, calculator)],
            BattleField = default,
            BattleType = BattleType.CombatSquad,
            TrapDatas = troops.Values,
            TroopDatas = troops.Values,
        };
        Reporter = new EditorBattleReporter();
        LastResult = DivisionBattle.CreateNew(argument, Reporter).Do(new DefaultEndCondition(), new VictoryConditionFromLossRate());
        DoResult(LastResult);

        EffectAnimator?.SetTrigger(CommonTroop.BattleTrigger);
        CancelInvoke(nameof(OnBattleEnd));
        Invoke(nameof(OnBattleEnd), EffectSeconds);
    }

    public void DoResult(Shared.Battle.BattleResult battleResult)
    {
        ArgumentNullException.ThrowIfNull(battleResult);
        var attackers = battleResult.GetAttackerDivision().SelectMany(division => division.Troops).ToList();
        var defenders = battleResult.GetDefenderDivision().SelectMany(division => division.Troops).ToList();
        var (my, enemy) = ResultCounts(
            attackers.Sum(troop => troop.InitialTroopCount),
            attackers.Sum(troop => troop.SurviveTroopCount),
            defenders.Sum(troop => troop.InitialTroopCount),
            defenders.Sum(troop => troop.SurviveTroopCount));
        MyTroop?.DoResult(my);
        EnemyTroop1?.DoResult(enemy);
    }

    public void OnBattleEnd() => EffectAnimator?.SetTrigger(CommonTroop.EndTrigger);

    public void Close()
    {
        MyTroop?.Clear();
        EnemyTroop1?.Clear();
        EnemyTroop2?.Clear();
        EnemyTroop3?.Clear();
        SceneObject.SetActive(false);
    }

    // A stage without that battle fields no enemy there.
    private static List<(long Key, long Count)> EnemiesOf(HeroesRoadStageData stage, int battleIndex) =>
        stage.EnemyTroopDatas.GetValueOrDefault(battleIndex) ?? [];

    private static DivisionBattleArgument.ForcesInfo Forces(IEnumerable<TroopData> rows, List<DivisionData.TroopStatus> troops, IAbilityCalculator calculator) => new()
    {
        AbilityCalculator = calculator,
        DivisionData = new DivisionData(rows, -1, [], troops, [], calculator),
        DivisionId = -1,
        MapOutRevengeDivisionId = 0,
    };

    private static long Round(float value) => (long)Math.Round(value, MidpointRounding.ToEven);

    private static float StepsToZero(float start, float lossPerStep) =>
        start == 0f ? 0f : lossPerStep == 0f ? float.PositiveInfinity : -start / lossPerStep;
}
