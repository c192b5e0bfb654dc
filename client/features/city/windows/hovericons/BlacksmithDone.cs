namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over a blacksmith whose forging has completed: shows the gear and takes it.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class BlacksmithDone : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BlacksmithDoneRequired = true;
        listener.BlacksmithListening = true;
        listener.LordGearListening = true;
    }

    protected override void Redraw()
    {
        if (ParameterCenter.Blacksmith?.CraftingLordGear is { } gear)
        {
            SetImage(TypeImage, gear.IconPath);
        }
    }

    protected override bool Pressed() => ParameterCenter.Blacksmith is { } blacksmith
        ? PlayAndClose<LordGearForgeComplete>(null, blacksmith)
        : true;
}
