/*
 * Keeps a popup list in step with the player's items. An update starts one coroutine, which
 * destroys rows without an item and then adds the missing ones, one a frame. The routine field is
 * both the guard against a second run and the handle by which closing or shutdown stops it.
 */
using System.Collections;
using Engine.Scheduling;

namespace Varnis.Client.UI;

/// <summary>Sample list window: the player's items, one new row a frame.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ClientOlympiadTovrin : LobbyUiBehaviour
{
    public const string ListName = "sys_stackable_list";

    private Routine? _listRoutine;

    public bool Listing => _listRoutine is not null;

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        OnActivated += static () => true;
        OnUpdate += () => _listRoutine ??= StartRoutine(SyncStackableList()).RunningOrNull();
        OnClose += () =>
        {
            StopList();
            return true;
        };
        OnShutdown += StopList;
    }

    private void StopList()
    {
        StopRoutine(_listRoutine);
        // Must be cleared too, or the ??= in the update handler would find the stopped routine and
        // start nothing.
        _listRoutine = null;
    }

    private IEnumerator SyncStackableList()
    {
        var rows = List.GetAllEntries<ClientOlympiadTovrinEntity>(ListName);
        foreach (var empty in rows.Where(static r => r.Stackable is null).ToList())
        {
            empty.SceneObject.Destroy();
        }

        var held = rows.Where(static r => r.Stackable is not null).Select(static r => r.Stackable!).ToHashSet(ReferenceEqualityComparer.Instance);
        // Fixed before the first yield: an item that arrives during the run waits for an update
        // after its end.
        var missing = (My.User?.StackableCenter.All ?? []).Where(s => !held.Contains(s)).ToList();
        foreach (var stackable in missing)
        {
            List.Add<ClientOlympiadTovrinEntity>(ListName, row =>
            {
                row.Stackable = stackable;
                row.Open();
            });
            yield return null;
        }

        _listRoutine = null;
    }
}
