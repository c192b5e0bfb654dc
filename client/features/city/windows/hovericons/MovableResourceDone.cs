using Varnis.Client.UI.Components;

namespace Varnis.Client.UI.HoverIcons;

/// <summary>
/// Over a resource field with produce to collect: its button collects; the slot's press when a collection of the
/// field's resource starts flies the produce to its balance and closes the icon.
/// </summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.ResourcePath)]
public sealed class MovableResourceDone : HoverIcon
{
    public const string Button = "sys_button";
    public const string FullBackground = "sys_bg_full";
    public const string CommonBackground = "sys_bg_common";

    protected override string OkSound => string.Empty;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        AddButtonClickHandler(Button, string.Empty, () => PlayCommand<MovableResourceObtain>(null, null, ParameterCenter.BuddyMovableResource));
    }

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyMovableResourceAcquireableQuantityRequired = true;
        listener.MovableResourceListening = true;
    }

    protected override void Redraw()
    {
        var field = ParameterCenter.BuddyMovableResource;
        var full = field?.Full == true;
        SetActive(FullBackground, full);
        SetActive(CommonBackground, !full);
        SetImage(TypeImage, field?.PointCenter.Active?.Data?.ButtonIconPath);
    }

    // A field without a balance of its resource still lands its produce on the food display.
    protected override bool Pressed()
    {
        var point = ParameterCenter.BuddyMovableResource?.PointCenter.Active;
        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(
            point?.Data?.IconPath,
            SceneObject,
            point?.ParticleMaterialPath,
            null,
            ParticleMarkerContainer.FindByType(point?.ReceivingEffectType ?? Data.ReceivingEffectType.ResourceFood));
        UiSystem.Required.Open<RewardParticleIcon>(this);
        return true;
    }
}
