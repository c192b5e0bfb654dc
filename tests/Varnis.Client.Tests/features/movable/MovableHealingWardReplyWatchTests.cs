/*
 * Checks that healing wards do not leave handlers behind on the network system's receive event. A
 * started game supplies that system; the test then adds, deletes and resets wards and compares the
 * handler count after each step.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Movable;

/// <summary>The healing wards' watch of the request channel, which lives as long as the client, against a started game.</summary>
public sealed class MovableHealingWardReplyWatchTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private static int Watchers => EventListeners.Count(NetworkSystem.Instance!, nameof(NetworkSystem.OnReceived));

    [Fact]
    public void A_ward_removed_by_a_reply_or_forgotten_at_a_reset_stops_watching_the_channel()
    {
        var wards = _game.Game.Managers.MovableHealingWardManager;
        // Other parts of the game may listen as well, so the counts are compared with this
        // baseline: two wards add 2, one deletion leaves 1, and the reset returns to it.
        var before = Watchers;

        wards.Upsert([Ward(1), Ward(2)]);
        Assert.Equal(before + 2, Watchers);

        wards.Upsert([Ward(1, deleted: true)]);
        Assert.Equal(before + 1, Watchers);

        wards.Reset();
        Assert.Equal(before, Watchers);
    }

    private static MovableHealingWardDataRecord Ward(long id, bool deleted = false) => new()
    {
        InstanceId = 9900 + id, Key = 3, Level = 1, UserInstanceId = GameHost.LocalUser, MovableBuildingSlotDataKey = id, Deleted = deleted,
        MovableBuildingLevelType = MovableBuildingLevelType.HealingWard,
    };
}
