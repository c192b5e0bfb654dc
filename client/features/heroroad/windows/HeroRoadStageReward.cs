/*
 * Refills the reward list at each activation: old rows are cleared, then every result of the
 * reward passed in becomes an opened row. A missing reward leaves the list empty.
 */
namespace Varnis.Client.UI;

/// <summary>What collecting stage rewards gave: one row per result of the reward, with the amount gained.</summary>
[UiLayer(UiLayers.Window)]
public sealed class HeroRoadStageReward : MainUiBehaviour
{
    public const string RewardList = "sys_reward_list";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.HeroRoadListening = true;
        OnActivated += () =>
        {
            List.Clear<HeroRoadRewardItem>(RewardList);
            foreach (var result in ParameterCenter.Reward?.Record.Results ?? [])
            {
                List.Add<HeroRoadRewardItem>(RewardList, row =>
                {
                    row.Type = result.Type;
                    row.DataKey = result.DataKey;
                    // Shows the difference, not the new total: 120 now and 100 before gives 20.
                    row.Quantity = result.Quantity - result.PreviousQuantity;
                })?.Open();
            }

            return true;
        };
    }
}
