using System.Globalization;

namespace Varnis.Client;

/// <summary>How a ranking row writes its position: up to 100 as it is, beyond that "100+"; unranked also "100+".</summary>
public static class RankTexts
{
    public const int Shown = 100;

    public static string Position(int? rank) => rank is { } at and > 0 and <= Shown
        ? at.ToString(CultureInfo.CurrentCulture)
        : Shown.ToString(CultureInfo.CurrentCulture) + "+";
}
