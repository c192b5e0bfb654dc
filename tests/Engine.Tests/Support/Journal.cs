namespace Engine.Tests.Support;

/// <summary>What the recording behaviours did, in order; each test starts it empty.</summary>
internal static class Journal
{
    private static readonly List<string> Entries = [];

    public static void Clear() => Entries.Clear();

    public static void Add(string entry) => Entries.Add(entry);

    public static string Text => string.Join(" ", Entries);
}
