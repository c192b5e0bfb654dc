/*
 * Shows one mail reward as an icon with a count, and opens other UI for it: a tooltip on a click,
 * a flying particle through PlayParticle. Reward must be set before the row opens, as
 * MailRewardRows does, because the activation handler reads it to fill the labels. The windows
 * opened from here take their input from the shared UiParameterContainer, which is therefore
 * written before each Open call.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One reward a mail holds: its icon, rarity frame and count; a click names it in a tooltip.</summary>
public sealed class MailRewardEntity : SubUiBehaviour
{
    public const string IconImage = "sys_icon_image";
    public const string QuantityText = "sys_quantity_text";
    public const string RarityImage = "sys_rarity_image";
    public const string ValueBackground = "sys_value_text_bg";
    public const string ValueText = "sys_value_text";
    public const string Button = "sys_stackable_btn";

    /// <summary>
    /// Assigning this alone redraws nothing; the new reward appears at the next activation.
    /// </summary>
    public RewardResultManipulator? Reward { get; set; }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(Button, ShowName);
        OnActivated += () =>
        {
            // A row activated without a reward returns false and leaves its labels as they were.
            if (Reward is not { } reward)
            {
                return false;
            }

            SetImage(IconImage, reward.IconPath);
            SetLabelText(QuantityText, reward.DeltaCount.ToString(CultureInfo.CurrentCulture));
            SetImage(RarityImage, reward.SlotBackImagePath);
            SetActive(ValueBackground, reward.ValueVisible);
            SetLabelText(ValueText, reward.ValueText);
            return true;
        };
    }

    /// <summary>Flies the reward from its icon to the mail rewards' mark, when one is on screen.</summary>
    public void PlayParticle()
    {
        if (Reward is not { } reward || ParticleMarkerContainer.FindByType(Varnis.Data.ReceivingEffectType.MailReward) is not { } marker)
        {
            return;
        }

        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(reward.IconPath, Find(IconImage), reward.ParticleMaterialPath, reward.SlotBackImagePath, marker);
        if (reward.ResultType == Varnis.Data.RewardResultType.Point)
        {
            UiSystem.Required.Open<RewardParticleIcon>(this);
        }
        else
        {
            UiSystem.Required.Open<RewardParticleStackable>(this);
        }
    }

    private void ShowName()
    {
        if (Reward is null)
        {
            return;
        }

        // Handed over before Open, since the call passes the tooltip no arguments; the base
        // rectangle is this row's own.
        UiParameterContainer.LocaleStringKey = Reward.Name;
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiParameterContainer.BaseControlRect = SceneObject.GetComponent<Engine.UI.RectTransform>();
        UiSystem.Required.Open<Tooltip>();
    }
}
