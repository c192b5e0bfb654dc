namespace Varnis.Client;

/// <summary>The hook through which the troop models and divisions hand their debug texts to whoever shows them.</summary>
public static class LogHelper
{
    private static readonly InstanceEvent<Action<string>> DebugEvent = new();

    public static event Action<string>? OnDebug
    {
        add => DebugEvent.Add(value);
        remove => DebugEvent.Remove(value);
    }

    /// <summary>True while someone hears the debug texts: a text that must be formatted is made only then.</summary>
    public static bool Heard => DebugEvent.Handlers is not null;

    public static void WriteDebugLog(string text) => DebugEvent.Handlers?.Invoke(text);
}
