namespace Varnis.Client;

/// <summary>Opens the hero-road hero builder for a squad builder: the builder describes itself first.</summary>
/// <remarks>Argument 0: the squad builder (<see cref="IHeroSqaudBuilder"/>).</remarks>
public sealed class HeroBuilderPopupOpener : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [IHeroSqaudBuilder builder, ..])
        {
            Logger.WriteWarningLine("NO BUILDER.");
            Cancel();
            return;
        }

        UiParameterContainer.HeroSqaudBuilderDisplayInfo = builder.GetHeroSqaudBuilderDisplayInfo();
        UiSystem.Required.Open<UI.HeroBuilderPopup>();
        Ok();
    }
}
