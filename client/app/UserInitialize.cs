namespace Varnis.Client;

/// <summary>
/// The staged initialization of the player's account, played by the kingdom scene's build. Until the login flow
/// stands on it, it succeeds at once.
/// </summary>
public sealed class UserInitialize : Command
{
    protected override void OnStart() => Ok();
}
