/*
 * Lists the results of the reward in the window parameters and sends each off as a flight at
 * shutdown. Each update goes through List.UpdateEntries, which uses the IMaster methods to learn
 * what to remove and add, and OnAdded binds a result to its row. The flights start from those
 * rows, so the rows must still exist when shutdown runs.
 */
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The results of one received reward; when it shuts, each result flies to where it lands on the HUD.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class RewardCommonPopup2 : MainUiBehaviour, UiBehaviourList.IMaster<RewardSlotItem, RewardResultManipulator>
{
    public const string RewardList = "sys_reward_list";

    public IEnumerable<RewardResultManipulator> GetAddedValues(IEnumerable<RewardSlotItem> entries) =>
        UiParameterContainer.Reward?.RewardResultManipulatorCenter.Values.ToList() ?? [];

    /// <summary>
    /// Every row goes and every result is added, so an update rebuilds the list instead of
    /// comparing.
    /// </summary>
    public IEnumerable<RewardSlotItem> GetRemovedEntries(IEnumerable<RewardSlotItem> entries) => entries.ToList();

    public void OnAdded(RewardSlotItem entry, RewardResultManipulator value) => entry.RewardResult = value;

    protected override void OnInitialize()
    {
        ParameterCenter.RewardRequired = true;
        OnUpdate += RewardCommonPopup2_OnUpdate;
        OnClose += static () => true;
        OnShutdown += RewardCommonPopup2_OnShutdown;
    }

    private void RewardCommonPopup2_OnUpdate() => List.UpdateEntries(RewardList, this);

    private void RewardCommonPopup2_OnShutdown()
    {
        foreach (var row in List.GetAllEntries<RewardSlotItem>(RewardList))
        {
            if (row.IsDestroyed || row.SceneObject.IsDestroyRequested || row.RewardResult is not { } result)
            {
                continue;
            }

            // One shared slot carries the flight's data, so it is filled just before each Open.
            UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(
                result.IconPath, row.SceneObject, result.ParticleMaterialPath, result.SlotBackImagePath, ParticleMarkerContainer.FindByType(result.ReceivingEffectType));
            UiSystem.Required.Open<RewardParticleStackable>(row);
        }
    }
}
