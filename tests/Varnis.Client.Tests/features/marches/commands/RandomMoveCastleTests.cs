/*
 * Plays RandomMoveCastle with one item and checks both answers of the server. An accepted move
 * ends in OK, marks the castle's TileCenter as randomly moved and brings up the field sub-scene; a
 * refused one ends in cancel, stays in the city and shows NotMovedKey. The constructor installs
 * and publishes castle and item, and the test writes the reply before it plays the command.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Commands;

/// <summary>The random castle move against a loopback server whose reply the test writes.</summary>
public sealed class RandomMoveCastleTests : IDisposable
{
    private const long Item = 601;

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public RandomMoveCastleTests()
    {
        _game.EnterCity();
        ClientWindows.Current = _windows;
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = new Hex(300, 300) }]);
        Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = Item, Key = 860002, Quantity = 1, UserInstanceId = GameHost.LocalUser }]);
        Managers.Shout();
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    private static Castle Castle => Managers.CastleManager.FindByInstanceId(21)!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_moved_castle_is_followed_on_the_map_and_a_refused_move_is_told(bool refused, bool moved)
    {
        // Only the migration request is answered with the row's outcome; other requests get
        // NoReply, so a refusal cannot touch them.
        _game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/" + nameof(CastleRandomMigration), StringComparison.Ordinal)
            ? new MyGameDataReply { Error = refused, Result = refused ? "NotUsable" : string.Empty }
            : new NoReply()));
        bool? ok = null;
        var command = CommandSystem.Instance!.Play<RandomMoveCastle>(Castle, Managers.StackableManager.FindByInstanceId(Item))!;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;

        Assert.True(_game.RunUntil(() => ok is not null));

        Assert.Equal(moved, ok);
        Assert.Equal(moved, Castle.TileCenter.RandomMove);
        // The result is ignored because the refused row must never reach the field: there the wait
        // runs to its limit, and the next line judges both rows.
        _game.RunUntil(() => SceneSystem.Instance!.Current!.ActiveSubScene is FieldSubScene, 30);
        Assert.Equal(moved, SceneSystem.Instance!.Current!.ActiveSubScene is FieldSubScene);
        Assert.Equal(refused, _windows.Calls.Contains("message " + RandomMoveCastle.NotMovedKey));
    }
}
