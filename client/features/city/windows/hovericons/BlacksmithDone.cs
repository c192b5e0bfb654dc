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
        SetButtonEnable(OkButton, !LordGearForgeCommand.Awaiting);
        if (ParameterCenter.Blacksmith?.CraftingLordGear is { } gear)
        {
            SetImage(TypeImage, gear.IconPath);
        }
    }

    // A press while a forge request waits would stop that request, though the server may carry it out.
    protected override bool Pressed() => LordGearForgeCommand.Awaiting
        ? false
        : ParameterCenter.Blacksmith is not { } blacksmith || PlayAndClose<LordGearForgeComplete>(null, blacksmith);
}
