namespace Varnis.Client;

/// <summary>The hero status scene's opening: shows the hero information window.</summary>
/// <remarks>Argument 0: the hero status sub-scene.</remarks>
public sealed class HeroStatus : Command
{
    protected override void OnStart()
    {
        // A command also runs in hosts without the window registry (the command tests, which record what it tells
        // through ClientWindows): the window step is then skipped.
        UiSystem.Instance?.Open<UI.HeroInfo>();
        Ok();
    }
}
