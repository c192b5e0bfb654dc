using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// A received world boss reward: up to four items in fixed slots for a moment, then each item's icon flies from its
/// slot to where that kind of item is collected, and the window closes. Items beyond the fourth are not shown.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class BossMonsterAReward : MainUiBehaviour
{
    public const int SlotCount = 4;

    // The window moves on at the first tick after this long, about three seconds after it is shown.
    private static readonly TimeSpan ShowTime = TimeSpan.FromMilliseconds(2000);

    // The game clock stands in for a stopwatch, so the wait follows the clock the tests drive.
    private DateTime _activatedAt;

    /// <summary>The controls of the four slots, in slot order.</summary>
    public static IEnumerable<ControlNames> AllControlNames
    {
        get
        {
            for (var slot = 1; slot <= SlotCount; slot++)
            {
                yield return new ControlNames
                {
                    IconImage = "sys_icon_image" + slot,
                    Quantity = "sys_quantity_text" + slot,
                    RarityImage = "sys_rarity_image" + slot,
                    Root = "sys_reward" + slot,
                    Value = "sys_value_text" + slot,
                };
            }
        }
    }

    private static IEnumerable<(RewardResultManipulator Item, ControlNames Slot)> Shown =>
        (UiParameterContainer.Reward?.RewardResultManipulatorCenter.Values ?? []).Zip(AllControlNames);

    protected override void OnInitialize()
    {
        ParameterCenter.RewardRequired = true;
        OnActivated += () =>
        {
            _activatedAt = TimeHelper.UtcNow;
            Ticking = true;
            return true;
        };
        OnUpdate += Fill;
        OnTick += () =>
        {
            if (TimeHelper.UtcNow - _activatedAt > ShowTime)
            {
                OnNext();
            }
        };
    }

    private void Fill()
    {
        foreach (var slot in AllControlNames)
        {
            SetActive(slot.Root, false);
        }

        foreach (var (item, slot) in Shown)
        {
            SetActive(slot.Root, true);
            SetImage(slot.RarityImage, item.SlotBackImagePath);
            SetImage(slot.IconImage, item.IconPath);
            SetLabelPlainText(slot.Value, item.ValueText);
            SetLabelPlainText(slot.Quantity, item.DeltaCount.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void OnNext()
    {
        foreach (var (item, slot) in Shown.ToList())
        {
            UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(
                item.IconPath, Find(slot.IconImage), item.ParticleMaterialPath, null, ParticleMarkerContainer.FindByType(item.ReceivingEffectType));
            UiSystem.Required.Open<RewardParticleIcon>(this);
        }

        Close();
    }

    /// <summary>The names of the controls of one reward slot.</summary>
    public struct ControlNames
    {
        public string IconImage { get; set; }

        public string Quantity { get; set; }

        public string RarityImage { get; set; }

        public string Root { get; set; }

        public string Value { get; set; }
    }
}
