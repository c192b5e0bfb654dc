using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>What the alliance's present box may give: every reward row of its modules with a kind and a quantity, the highest kinds first.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceBoxPresentRewardPreview : MainUiBehaviour
{
    public const string RewardList = "sys_reward_list";
    public const string CashShopButton = "sys_cash_shop_button";

    public IReadOnlyList<AllianceBoxRewardItem> Rows => List.GetAllEntries<AllianceBoxRewardItem>(RewardList);

    /// <summary>The rows a module shows: its set's rows with a kind and a quantity, by kind from the highest, equals in table order.</summary>
    public static IEnumerable<RewardRandomData> Shown(RewardModuleData module, IEnumerable<RewardRandomData> rows)
    {
        ArgumentNullException.ThrowIfNull(module);
        return rows.Where(row => row.SetId == module.RewardRandomSetId && row.Type != RewardRandomType.None && row.Quantity > 0)
            .OrderByDescending(static row => row.Type);
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceBoxListening = true;
        AddClosingButtonClickHandler(CashShopButton, AllianceBoxRewards.OpenCashShop);
        OnUpdate += () =>
        {
            List.Clear<AllianceBoxRewardItem>(RewardList);
            var table = DataManager.Required.DataCaches.RewardRandom.Rows;
            foreach (var module in My.User?.AllianceBoxCenter.LastBoxRewards ?? [])
            {
                foreach (var row in Shown(module, table))
                {
                    List.Add<AllianceBoxRewardItem>(RewardList, item => item.Reward = new RewardManipulator(row, module.Quantity))?.Open();
                }
            }
        };
    }
}
