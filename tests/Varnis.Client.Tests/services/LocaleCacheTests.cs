/*
 * Checks how long a LocaleCache entry lives and where the cache's time comes from. The cache
 * compares against its own Now, which the first test moves by hand and LocaleStringSystem sets
 * from the device clock in a frame. The constructor puts that clock at Made first, so entries
 * start from there.
 */
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

public sealed class LocaleCacheTests : IDisposable
{
    private static readonly DateTime Made = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly ClientHost _host = new();

    public LocaleCacheTests() => _host.Host.DeviceTime.SetUtcNow(Made);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A day is 86,400 seconds and the limit is inclusive; one second more and Select gives null.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(86_400, true)]
    [InlineData(86_401, false)]
    public void An_entry_lives_a_day_from_when_it_was_made(int secondsLater, bool live)
    {
        var cache = new LocaleCache();
        cache.Upsert("$str_ui_ok", "OK");

        cache.Now = Made.AddSeconds(secondsLater);

        Assert.Equal(live, cache.Select("$str_ui_ok") is not null);
    }

    [Fact]
    public void The_text_service_takes_the_time_once_a_frame()
    {
        var service = ClientHost.Add<LocaleStringSystem>(nameof(LocaleStringSystem));
        _host.Host.DeviceTime.Advance(TimeSpan.FromDays(2));
        // A frame of zero length, so the clock shows exactly the two days advanced.
        _host.Host.Step(0f);

        Assert.Equal(Made.AddDays(2), service.Cache.Now);
    }
}
