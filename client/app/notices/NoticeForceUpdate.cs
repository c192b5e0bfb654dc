namespace Varnis.Client;

/// <summary>An update the game cannot run without: ok opens the update address, and any way out quits.</summary>
public sealed class NoticeForceUpdate : UpdateNotice
{
    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnClose += Quit;
        OnBack += Quit;
    }

    /// <summary>A blank address opens the game's store page; any other must be a web page.</summary>
    protected override void OpenStore()
    {
        var address = UiParameterContainer.Path;
        if (string.IsNullOrWhiteSpace(address))
        {
            GameManager.Required.OpenUpdateUrl(null);
            return;
        }

        WebAddress.TryOpen(address, url => GameManager.Required.OpenUpdateUrl(url));
    }

    private static bool Quit()
    {
        GameManager.Required.Quit();
        return true;
    }
}
