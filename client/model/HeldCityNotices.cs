using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The notices of the city's jobs, which tell of what the world did, not of a tap: each waits until it can be read
/// without hiding what the player is looking at. A player still in the tutorial has no city yet, though the sample
/// city's jobs run and end: their notices wait until the city first shows. Then they come one at a time, in the order
/// they were given, each once no other notice shows and no open window's title, tabs or close button lies where it shows.
/// </summary>
public static class HeldCityNotices
{
    private static readonly InstanceSlot<List<string>> Held = new(static _ => []);

    /// <summary>The tutorial runs and the city it leads into has not shown yet: the tutorial's scenes are loaded while it runs.</summary>
    public static bool NoCityYet => NamedTutorialDirector.Instance is not null && SceneSystem.Required.Current?.ActiveSubScene is not LobbySubScene;

    public static void Show(string text)
    {
        Held.Current.Add(text);
        ShowWaiting();
    }

    /// <summary>
    /// Shows the first notice held, where nothing keeps it waiting; the window registry asks every frame.
    /// </summary>
    public static void ShowWaiting()
    {
        var held = Held.Current;
        if (held.Count == 0 || NoCityYet || !UiSystem.Required.NoticeWayClear)
        {
            return;
        }

        var text = held[0];
        held.RemoveAt(0);
        ClientWindows.Current.ShowMessage(text);
    }

    /// <summary>A new play run starts: what the last one held is forgotten.</summary>
    public static void Clear() => Held.Current.Clear();
}
