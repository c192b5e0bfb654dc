using Engine.Loop;

namespace Engine.Tests.Support;

/// <summary>What the recording behaviours of the current engine instance did, in order; each test's host starts it empty.</summary>
internal static class Journal
{
    private static readonly InstanceSlot<List<string>> Entries = new(static _ => []);

    public static void Clear() => Entries.Current.Clear();

    public static void Add(string entry) => Entries.Current.Add(entry);

    public static string Text => string.Join(" ", Entries.Current);
}
