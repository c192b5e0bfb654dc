/*
 * Checks that an alliance event record gets an object on the field map and loses it when a deleted
 * record arrives. The constructor opens the field scene and then subscribes to the broadcaster,
 * whose add and remove calls are written to a list the test compares in order.
 */
using Engine.Objects;
using Varnis.Client.Tests.Features.Kingdom;
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Warfare.Scene;

/// <summary>The altar event (row 1) of alliance 50 on the map, with the camera at the closest zoom.</summary>
public sealed class AllianceEventsRootTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly List<string> _heard = [];

    public AllianceEventsRootTests()
    {
        _game.EnterCity();
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene && Root is not null));
        KingdomBehaviourBroadcaster.OnAllianceEventAdd += added => _heard.Add("add " + added.Count);
        KingdomBehaviourBroadcaster.OnAllianceEventRemove += removed => _heard.Add("remove " + removed.Count);
    }

    public void Dispose() => _game.Dispose();

    private static AllianceEventsRootBehaviour? Root => SceneObject.FindFirstOfType<AllianceEventsRootBehaviour>();

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void AnEvent_GetsAnObjectWhereverItAims_AndItsDeletedRecordTakesItAway()
    {
        // The test puts in no target with id 999, so the event must get its object without one.
        var record = new AllianceEventDataRecord { InstanceId = 7, AllianceInstanceId = 50, DataKey = 1, TargetInstanceId = 999 };
        Managers.AllianceEventManager.Upsert([record]);
        Managers.Shout();
        var allianceEvent = Managers.AllianceEventManager.FindByInstanceId(7)!;
        // Waits for the object and the broadcast together, so the add is in the list before the
        // removal is sent.
        Assert.True(_game.RunUntil(() => Root!.Find(allianceEvent) is not null && _heard.Count > 0), "the event has no object");

        Managers.AllianceEventManager.Upsert([new AllianceEventDataRecord { InstanceId = 7, AllianceInstanceId = 50, DataKey = 1, Deleted = true }]);
        Managers.Shout();

        Assert.Null(Root!.Find(allianceEvent));
        // The exact list also rules out a repeated broadcast or a wrong count.
        Assert.Equal(["add 1", "remove 1"], _heard);
    }
}
