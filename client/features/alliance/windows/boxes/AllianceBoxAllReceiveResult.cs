/*
 * Lists the rewards held in the shared UiParameterContainer, merged by AllianceBoxRewards, and
 * rebuilds the rows on every update. The results must be in the container before the window
 * updates.
 */
namespace Varnis.Client.UI;

/// <summary>What "receive all" gave, one row per item received.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceBoxAllReceiveResult : MainUiBehaviour
{
    public const string RewardList = "sys_reward_list";
    public const string CashShopButton = "sys_cash_shop_button";

    public IReadOnlyList<AllianceBoxRewardItem> Rows => List.GetAllEntries<AllianceBoxRewardItem>(RewardList);

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceBoxListening = true;
        AddClosingButtonClickHandler(CashShopButton, static () => { });
        OnUpdate += () =>
        {
            // Without clearing, each further update would add the same rewards again.
            List.Clear<AllianceBoxRewardItem>(RewardList);
            foreach (var result in AllianceBoxRewards.Merged(UiParameterContainer.RewardResultManipulator))
            {
                // The reward is assigned before Open, so the row has it when it activates.
                List.Add<AllianceBoxRewardItem>(RewardList, row => row.RewardResult = result)?.Open();
            }
        };
    }
}
