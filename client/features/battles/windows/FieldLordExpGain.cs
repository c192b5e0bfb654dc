using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The experience the local lord gained in a battle, shown over the battle for a moment; when it has played, the
/// experience star flies to the lord's experience display.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldLordExpGain : KingdomUiBehaviour
{
    public const string Animation = "ani_root";
    public const string BeginClip = "field_lord_exp_gain_begin";
    public const string GainText = "sys_gain_exp_text";
    public const string RewardPoint = "sys_reward_exp";
    public const string RewardIcon = "lord/reward_exp";

    /// <summary>The amount as the notice writes it: a plus sign only before a real gain.</summary>
    public static string Amount(long gain) => (gain >= 1 ? "+" : string.Empty) + gain.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyBattleRequired = true;
        BuddyAttached = true;
        OnUpdate += Restart;
        AddAnimationEndHandler(Animation, BeginClip, FlyAndClose);
    }

    private void Restart()
    {
        SetLabelPlainText(GainText, Amount(My.Lord?.LevelupCenter.LastAddedExp ?? 0));
        SetActive(Animation, false);
        SetActive(Animation, true);
        SetAnimationTrigger(Animation, BeginClip);
    }

    private void FlyAndClose()
    {
        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(RewardIcon, Find(RewardPoint), null, null, ParticleMarkerContainer.FindByType(ReceivingEffectType.Exp));
        UiSystem.Required.Open<RewardParticleStar>(this);
        Close();
    }
}
