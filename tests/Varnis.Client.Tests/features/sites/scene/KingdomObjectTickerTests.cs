/*
 * Checks that KingdomObjectTickerBehaviour republishes the objects given to it once a second,
 * through their manager's OnUpsert, until they expire or are removed. Watch moves the time on, and
 * the tests read the published ids from _published.
 */
using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites.Scene;

public sealed class KingdomObjectTickerTests : IDisposable
{
    private readonly MarchesHost _host = new();
    private readonly List<string> _published = [];

    public KingdomObjectTickerTests()
    {
        new SceneObject("ticker").AddComponent<KingdomObjectTickerBehaviour>();
        Sites.Upsert([Site(1), Site(2)]);
        _host.Shout();
        // Subscribed after the first upsert has been shouted, so _published holds only what comes
        // later.
        Sites.OnUpsert += sites => _published.AddRange(sites.Select(static site => $"{site.Record.InstanceId}"));
    }

    private TreasureManager Sites => _host.Managers.TreasureManager;

    public void Dispose() => _host.Dispose();

    /// <summary>Each second, up to and including the first tick later than the expiry.</summary>
    [Theory]
    [InlineData(-5.0, 3.0, "1")]
    [InlineData(1.5, 4.0, "1,1")]
    [InlineData(2.0, 4.0, "1,1,1")]
    public void An_object_is_republished_every_second_until_a_tick_after_its_expiry(double expiresIn, double watched, string expected)
    {
        // With an expiry at 1.5 the tick at 1 publishes, and the tick at 2, the first one past it,
        // publishes for the last time. At exactly 2.0 the tick at 2 is not yet later, so a third
        // follows.
        KingdomObjectTickerBehaviour.Add(Sites.FindByInstanceId(1)!, TimeHelper.UtcNow.AddSeconds(expiresIn));

        Watch(watched);

        Assert.Equal(expected, string.Join(',', _published));
    }

    [Fact]
    public void A_second_object_restarts_the_kinds_tick_and_removing_the_last_stops_it()
    {
        KingdomObjectTickerBehaviour.Add(Sites.FindByInstanceId(1)!, TimeHelper.UtcNow.AddMinutes(1));
        Watch(0.6);
        KingdomObjectTickerBehaviour.Add(Sites.FindByInstanceId(2)!, TimeHelper.UtcNow.AddMinutes(1));
        // 1.2 seconds after the first Add nothing is out, as the second Add restarted the second
        // at 0.6. The tick falls at 1.6, within the next watch, and carries both.
        Watch(0.6);
        Assert.Empty(_published);
        Watch(0.5);
        Assert.Equal(["1", "2"], _published);

        KingdomObjectTickerBehaviour.Remove(Sites.FindByInstanceId(1)!);
        KingdomObjectTickerBehaviour.Remove(Sites.FindByInstanceId(2)!);
        _published.Clear();
        Watch(3);
        Assert.Empty(_published);
    }

    /// <summary>
    /// Both starting values are tried, since a tick that left a fixed value behind would pass one
    /// row only.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tick_puts_the_log_setting_back_as_it_was(bool silenced)
    {
        Configuration.NoDataRecordUpdateLog = silenced;
        KingdomObjectTickerBehaviour.Add(Sites.FindByInstanceId(1)!, TimeHelper.UtcNow.AddMinutes(1));

        Watch(1.1);

        Assert.Equal(["1"], _published);
        Assert.Equal(silenced, Configuration.NoDataRecordUpdateLog);
    }

    /// <summary>
    /// Advances in steps of 0.1 seconds, the last one cut to what remains, and shouts after each.
    /// The 1e-6 limit keeps a rounding remainder from adding another step.
    /// </summary>
    private void Watch(double seconds)
    {
        // The engine's frames run the ticks and move the device clock with them.
        for (var left = seconds; left > 1e-6; left -= 0.1)
        {
            _host.Items.Model.Client.Host.Step((float)Math.Min(0.1, left));
            _host.Shout();
        }
    }

    /// <summary>
    /// The id shifts the tile, so the two sites do not share one.
    /// </summary>
    private static TreasureDataRecord Site(long id) => new() { InstanceId = id, Hex = new Hex(300, 300 + (int)id), Quantity = 100, ExpireTime = TimeHelper.UtcNow.AddHours(1) };
}
