using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A list of rewards just received; when it closes, each flies to the achievement reward target.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class RewardCommonPopup : MainUiBehaviour
{
    public const string RewardList = RewardCommonPopup2.RewardList;

    protected override void OnInitialize()
    {
        OnActivated += RewardCommonPopup_OnActivated;
        OnClose += RewardCommonPopup_OnClose;
        OnShutdown += RewardCommonPopup_OnShutdown;
    }

    private bool RewardCommonPopup_OnActivated()
    {
        UpdateRewards();
        return true;
    }

    private bool RewardCommonPopup_OnClose()
    {
        PlayRewardReciveEffect();
        return true;
    }

    private void RewardCommonPopup_OnShutdown() => PlayRewardReciveEffect();

    private void UpdateRewards()
    {
        foreach (var row in List.GetAllEntries<RewardSlotItem>(RewardList))
        {
            row.SceneObject.Destroy();
        }

        foreach (var reward in UiParameterContainer.ActivityReward ?? [])
        {
            List.Add<RewardSlotItem>(RewardList, row => row.Reward = reward)?.Open();
        }
    }

    // Each flight is attached to its row, so the second call (close, then shutdown) finds it open and starts no other.
    private void PlayRewardReciveEffect()
    {
        foreach (var row in List.GetAllEntries<RewardSlotItem>(RewardList))
        {
            if (row.SceneObject.IsDestroyRequested || row.Reward is not { } reward)
            {
                continue;
            }

            UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(
                reward.IconPath, row.SceneObject, reward.ParticleMaterialPath, reward.SlotBackImagePath, ParticleMarkerContainer.FindByType(ReceivingEffectType.AchievementReward));
            UiSystem.Required.Open<RewardParticleStackable>(row);
        }
    }
}
