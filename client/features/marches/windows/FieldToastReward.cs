using System.Globalization;
using Engine.UI;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The rewards a march of the local player won at a map object, shown over it in up to three slots; when its clip
/// ends, each shown reward flies from its slot to its place in the interface and the notice closes. A reward with more
/// results shows and sends the first three.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldToastReward : KingdomUiBehaviour
{
    public const string Animation = "sys_root";
    public const string AppearClip = "appear";

    /// <summary>The three slots, in order.</summary>
    public static IEnumerable<ControlNames> AllControlNames => [Slot(1), Slot(2), Slot(3)];

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        OnUpdate += Restart;
        AddAnimationEndHandler(Animation, AppearClip, Launch);
    }

    private static ControlNames Slot(int n) => new(
        "sys_icon_image" + n,
        "sys_quantity_text" + n,
        "sys_rarity_image" + n,
        "sys_reward" + n,
        "sys_value_text" + n);

    private static IEnumerable<(ControlNames Slot, RewardResultManipulator Result)> Shown() =>
        AllControlNames.Zip(UiParameterContainer.Reward?.RewardResultManipulatorCenter.Values ?? []);

    private void Restart()
    {
        foreach (var slot in AllControlNames)
        {
            SetActive(slot.Root, false);
        }

        foreach (var (slot, result) in Shown())
        {
            SetActive(slot.Root, true);
            SetImage(slot.RarityImage, result.SlotBackImagePath);
            SetImage(slot.IconImage, result.IconPath);
            SetLabelPlainText(slot.Value, result.ValueText);
            SetLabelPlainText(slot.Quantity, result.DeltaCount.ToString(CultureInfo.InvariantCulture));
        }

        SetActive(Animation, false);
        SetActive(Animation, true);
        SetAnimationTrigger(Animation, AppearClip);
    }

    // Each flight has an anchor of its own, so that all the shown rewards fly.
    private void Launch()
    {
        foreach (var (slot, result) in Shown())
        {
            UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(
                result.IconPath,
                Find<RectTransform>(slot.IconImage)?.SceneObject,
                result.ParticleMaterialPath,
                null,
                ParticleMarkerContainer.FindByType(result.ReceivingEffectType));
            UiSystem.Required.Open<RewardParticleIcon>(new object());
        }

        Close();
    }

    /// <summary>The names of one reward slot's controls.</summary>
    public readonly record struct ControlNames(string IconImage, string Quantity, string RarityImage, string Root, string Value);
}
