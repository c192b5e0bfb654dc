using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// What the trade ship's regular reward gave, and the time to the next one; once taken, the reward's icon flies to
/// the HUD's box marker when there is one.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TradeShipRewardPopup : RegularRewardPopup
{
    protected override DateTime NextRewardTime => ParameterCenter.TradeShip?.RewardCenter.NextRewardTime ?? default;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.TradeShipRequired = true;

    protected override void OnTaken()
    {
        if (ParticleMarkerContainer.FindByType(ReceivingEffectType.Box) is not { } target)
        {
            return;
        }

        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(IconPath, Find(ItemImage), null, null, target);

        // The popup closes as the icon flies, so the flight keeps a buddy of its own.
        UiSystem.Required.Open<RewardParticleStackable>(new object());
    }
}
