using System.Globalization;

namespace Varnis.Client;

/// <summary>The fixed placeholder abilities of the battle tests by hero resource key (compared exactly).</summary>
public static class TempHeroAbilityHelper
{
    public static TempHeroAbility GetHeroAbility(string? resourceKey) => resourceKey switch
    {
        "hero_01" => new() { Attack = 50f, Defence = 90f, Loaded = 80f },
        "hero_12" => new() { Attack = 30f, Defence = 90f, Loaded = 80f },
        _ when Number(resourceKey) is >= 2 and <= 34 => new() { Attack = 100f, Defence = 90f, Loaded = 80f },
        _ => new(),
    };

    /// <summary>The two-digit number of a "hero_NN" key; none for any other form.</summary>
    private static int? Number(string? key) =>
        key is { Length: 7 } && key.StartsWith("hero_", StringComparison.Ordinal) && char.IsAsciiDigit(key[5]) && char.IsAsciiDigit(key[6])
            ? int.Parse(key.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture)
            : null;
}
