namespace Varnis.Client.Tests.Support;

/// <summary>
/// Sets the process's local time zone for the life of the object. The zone is process-wide, so a test that uses
/// this belongs to <see cref="LocalTimeZoneCollection"/>, which runs alone.
/// </summary>
internal sealed class LocalTimeZone : IDisposable
{
    private const string Variable = "TZ";
    private readonly string? _previous;

    private LocalTimeZone(string zoneId)
    {
        _previous = Environment.GetEnvironmentVariable(Variable);
        Environment.SetEnvironmentVariable(Variable, zoneId);
        TimeZoneInfo.ClearCachedData();
    }

    public static LocalTimeZone Set(string zoneId) => new(zoneId);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(Variable, _previous);
        TimeZoneInfo.ClearCachedData();
    }
}
