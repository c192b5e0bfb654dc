namespace Varnis.Client.UI;

/// <summary>
/// The way between the settings windows: a window that sends the player on pushes itself on the return path, and
/// the window left by back reopens the one on top when it is of the expected class.
/// </summary>
public static class SettingsNavigation
{
    /// <summary>Pushes <paramref name="from"/>, closes it and opens <typeparamref name="T"/>.</summary>
    public static void Forward<T>(UiBehaviour from)
        where T : UiBehaviour
    {
        ArgumentNullException.ThrowIfNull(from);
        UiParameterContainer.PreviousUI.Push(from);
        from.Close();
        UiSystem.Required.Open<T>();
    }

    /// <summary>
    /// The back of a settings window: reopens <typeparamref name="T"/> when it is on top of the return path and pops
    /// it; another top, or none, opens nothing. The back is always accepted.
    /// </summary>
    public static bool Return<T>()
        where T : UiBehaviour
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count > 0 && previous.Peek() is T)
        {
            UiSystem.Required.Open<T>();
            previous.Pop();
        }

        return true;
    }
}
