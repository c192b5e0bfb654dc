namespace Varnis.Client;

/// <summary>Opens the march window for a target: the target side describes itself first.</summary>
/// <remarks>Argument 0: the target side (<see cref="IHeroSqaudBuilder"/>).</remarks>
public sealed class HeroSquadBuilderPopupOpener : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [IHeroSqaudBuilder target, ..])
        {
            Logger.WriteWarningLine("NO TARGET.");
            Cancel();
            return;
        }

        Open(target);
        Ok();
    }

    internal static void Open(IHeroSqaudBuilder target)
    {
        UiParameterContainer.HeroSqaudBuilderDisplayInfo = target.GetHeroSqaudBuilderDisplayInfo();
        UiSystem.Required.Open<UI.HeroSquadBuilderPopup>();
    }
}
