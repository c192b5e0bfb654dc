namespace Varnis.Client.UI;

/// <summary>Stands in for the craft buttons of a piece the player lacks while the forge building is being upgraded; its template carries the notice.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearCraftImpossible : PlayingFieldUiBehaviour
{
    public override bool Verify() =>
        base.Verify() && UiParameterContainer.ForgeGearTap == Forge.GearTap.Common && UiParameterContainer.ForgeLordGear is { IsHave: false } && ForgeCraftRoads.Upgrading;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.BuildingListening = true;
        Listener.ConstructionWorkerListening = true;
    }
}
