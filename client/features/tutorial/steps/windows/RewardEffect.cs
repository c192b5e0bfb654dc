using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// A reward's icon flying from one of the tutorial's windows to where that kind of reward lands on screen, each play
/// a flight of its own, and goes on.
/// </summary>
public sealed class RewardEffect : TutorialWindowStep
{
    public override void Play()
    {
        var type = Enum.Parse<ReceivingEffectType>(Current.Value3 ?? string.Empty, ignoreCase: false);
        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(Current.Value1, FindWindow(Current.Value2)!.SceneObject, Current.Value3, null, ParticleMarkerContainer.FindByType(type));
        // A buddy of its own per play, so that a flight still under way is not taken over. The tutorial's own
        // flights: the playing views' ones are refused while a tutorial scene is the active one.
        var buddy = new object();
        if (type == ReceivingEffectType.Power)
        {
            UiSystem.Required.Open<UI.TutorialRewardParticleStar>(buddy);
        }
        else
        {
            UiSystem.Required.Open<UI.TutorialRewardParticleIcon>(buddy);
        }

        Finish = true;
    }

    protected override void Check()
    {
        RequireText(1, Current.Value1);
        RequireWindow(2, Current.Value2);
    }
}
