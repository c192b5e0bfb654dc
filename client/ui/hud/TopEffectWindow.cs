using System.Globalization;
using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>
/// The window of the effects drawn over every other window, opened with the HUD and kept open: every change of the
/// local player's total power is queued and shown as its signed difference, one clip at a time and at most one start
/// a second, and every alliance research donation plays a donation effect taken from a pool that reuses ended ones.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class TopEffectWindow : WholeGameUiBehaviour
{
    public const string PowerAnimator = "sys_power_ani_root";
    public const string PowerValueText = "sys_power_value";
    public const string IncreaseTrigger = "increase";
    public const string DecreaseTrigger = "decrease";
    public const string IncreaseState = "power_change_display_increase";
    public const string DecreaseState = "power_change_display_decrease";
    public const string DonationTemplate = "sys_alliance_research_prefab";
    public const string DonationRoot = "sys_alliance_research_object_root";

    private readonly Queue<long> _powerChangeHistory = new();
    private readonly List<AllianceDonationEffect> _allianceExpPool = [];
    private long _lastPower;
    private bool _playing;
    private Subscription? _donation;

    /// <summary>The donation effects made so far, in the order they were made.</summary>
    public IReadOnlyList<AllianceDonationEffect> DonationEffects => _allianceExpPool;

    private static long TotalPower => My.User?.LordPower ?? 0;

    protected override void OnInitialize()
    {
        // Always open over the game: the back key is for the windows beneath.
        BackButtonIgnore = true;
        Listener.PowerListening = true;
        Ticking = true;
        AddAnimationEndHandler(PowerAnimator, IncreaseState, StopPlaying);
        AddAnimationEndHandler(PowerAnimator, DecreaseState, StopPlaying);
        OnActivated += () =>
        {
            _donation?.Dispose();
            _donation = Listen(GameStateHelper.DonateForAllianceEvent, OnDonateForAlliance);

            // A clip cut short by an earlier closing never ends: the new opening starts from an idle display.
            _powerChangeHistory.Clear();
            _playing = false;
            SetActive(PowerValueText, false);
            _lastPower = TotalPower;
            return true;
        };
        OnUpdate += QueuePowerChange;
        OnTick += ShowNextPowerChange;
    }

    private void QueuePowerChange()
    {
        var current = TotalPower;
        if (current != _lastPower)
        {
            _powerChangeHistory.Enqueue(current - _lastPower);
            _lastPower = current;
        }
    }

    private void ShowNextPowerChange()
    {
        if (_playing || !_powerChangeHistory.TryDequeue(out var difference))
        {
            return;
        }

        _playing = true;

        // Back to the idle state first, so that a clip played before is noticed ending again.
        Find<Animator>(PowerAnimator)?.Rebind();
        ResetAnimatorStateHandler();
        SetAnimationTrigger(PowerAnimator, difference >= 1 ? IncreaseTrigger : DecreaseTrigger);
        SetLabelText(PowerValueText, string.Format(CultureInfo.CurrentCulture, difference >= 1 ? "+{0}" : "{0}", difference));
        SetActive(PowerValueText, true);
    }

    private void StopPlaying()
    {
        _playing = false;
        SetActive(PowerValueText, false);
    }

    private void OnDonateForAlliance(long sourceQuantity, bool recommanded)
    {
        if (Find<AllianceDonationEffect>(DonationTemplate) is not { } template)
        {
            return;
        }

        var effect = _allianceExpPool.Find(static e => e.IsAlive() && e.IsEnd);
        if (effect is null)
        {
            effect = SceneObject.Instantiate(template, Find(DonationRoot) ?? SceneObject);
            _allianceExpPool.Add(effect);
        }

        effect.SceneObject.SetActive(true);
        effect.DoEffect(sourceQuantity, recommanded);
    }
}
