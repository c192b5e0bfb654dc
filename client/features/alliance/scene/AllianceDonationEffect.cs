using System.Globalization;
using Core;
using Engine.Animation;
using Engine.Objects;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The floating reward of one alliance research donation: the alliance experience it earned, raised by a lucky
/// multiplier rolled on the spot. When its clip ends the effect hides itself and counts as ended, so that the window
/// holding it may play it again.
/// </summary>
public sealed class AllianceDonationEffect : Behaviour
{
    public const string AcquireTrigger = "acquire";
    public const string CriticalTrigger = "critical";
    public const string AcquireState = "acquire_exp";
    public const string CriticalState = "critical";

    private AnimatorStateHandler? _handler;
    private bool _endHandlersAdded;
    private bool _isEnd;
    private TextLabel? _expExp;
    private TextLabel? _criticalRate;

    /// <summary>The text of the experience gained, bound in the template.</summary>
    public TextLabel? ExpText
    {
        get => _expExp;
        set => _expExp = value;
    }

    /// <summary>The text of the lucky multiplier, bound in the template.</summary>
    public TextLabel? CriticalRateText
    {
        get => _criticalRate;
        set => _criticalRate = value;
    }

    /// <summary>True once the effect has played to its end; it may then be played again.</summary>
    public bool IsEnd => _isEnd;

    /// <summary>Made on first use over the first animator of the effect.</summary>
    private AnimatorStateHandler? Handler
    {
        get
        {
            if (_handler is null && SceneObject.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
            {
                _handler = new AnimatorStateHandler(animator);
            }

            return _handler;
        }
    }

    /// <summary>
    /// The lucky multiplier for a draw <paramref name="r"/> in [0, 1]: the multiplier at the index of the first running
    /// sum of the chances above the draw, 1 when the draw passes every sum or the multipliers run out.
    /// </summary>
    public static int LuckyMultiplier(IReadOnlyList<double> chances, IReadOnlyList<int> multipliers, double r)
    {
        ArgumentNullException.ThrowIfNull(chances);
        ArgumentNullException.ThrowIfNull(multipliers);
        var passed = 0;
        var sum = 0d;
        foreach (var chance in chances)
        {
            sum += chance;
            if (sum <= r)
            {
                passed++;
            }
        }

        return passed < multipliers.Count ? multipliers[passed] : 1;
    }

    /// <summary>
    /// Plays the effect once: rolls the multiplier, shows the experience (scaled by the recommendation bonus for a
    /// recommended research of the player's alliance) and the multiplier, and starts the clip that fits it. The
    /// donated <paramref name="sourceQuantity"/> does not enter what is shown.
    /// </summary>
    public void DoEffect(long sourceQuantity, bool recommanded)
    {
        _isEnd = false;
        if (Handler is { } handler)
        {
            handler.Animator.Rebind();

            // The clip ending now may be the one that ended last time: the handler must not take it as already seen.
            handler.Clear();
        }

        var settings = DataManager.Required.SettingsDataCaches.BaseAllianceSettings;
        var rewardExp = settings?.Find(ItemKey.BaseAllianceSettings.RewardAllianceExp)?.Value ?? 0d;
        var chances = settings?.Find(ItemKey.BaseAllianceSettings.DonationLuckyChances)?.DoubleArray ?? [];
        var multipliers = settings?.Find(ItemKey.BaseAllianceSettings.DonationLuckyMultipliers)?.IntArray ?? [];
        // The bonus is a fraction on top of the plain reward.
        var factor = recommanded && My.Alliance is not null ? 1d + (settings?.Find(ItemKey.BaseAllianceSettings.RecommendBonus)?.Value ?? 0d) : 1d;

        var multiplier = LuckyMultiplier(chances, multipliers, MyRandom.Range(0f, 1f));
        var shown = factor * rewardExp * multiplier;
        if (shown > 0d && ExpText is { } exp)
        {
            exp.Text = string.Format(CultureInfo.CurrentCulture, "+{0:N0}", shown);
        }

        if (CriticalRateText is { } rate)
        {
            rate.Text = string.Format(CultureInfo.CurrentCulture, "X {0}", multiplier);
        }

        UiControlBehaviour.SetAnimatorTrigger(Handler?.Animator, multiplier >= 2 ? CriticalTrigger : AcquireTrigger);
    }

    protected override void OnEnable()
    {
        if (_endHandlersAdded || Handler is not { } handler)
        {
            return;
        }

        _endHandlersAdded = true;
        handler.AddEndHandler(AcquireState, End);
        handler.AddEndHandler(CriticalState, End);
    }

    protected override void Update() => Handler?.Do();

    // A copy watches its own animator, and has not played yet.
    protected override void OnCloned()
    {
        _handler = null;
        _endHandlersAdded = false;
        _isEnd = false;
    }

    private void End()
    {
        SceneObject.SetActive(false);
        _isEnd = true;
    }
}
