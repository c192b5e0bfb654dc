namespace Varnis.Client;

/// <summary>The hero status scene's opening: shows the hero information window.</summary>
/// <remarks>Argument 0: the hero status sub-scene.</remarks>
public sealed class HeroStatus : Command
{
    protected override void OnStart()
    {
        UiSystem.Required.Open<UI.HeroInfo>();
        Ok();
    }
}
