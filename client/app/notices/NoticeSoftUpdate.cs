namespace Varnis.Client;

/// <summary>An optional update: ok opens the game's store page and quits; closing lets the game go on.</summary>
public sealed class NoticeSoftUpdate : UpdateNotice
{
    // Start-up, sign-in and scene changes also run while the services are still coming up or already going, and in
    // tests that start only some of them: without the root object, that step is skipped.
    protected override void OpenStore() => GameManager.Instance?.OpenUpdateUrl(null);
}
