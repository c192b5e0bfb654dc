using System.Collections;
using Engine.Diagnostics;
using Engine.Objects;
using Varnis.Client;
using Varnis.Client.UI;

/// <summary>
/// The hunting combo: monsters killed in a row raise its count and the march speed bonus that goes with it, which
/// windows hear a frame after each kill; a combo that ends long enough plays the named-monster notice. One per
/// engine instance, kept across scene loads; kills and combo ends are reported to it from outside.
/// </summary>
[OptionalService("until a scene holds one: nothing in the game makes it or reports kills to it yet")]
public sealed class HuntingComboBehaviour : Behaviour
{
    private const int _comboCountMax = 10;
    private const float _decreaseTimeMax = 10f;
    private const int _namedCount = 5;
    private const float _waitTimeMax = 15f;
    private const float SpeedRatePerKill = 0.3f;

    private static readonly SingleInstance<HuntingComboBehaviour> Single = new();

    private float _addSpeedRate;
    private DateTime _comboEndTime;
    private int _currentCombo;
    private float _waitTime;
    private Managers? _heard;

    public event Action<int, float>? OnChangeComboState;

    public event Action? OnEndCombo;

    public static HuntingComboBehaviour? Instance => Single.Current;

    public int CurrentCombo => _currentCombo;

    public float AddSpeedRate => _addSpeedRate;

    /// <summary>How long the combo waits for the next kill, as it was recorded with the last one.</summary>
    public float WaitTime => _waitTime;

    public DateTime ComboEndTime => _comboEndTime;

    public void MonsterKilled(int comboCount, DateTime monsterComboEndTime)
    {
        _currentCombo = comboCount;
        _waitTime = _waitTimeMax - ((float)_currentCombo / _comboCountMax * _decreaseTimeMax);
        _addSpeedRate = comboCount * SpeedRatePerKill;
        _comboEndTime = monsterComboEndTime;
        if (comboCount == 1)
        {
            UiSystem.Required.Open<HuntingCombo>();
        }

        StartRoutine(AnnounceNextFrame());
        EngineLog.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "MonsterKilled : {0}", comboCount));
    }

    public void EndCombo(int maxComboCount)
    {
        if (maxComboCount >= _namedCount)
        {
            UiSystem.Required.Open<TakenNamed>();
        }

        OnEndCombo?.Invoke();
    }

    /// <summary>Forgets every listener.</summary>
    public void Reset()
    {
        OnChangeComboState = null;
        OnEndCombo = null;
    }

    protected override void Awake() => Single.Claim(this);

    // The combo hears battle results, players and marches while enabled; it reads nothing from them yet. The managers
    // heard are kept, so that a disable after a game change leaves the old game's managers without the handlers.
    protected override void OnEnable()
    {
        OnDisable();
        var managers = GameManager.Required.Managers;

        managers.BattleResultManager.OnUpsert += OnBattleResultsUpserted;
        managers.UserManager.OnUpsert += OnUsersUpserted;
        managers.HeroSquadManager.OnUpsert += OnHeroSquadsUpserted;
        _heard = managers;
    }

    protected override void OnDisable()
    {
        if (_heard is not { } managers)
        {
            return;
        }

        managers.BattleResultManager.OnUpsert -= OnBattleResultsUpserted;
        managers.UserManager.OnUpsert -= OnUsersUpserted;
        managers.HeroSquadManager.OnUpsert -= OnHeroSquadsUpserted;
        _heard = null;
    }

    private static void OnBattleResultsUpserted(IReadOnlyList<BattleResult> results)
    {
    }

    private static void OnUsersUpserted(IReadOnlyList<User> users)
    {
    }

    private static void OnHeroSquadsUpserted(IReadOnlyList<HeroSquad> squads)
    {
    }

    // The values are read when the frame has passed: two kills in one frame announce the later one twice.
    private IEnumerator AnnounceNextFrame()
    {
        yield return null;
        OnChangeComboState?.Invoke(_currentCombo, _addSpeedRate);
    }
}
