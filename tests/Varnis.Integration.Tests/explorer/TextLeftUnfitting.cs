namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The labels whose text is left not fitting for now, each with the reason; a window's name alone lists every case of
/// that window. Each is a fault of its window still to mend (the developer's catalogue aside), listed so that a new
/// case of the kind fails at once.
/// </summary>
public static class TextLeftUnfitting
{
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["ReinforcementStatus"] = "to mend: a squad's troop names, in the tier rows of its list, are cut by the mask of the box they stand in",
        ["SampleListWindow"] = "the developer's catalogue of sample pictures, in the developer build only: a picture's path under its small sample reads at its box's size",
    };
}
