namespace Varnis.Client;

/// <summary>An optional update: ok opens the game's store page and quits; closing lets the game go on.</summary>
public sealed class NoticeSoftUpdate : UpdateNotice
{
    protected override void OpenStore() => GameManager.Required.OpenUpdateUrl(null);
}
