namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The labels whose text is left not fitting for now, each with the reason; a window's name alone lists every case of
/// that window. Each is a fault of its window still to mend, listed so that a new
/// case of the kind fails at once.
/// </summary>
public static class TextLeftUnfitting
{
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };
}
