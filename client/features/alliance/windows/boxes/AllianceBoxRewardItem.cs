/*
 * Shows one reward line, filled from either a possible reward or a received result. The setters
 * fill the slot at once, but the labels are written only on activation, so the value must be set
 * before the row opens. If both are set, the reward's texts win.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>A reward row of the gift box result and preview windows: a reward that may come, or a reward result received.</summary>
public sealed class AllianceBoxRewardItem : SubUiBehaviour
{
    public const string Slot = "base_stackable_slot_item";
    public const string NameText = "sys_product_name";
    public const string CountText = "sys_product_count";
    public const string ValueBackground = "sys_value_text_bg";
    public const string ValueLabel = "sys_value_text";

    private RewardManipulator? _reward;
    private RewardResultManipulator? _rewardResult;

    public RewardManipulator? Reward
    {
        get => _reward;
        // Setting null clears the value but leaves the slot as it was.
        set
        {
            _reward = value;
            if (value is not null)
            {
                Find<BaseStackableSlot>(Slot)?.Set(value);
            }
        }
    }

    public RewardResultManipulator? RewardResult
    {
        get => _rewardResult;
        set
        {
            _rewardResult = value;
            if (value is not null)
            {
                Find<BaseStackableSlot>(Slot)?.Set(value);
            }
        }
    }

    public string Title => _reward?.Title ?? _rewardResult?.Name ?? string.Empty;

    public string ValueText => _reward?.ValueText ?? _rewardResult?.ValueText ?? string.Empty;

    public bool ValueVisible => _reward?.ValueVisible ?? _rewardResult?.ValueVisible ?? false;

    /// <summary>
    /// A possible reward has no received amount, so it counts 0 and its count label stays hidden. A
    /// result with a delta of 1500 shows "x1,500" under an English culture.
    /// </summary>
    public int Count => _reward is null ? _rewardResult?.DeltaCount ?? 0 : 0;

    protected override void OnInitialize() => OnActivated += () =>
    {
        SetLabelText(NameText, Title);
        SetActive(CountText, _reward is null && Count != 0);
        SetLabelText(CountText, "x" + Count.ToString("N0", CultureInfo.CurrentCulture));
        SetActive(ValueBackground, ValueVisible);
        SetLabelText(ValueLabel, ValueText);
        return true;
    };
}
