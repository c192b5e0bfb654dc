namespace Varnis.Integration.Tests.Explorer;

/// <summary>The windows of the game that no exploration reaches, each with the reason.</summary>
public static class UnreachedWindows
{
    public static IReadOnlyDictionary<string, string> Reasons { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };
}
