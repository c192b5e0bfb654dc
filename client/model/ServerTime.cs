namespace Varnis.Client;

/// <summary>Comparisons of server dates with the server-corrected clock, always in UTC.</summary>
public static class ServerTime
{
    /// <summary>A server date as UTC: one read back as local time is turned back, an unspecified one taken as UTC.</summary>
    public static DateTime AsUtc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Local => time.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(time, DateTimeKind.Utc),
        _ => time,
    };

    /// <summary>True when <paramref name="time"/> lies strictly after the server-corrected now.</summary>
    public static bool IsAfterNow(DateTime time) => AsUtc(time) > TimeHelper.UtcNow;
}
