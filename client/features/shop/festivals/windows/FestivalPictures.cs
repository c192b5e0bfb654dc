namespace Varnis.Client.UI;

/// <summary>A festival picture shows only where its row names one, so a row without art keeps the window's look.</summary>
public static class FestivalPictures
{
    /// <summary>The calendar's own festival mark and row back, shown where a row draws nothing of its own.</summary>
    public const string DefaultIcon = "festival/icon/default";

    public const string DefaultBack = "festival/schedule/default";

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
