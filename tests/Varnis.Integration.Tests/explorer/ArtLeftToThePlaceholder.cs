namespace Varnis.Integration.Tests.Explorer;

/// <summary>The pictures and models the game asks for that are left to the placeholder on purpose, each with the reason.</summary>
public static class ArtLeftToThePlaceholder
{
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["picture ui/dynamic/" + Varnis.Client.UI.SampleEntry.Icon] = "the catalogue's sample row list shows the placeholder picture in every row: the list is a sample of rows, not of pictures",
    };
}
