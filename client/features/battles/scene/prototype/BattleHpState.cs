/*
 * Plays hit feedback on three marker animators, driven by an attack model's success and failure
 * events. Initialize resets the markers and subscribes; Instance_OnAttackTry is public and has to
 * be called from outside for each try. The current count is the next marker to play and the target
 * count is the last one the attack reached. Both outcomes move the current count on, so markers
 * are used up from first to third.
 */
using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Up to three hit markers over a test attack: each attack try readies one, a success plays every marker the
/// attack reached one after another, a failure plays one.
/// </summary>
public sealed class BattleHpState : Behaviour
{
    public const string StayTrigger = "stay";
    public const string ReadyTrigger = "ready";
    public const string SuccessTrigger = "success";
    public const string FailTrigger = "fail";
    public const float SuccessInterval = 0.1f;

    private int _currentCount;
    private int _targetCount;
    private Animator? _animatorOne;
    private Animator? _animatorTwo;
    private Animator? _animatorThree;

    public Animator? AnimatorOne
    {
        get => _animatorOne;
        set => _animatorOne = value;
    }

    public Animator? AnimatorTwo
    {
        get => _animatorTwo;
        set => _animatorTwo = value;
    }

    public Animator? AnimatorThree
    {
        get => _animatorThree;
        set => _animatorThree = value;
    }

    public int CurrentCount => _currentCount;

    public void Initialize(TempAttackModel3 tempAttackModel)
    {
        ArgumentNullException.ThrowIfNull(tempAttackModel);
        for (var marker = 1; marker <= 3; marker++)
        {
            SetAniTrigger(marker, StayTrigger);
        }

        _currentCount = _targetCount = 1;
        tempAttackModel.OnAttackSuccess += OnAttackSuccess;
        tempAttackModel.OnAttackFail += OnAttackFail;
    }

    public void Instance_OnAttackTry(TempAttackModel3 model, int count)
    {
        _targetCount = count;
        // The smaller count is used because the current count can already have passed the
        // attack's: after three successes it is 4, so a try with count 3 readies marker 3.
        SetAniTrigger(Math.Min(_currentCount, count), ReadyTrigger);
    }

    /// <summary>
    /// Plays one marker, then schedules itself until the current count passes the target. From
    /// current 1 and target 3, markers 1, 2 and 3 play at about 0, 0.1 and 0.2 s and the current
    /// count ends at 4. The first marker plays even when the target is already behind.
    /// </summary>
    public void DoSuccess()
    {
        SetAniTrigger(_currentCount, SuccessTrigger);
        _currentCount++;
        if (_targetCount >= _currentCount)
        {
            Invoke(nameof(DoSuccess), SuccessInterval);
        }
    }

    public void DoFail()
    {
        SetAniTrigger(_currentCount, FailTrigger);
        _currentCount++;
    }

    public void SetAniTrigger(int count, string trigger)
    {
        // Counts outside 1 to 3, and markers with no animator set, are silently ignored.
        var marker = count switch
        {
            1 => AnimatorOne,
            2 => AnimatorTwo,
            3 => AnimatorThree,
            _ => null,
        };
        marker?.SetTrigger(trigger);
    }

    private void OnAttackSuccess(TempAttackModel3 model, int count)
    {
        _targetCount = count;
        DoSuccess();
    }

    private void OnAttackFail(TempAttackModel3 model, int count)
    {
        _targetCount = count;
        DoFail();
    }
}
