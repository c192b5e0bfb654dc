using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// What a cash shop request has just brought: one row per result of the reward handed over. Closed by the player,
/// it first lets every row that has not flown yet fly its icon; ended by its own animation, it flies none.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CashShopWindowResult : PlayingFieldUiBehaviour, UiBehaviourList.IMaster<CashShopWindowResultEntity, RewardResultManipulator>
{
    public const string Items = "sys_items";
    public const string Animation = "sys_ani";
    public const string EndClip = "end";

    public IEnumerable<CashShopWindowResultEntity> GetRemovedEntries(IEnumerable<CashShopWindowResultEntity> entries) => [.. entries];

    public IEnumerable<RewardResultManipulator> GetAddedValues(IEnumerable<CashShopWindowResultEntity> entries) =>
        [.. UiParameterContainer.Reward?.RewardResultManipulatorCenter.Values ?? []];

    public void OnAdded(CashShopWindowResultEntity entry, RewardResultManipulator value) => entry.RewardResultManipulator = value;

    protected override void OnInitialize()
    {
        ParameterCenter.RewardRequired = true;
        OnUpdate += () => List.UpdateEntries(Items, this);
        OnClose += () =>
        {
            foreach (var row in List.GetAllEntries<CashShopWindowResultEntity>(Items))
            {
                row.Shutdown();
            }

            return true;
        };
        AddAnimationEndHandler(Animation, EndClip, Shutdown);
    }
}
