/*
 * Shows one reward result and flies its icon at most once per activation. Activation clears Played
 * and fills the row. After that the end of the entry animation and the shutdown both call Fly, and
 * only the first of them has an effect.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One result of a cash shop reward; at the end of its entry animation, or when shut, it flies its icon once.</summary>
public sealed class CashShopWindowResultEntity : SubUiBehaviour
{
    public const string IconImage = "sys_icon_image";
    public const string QuantityText = "sys_quantity_text";
    public const string RarityImage = "sys_rarity_image";
    public const string ValueBackground = "sys_value_text_bg";
    public const string ValueText = "sys_value_text";
    public const string Animation = "sys_ani_entity";
    public const string EndClip = "end";

    public RewardResultManipulator? RewardResultManipulator { get; set; }

    public bool Played { get; private set; }

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            // Reset before the content check, so that a row activated again can fly again.
            Played = false;
            if (RewardResultManipulator is not { } result)
            {
                return false;
            }

            SetImage(IconImage, result.IconPath);
            SetLabelText(QuantityText, result.DeltaCount.ToString(CultureInfo.InvariantCulture));
            SetImage(RarityImage, result.SlotBackImagePath);
            SetActive(ValueBackground, result.ValueVisible);
            SetLabelText(ValueText, result.ValueText);
            return true;
        };
        AddAnimationEndHandler(Animation, EndClip, Fly);
        OnShutdown += Fly;
    }

    private void Fly()
    {
        if (Played || RewardResultManipulator is not { } result)
        {
            return;
        }

        // Set before the flight opens, so a shutdown after the animation's end does not fly the
        // icon twice.
        Played = true;
        // The flight's data is handed over through this shared field, so it has to be filled
        // before the Open call below. The start object is null if the row has no such animator.
        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(
            result.IconPath, FindAnimator(Animation)?.SceneObject, result.ParticleMaterialPath, result.SlotBackImagePath, ParticleMarkerContainer.FindByType(result.ReceivingEffectType));
        UiSystem.Required.Open<RewardParticleStackable>(this);
    }
}
