namespace Varnis.Client;

/// <summary>Which consents a country asks of the player before play.</summary>
public static class CountryConsent
{
    public const string Korea = "KR";

    // The member states of the European Union, in ISO 3166-1 two-letter codes.
    private static readonly HashSet<string> EuCodes = new(StringComparer.Ordinal)
    {
        "AT", "BE", "BG", "CY", "CZ", "DE", "DK", "EE", "ES", "FI", "FR", "GR", "HR", "HU", "IE", "IT", "LT", "LU",
        "LV", "MT", "NL", "PL", "PT", "RO", "SE", "SI", "SK",
    };

    /// <summary>True for a European Union member's code; the codes compare case-sensitively.</summary>
    public static bool CountryinEu(string? code) => !string.IsNullOrEmpty(code) && EuCodes.Contains(code);
}
