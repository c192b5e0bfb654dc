namespace Varnis.Client;

/// <summary>
/// A hero-road stage's attack from the hero builder: the stage window fights the battle itself, so the command only
/// closes the hero builder and ends (rather than staying the running command until another replaces it).
/// </summary>
/// <remarks>Arguments (not read): the stage window's tile, its player and 0.</remarks>
public sealed class HeroRoadBattle : Command
{
    protected override void OnStart()
    {
        UiSystem.Required.Close<UI.HeroBuilderPopup>();
        Ok();
    }
}
