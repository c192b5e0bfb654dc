namespace Varnis.Client;

/// <summary>
/// The client's first command, played once by the root object: the platform entry. Until the platform sign-in
/// flow stands on it, it succeeds at once.
/// </summary>
public sealed class EntryPoint : Command
{
    protected override void OnStart() => Ok();
}
