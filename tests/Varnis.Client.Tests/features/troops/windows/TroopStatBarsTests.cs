using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Troops.Windows;

public sealed class TroopStatBarsTests : IDisposable
{
    private readonly ClientHost _client = new();

    public TroopStatBarsTests() => _client.StartStandIns();

    public void Dispose() => _client.Dispose();

    // Both sides of a comparison read tiles per minute, so the faster kind reads higher (as written, the next side read 60 over it).
    [Theory]
    [InlineData(12f, 12.0)]
    [InlineData(15f, 15.0)]
    [InlineData(10.96f, 10.96)]
    public void MoveSpeed_ReadsTilesPerMinute(float tilesPerMinute, double shown)
    {
        Assert.Equal(shown, TroopStatBars.Value(new TroopData { SquadMovingTilePerMinute = tilesPerMinute }, 4), 3);
    }

    [Theory]
    [InlineData(50.0, 1, 1f)]
    [InlineData(0.5, 1, 0.5f)]
    [InlineData(-3.0, 2, 0f)]
    public void ABarWithoutItsFullLength_CountsItAsOne_AndStaysWithinItsFrame(double value, int key, float fill)
    {
        Assert.Equal(fill, TroopStatBars.Fill(value, key));
    }
}
