using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The notices of the city's jobs. A player still in the tutorial has no city yet, though the sample city's jobs run
/// and end: their notices wait until the city first shows, and then come in the order they were given.
/// </summary>
public static class HeldCityNotices
{
    private static readonly InstanceSlot<List<string>> Held = new(static _ => []);

    // The model also runs in hosts without the scene service (the model and packet tests start the basics or less):
    // what needs it is then skipped.
    /// <summary>The tutorial runs and the city it leads into has not shown yet: the tutorial's scenes are loaded while it runs.</summary>
    public static bool NoCityYet => NamedTutorialDirector.Instance is not null && SceneSystem.Required.Current?.ActiveSubScene is not LobbySubScene;

    public static void Show(string text)
    {
        if (NoCityYet)
        {
            Held.Current.Add(text);
            return;
        }

        ClientWindows.Current.ShowMessage(text);
    }

    /// <summary>The city shows: the notices held until now are shown.</summary>
    public static void ShowWaiting()
    {
        var held = Held.Current;
        if (held.Count == 0)
        {
            return;
        }

        var texts = held.ToArray();
        held.Clear();
        foreach (var text in texts)
        {
            ClientWindows.Current.ShowMessage(text);
        }
    }

    /// <summary>A new play run starts: what the last one held is forgotten.</summary>
    public static void Clear() => Held.Current.Clear();
}
