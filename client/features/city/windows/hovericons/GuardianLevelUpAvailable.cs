namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the guardian temple while the runes for the guardian's next level are at hand.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class GuardianLevelUpAvailable : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.GuardianLevelUpAvailableRequired = true;
        listener.GuardianListening = true;
        listener.StackableListening = true;
    }

    protected override void Redraw() => SetImage(TypeImage, HoverIconPathData.GuardianLevelUp);

    protected override bool Pressed()
    {
        SceneSystem.Required.Current?.Active<GuardianSubScene>();
        return false;
    }
}
