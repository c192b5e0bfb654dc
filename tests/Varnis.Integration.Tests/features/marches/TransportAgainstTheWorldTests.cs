/*
 * Sends carts of food from the client to the nearest castle of another player. The theory derives
 * the amount, weight and tile from the reason for refusal, so each case breaks one condition, and
 * then runs TransportResource to its end. Success must leave one transport march to the castle; a
 * refusal must give its message, one error sound and no new march. One case turns the client's
 * checks off to let the server refuse.
 */
using Engine.Audio;
using Engine.Objects;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>Carts of resources sent from the client to castles of the demo seed's world, each refusal told with the error sound.</summary>
public sealed class TransportAgainstTheWorldTests : IAsyncLifetime
{
    private MarchWorld _world = null!;

    private static Managers Managers => MarchWorld.Managers;

    public async Task InitializeAsync() => _world = await MarchWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Theory]
    [InlineData("", "")]
    [InlineData("no castle on the tile", MarchCommand.ScoutNoTargetKey)]
    [InlineData("more than the cart holds", TransportResource.OverCapacityKey)]
    [InlineData("nothing to carry", TransportResource.NothingKey)]
    [InlineData("a refusal of the server", "$str_ui_target_info_change")]
    public void A_cart_leaves_for_the_castle_or_tells_with_the_error_sound_why_not(string why, string notice)
    {
        _world.Session.Harness.Client.Enter();
        var home = My.User!.CastleCenter.Active!.Hex;
        var castle = Managers.CastleManager.All
            .Where(c => c.Record.UserInstanceId != My.UserInstanceId && c.UserCenter.Active is not null)
            .OrderBy(c => Hex.GetLineDistance(c.Hex, home)).First();
        var food = My.User.PointCenter.Food!;
        // Zero leaves nothing to carry, and one more than the stock, as 5,001 of 5,000, cannot be
        // paid; 1000 serves the other cases.
        var amount = why switch
        {
            "nothing to carry" => 0L,
            "a refusal of the server" => food.Quantity + 1,
            _ => 1000L,
        };
        // The weight is passed apart from the amount, so the cart is overfilled by one while the
        // amount stays at 1000.
        var weight = why == "more than the cart holds" ? My.User.OptionValueCenter.TransportVolume + 1f : 1f;
        var tile = why == "no castle on the tile" ? new Hex(castle.Hex.X + 3, castle.Hex.Y + 3) : castle.Hex;
        var amounts = new Dictionary<long, (long, long)> { [food.Record.InstanceId] = (food.Record.InstanceId, amount) };
        // With the checks on, the client could refuse the overdrawn amount itself; off, the
        // request reaches the server and its refusal is what gets told.
        Configuration.ClientCheckOff = why == "a refusal of the server";
        var marches = Managers.HeroSquadManager.All.Count;
        var sounds = Played.Count;

        var ok = _world.Run<TransportResource>(castle, My.User, castle.Record.InstanceId, castle.UserCenter.Active!.Record.AllianceInstanceId, (IReadOnlyDictionary<long, (long, long)>)amounts, weight, tile);
        // The switch is static, so it is set back before the assertions; a failing one would
        // otherwise leave the checks off for later tests.
        Configuration.ClientCheckOff = false;

        Assert.Equal(why.Length == 0, ok);
        if (ok)
        {
            var march = Managers.HeroSquadManager.All.Single(static m => m.ScheduleCenter.TransportPurpose);
            Assert.Equal((castle.Hex, false), (march.Record.TargetEventHex, march.Record.Serverless));
            return;
        }

        Assert.Equal("message " + notice, _world.Windows.Last());
        // Counts only sounds played since the command was sent, and exactly one error sound is
        // allowed, so a doubled notice fails too.
        Assert.Equal(1, Played.Skip(sounds).Count(static path => path == "audio/sfx/alert/error"));
        Assert.Equal(marches, Managers.HeroSquadManager.All.Count);
    }

    private static List<string> Played => MarchWorld.Played;
}
