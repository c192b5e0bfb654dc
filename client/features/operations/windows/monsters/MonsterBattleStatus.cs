using Engine.Animation;
using Engine.Graphics;
using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// Four troop bars over a monster battle on the map, a tank and a damage-dealer group for the attacker on the left
/// and for the monster on the right. Once the battle starts they drain turn by turn, the sides alternating and a
/// side's dealers only once its tanks are gone; each bar's coloured part jumps, its white part trails behind, and
/// a side's icon stays white while a drain is still being shown.
/// </summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName("battle_status")]
public sealed class MonsterBattleStatus : KingdomUiBehaviour
{
    public const string LeftTankerColor = "sys_left_tanker_color_img";
    public const string LeftTankerWhite = "sys_left_tanker_white_img";
    public const string LeftDealerColor = "sys_left_dealer_color_img";
    public const string LeftDealerWhite = "sys_left_dealer_white_img";
    public const string RightTankerColor = "sys_right_tanker_color_img";
    public const string RightTankerWhite = "sys_right_tanker_white_img";
    public const string RightDealerColor = "sys_right_dealer_color_img";
    public const string RightDealerWhite = "sys_right_dealer_white_img";
    public const string AttackIcon = "sys_atk";
    public const string DefenseIcon = "sys_def";
    public const string StartTrigger = "start";
    public const string EndTrigger = "end";

    // The drain a side's icon must still show before it turns white.
    private const float ShownDrain = 0.01f;

    private readonly int _battleCount = 5;
    private readonly float _battleTime = 7f;
    private TroopCount leftDealerCount;
    private TroopCount leftTankerCount;
    private TroopCount rightDealerCount;
    private TroopCount rightTankerCount;

    public enum Turn
    {
        OffenseTanker = 0,
        DefenseTanker = 1,
        OffenseDealer = 2,
        DefenseDealer = 3,
    }

    public ref TroopCount LeftDealerCount => ref leftDealerCount;

    public ref TroopCount LeftTankerCount => ref leftTankerCount;

    public ref TroopCount RightDealerCount => ref rightDealerCount;

    public ref TroopCount RightTankerCount => ref rightTankerCount;

    public int ActiveCount { get; private set; }

    public bool BattleEnd { get; private set; }

    public float BattleEndTime { get; private set; }

    public bool BattleStart { get; private set; }

    public float BattleStartTime { get; private set; }

    public Turn CurrentTurn { get; private set; }

    public float NextCheckTime { get; private set; }

    public float StartCloseTime { get; private set; }

    public bool VisibleClose { get; private set; }

    /// <summary>The bar that drains after <paramref name="turn"/>: the other side's tanks, or its dealers once its tanks are done.</summary>
    public Turn NextTurn(Turn turn) => turn switch
    {
        Turn.OffenseTanker or Turn.OffenseDealer => rightTankerCount.IsDone ? Turn.DefenseDealer : Turn.DefenseTanker,
        Turn.DefenseTanker or Turn.DefenseDealer => leftTankerCount.IsDone ? Turn.OffenseDealer : Turn.OffenseTanker,
        _ => throw new ArgumentOutOfRangeException(nameof(turn), turn, "Not Defined Type"),
    };

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyBattleRequired = true;
        Listener.HeroListening = true;
        BuddyAttached = true;
        MonsterBattleEndListening = true;
        OnActivated += Activate;
        OnDraw += Draw;
        OnMonsterBattleResult += StartBattle;
        OnMonsterBattleSkillUsed += EndBySkill;
    }

    private bool Activate()
    {
        BattleEnd = BattleStart = VisibleClose = false;
        CurrentTurn = Turn.OffenseTanker;
        leftTankerCount.Init(_battleCount, 1f, 1f);
        leftDealerCount.Init(_battleCount, 1f, 1f);
        rightTankerCount.Init(_battleCount, 1f, 1f);
        rightDealerCount.Init(_battleCount, 1f, 1f);
        foreach (var image in (string[])[LeftTankerColor, LeftTankerWhite, LeftDealerColor, LeftDealerWhite, RightTankerColor, RightTankerWhite, RightDealerColor, RightDealerWhite])
        {
            SetFillAmount(image, 1f);
        }

        GetComponent<Animator>()?.ResetTrigger(StartTrigger);
        GetComponent<Animator>()?.ResetTrigger(EndTrigger);
        return true;
    }

    private void StartBattle(Battle battle)
    {
        if (ParameterCenter.BuddyBattle?.BattleResultCenter.Active is null)
        {
            Close();
            return;
        }

        ActiveCount = (leftTankerCount.IsDone ? 0 : 1) + (leftDealerCount.IsDone ? 0 : 1) + (rightTankerCount.IsDone ? 0 : 1) + (rightDealerCount.IsDone ? 0 : 1);
        SetFillAmount(LeftTankerColor, leftTankerCount.Rate);
        SetFillAmount(LeftTankerWhite, leftTankerCount.PreRate);
        SetFillAmount(LeftDealerColor, leftDealerCount.Rate);
        SetFillAmount(LeftDealerWhite, leftDealerCount.PreRate);
        SetAnimationTrigger(StartTrigger);
        var now = EngineTime.Time;
        BattleStartTime = now;
        BattleStart = true;
        BattleEndTime = now + _battleTime;
    }

    private void EndBySkill(Battle battle)
    {
        BattleEnd = true;
        rightDealerCount.Init(_battleCount, 0f, 0f);
        rightTankerCount.Init(_battleCount, 0f, 0f);
    }

    private void Draw()
    {
        if (!BattleStart)
        {
            return;
        }

        var now = EngineTime.Time;
        var frame = EngineTime.DeltaTime;
        leftTankerCount.Update(frame);
        leftDealerCount.Update(frame);
        rightTankerCount.Update(frame);
        rightDealerCount.Update(frame);
        if (NextCheckTime <= now)
        {
            // With no bar left to drain the division gives infinity: the next check never comes.
            NextCheckTime = now + (_battleTime * 0.9f / (ActiveCount * _battleCount));
            UpdateBattle();
        }

        DrawSide(leftTankerCount, leftDealerCount, LeftTankerColor, LeftTankerWhite, LeftDealerColor, LeftDealerWhite, AttackIcon);
        DrawSide(rightTankerCount, rightDealerCount, RightTankerColor, RightTankerWhite, RightDealerColor, RightDealerWhite, DefenseIcon);
        var complete = leftTankerCount.IsComplete && leftDealerCount.IsComplete && rightTankerCount.IsComplete && rightDealerCount.IsComplete;
        if ((complete && BattleEndTime < now && !VisibleClose) || BattleEnd)
        {
            VisibleClose = true;
            StartCloseTime = now;
        }
    }

    private void UpdateBattle()
    {
        switch (CurrentTurn)
        {
            case Turn.OffenseTanker:
                leftTankerCount.UpdateCurrent();
                break;
            case Turn.DefenseTanker:
                rightTankerCount.UpdateCurrent();
                break;
            case Turn.OffenseDealer:
                leftDealerCount.UpdateCurrent();
                break;
            case Turn.DefenseDealer:
                rightDealerCount.UpdateCurrent();
                break;
        }

        CurrentTurn = NextTurn(CurrentTurn);
    }

    // An emptied dealer bar keeps its last drawn fill until its side's tanks are empty too.
    private void DrawSide(TroopCount tanker, TroopCount dealer, string tankerColor, string tankerWhite, string dealerColor, string dealerWhite, string icon)
    {
        SetFillAmount(tankerColor, tanker.Rate);
        SetFillAmount(tankerWhite, tanker.PreRate);
        if (dealer.Rate != 0f || tanker.Rate == 0f)
        {
            SetFillAmount(dealerColor, dealer.Rate);
        }

        SetFillAmount(dealerWhite, dealer.PreRate);
        var shown = ((tanker.PreRate + dealer.PreRate) - (tanker.Rate + dealer.Rate)) / ShownDrain;
        SetImageColor(icon, Color.Lerp(Color.Red, Color.White, shown));
    }

    /// <summary>One bar: its value after the steps done, from a start to an end value, and the trailing fraction shown.</summary>
    public struct TroopCount
    {
        // The white part closes four times its gap a second, never slower than this a frame.
        private const float LeastStep = 0.002f;
        private const float CloseRate = 0.4f * 10f;

        private int _battleCount;
        private int _battleCountMax;
        private float _current;
        private float _from;
        private float _preRate;
        private float _to;

        public readonly float Current => _current;

        public readonly float Rate => _from == 0f ? 0f : _current / _from;

        public readonly float PreRate => _preRate;

        public readonly bool IsComplete => Rate == _preRate;

        public readonly bool IsDone => _current == _to;

        public void Init(int battleCount, float from, float to)
        {
            _current = _from = from;
            _battleCount = 0;
            _battleCountMax = battleCount;
            _to = to;
            _preRate = Rate;
        }

        public void SetCurrent(float value) => _current = Math.Max(_to, value);

        /// <summary>One step of the drain, to a whole number of troops; the last step lands on the end value.</summary>
        public void UpdateCurrent()
        {
            _battleCount++;
            var t = (float)_battleCount / _battleCountMax;
            SetCurrent(MathF.Truncate(_from + ((_to - _from) * t)));
            if (_battleCount >= _battleCountMax)
            {
                SetCurrent(_to);
            }
        }

        public void Update(float frameTime)
        {
            var rate = Rate;
            _preRate -= Math.Max(LeastStep, frameTime * (_preRate - rate) * CloseRate);
            if (_preRate < rate)
            {
                _preRate = rate;
            }
        }
    }
}
