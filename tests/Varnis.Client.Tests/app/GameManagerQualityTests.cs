/*
 * Checks that an unknown stored quality text is warned of once per text, whether it is read
 * through UpdateFps or QualityLevel. The host starts without a network, and the game object alone
 * is enough for these reads.
 */
using Engine.Device;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.App;

public sealed class GameManagerQualityTests : IDisposable
{
    private readonly GameHost _game = new(client => client.Facts.InternetReachability = InternetReachability.NotReachable);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_unknown_stored_quality_is_warned_of_once_however_often_it_is_read()
    {
        Configuration.QualityLevel = "ultra";

        for (var second = 0; second < 5; second++)
        {
            _game.Game.UpdateFps();
        }

        // A different unknown text earns a warning of its own, but its second read adds none.
        Configuration.QualityLevel = "cinema";
        _ = _game.Game.QualityLevel;
        _ = _game.Game.QualityLevel;

        Assert.Equal(
            ["WARNING Not Handled Type : ultra", "WARNING Not Handled Type : cinema"],
            _game.LinesOf("GameManager").Where(l => l.StartsWith("WARNING", StringComparison.Ordinal)));
    }
}
