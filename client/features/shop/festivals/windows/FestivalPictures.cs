namespace Varnis.Client.UI;

/// <summary>A festival picture shows only where its row names one, so a row without art keeps the window's look.</summary>
public static class FestivalPictures
{
    public static void Show(UiControlBehaviour owner, string name, string? path)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var named = !string.IsNullOrEmpty(path);
        owner.SetActive(name, named);
        if (named)
        {
            owner.SetImage(name, path);
        }
    }
}
