using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One troop (or trap) kind of a tier list: its slot, its count, whether it is available and whether a job holds it.</summary>
public sealed class TroopTrainingCenterEntry : ToggleRow
{
    public const string IconToggle = "sys_icon_btn";
    public const string CountText = "sys_tier_troop_count_text";
    public const string SelectedCountText = "sys_tier_troop_count02_text";
    public const string Background = "sys_bg_img";
    public const string UpgradingMark = "sys_upgrading";
    public const string TierIconActive = "sys_tier_icon_active";
    public const string TierIconInactive = "sys_tier_icon_unactive";
    public const string FrameActive = "sys_frame_active";
    public const string FrameInactive = "sys_frame_unactive";
    public const string Slot = "base_troop_slot";

    public bool Available { get; private set; }

    public TroopData? TroopData { get; private set; }

    protected override string ToggleName => IconToggle;

    protected override void OnInitialize() => AddToggleClickHandler(IconToggle, OnIconToggleClick);

    public void OnIconToggleClick(bool isOn)
    {
        SetActive(SelectedCountText, isOn);
        SetActive(CountText, !isOn);
        SetAnimationTrigger(Background, isOn ? "select" : "deselect");
    }

    public void SetData(TroopData? row)
    {
        TroopData = row;
        ShowSlots();
    }

    /// <summary>Fills the entry; its upgrading mark is left as it is (only <see cref="Refresh"/> changes it).</summary>
    public void SetData(bool available, TroopData? row, long count)
    {
        Available = available;
        TroopData = row;
        UpdateAvailableStatus(available);
        ShowSlots();
        ShowCount(count);
    }

    public void Refresh(bool available, long count, bool upgrading)
    {
        UpdateAvailableStatus(available);
        SetActive(UpgradingMark, upgrading);
        ShowSlots();
        ShowCount(count);
        Available = available;
    }

    public void UpdateAvailableStatus(bool available)
    {
        SetActive(TierIconActive, available);
        SetActive(FrameActive, available);
        SetActive(TierIconInactive, !available);
        SetActive(FrameInactive, !available);
        if (Toggle is { } toggle && Find<Image>(available ? TierIconActive : TierIconInactive) is { } check)
        {
            toggle.Graphic = check;
        }
    }

    /// <summary>Shows or hides the entry's active tier mark, as a quest guide points at it.</summary>
    public void SetIndicator(bool indicate) => SetActive(TierIconActive, indicate);

    private void ShowSlots()
    {
        foreach (var slot in FindAll<BaseTroopSlot>(Slot))
        {
            slot.Set(TroopData);
        }
    }

    private void ShowCount(long count)
    {
        SetLabelQuantity(CountText, count);
        SetLabelQuantity(SelectedCountText, count);
    }
}
