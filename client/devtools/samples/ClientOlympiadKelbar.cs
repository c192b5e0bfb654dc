/*
 * Keeps a list window in step with the player's items without a long frame. An update starts one
 * routine, which waits, removes the rows that have lost their item, then adds a row for each item
 * that has none. The routine's handle in _listRoutine doubles as the running mark: it is set by
 * the update, and cleared by the routine's end or by StopList on close and shutdown.
 */
using System.Collections;
using System.Numerics;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// Sample list window: the player's items, listed 0.3 s after an update, a stale row removed a frame and new rows
/// made within 10 ms a frame.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ClientOlympiadKelbar : WholeGameUiBehaviour
{
    public const string ListName = "sys_kelbar_item_list";
    public const long BudgetMilliseconds = 10;

    private readonly WaitForSeconds _wait = new(0.3f);
    private Routine? _listRoutine;

    public bool Listing => _listRoutine is not null;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.StackableListening = true;
        OnActivated += () =>
        {
            if (Find<RectTransform>(ListName) is { } list)
            {
                // Each opening starts at the top of the list; the horizontal position is kept.
                list.AnchoredPosition = new Vector2(list.AnchoredPosition.X, 0f);
            }

            return true;
        };
        OnClose += () =>
        {
            StopList();
            return true;
        };
        OnShutdown += StopList;
        // Updates that come while a pass is running start no second one, so a burst within the
        // wait costs a single pass.
        OnUpdate += () => _listRoutine ??= StartRoutine(OnUpdateList());
    }

    private void StopList()
    {
        StopRoutine(_listRoutine);
        // A stopped routine never reaches its own last line, so the mark is cleared here; left
        // set, it would block every later pass.
        _listRoutine = null;
    }

    private IEnumerator OnUpdateList()
    {
        yield return _wait;
        var rows = List.GetAllEntries<ClientOlympiadSampleEntity>(ListName).ToList();
        foreach (var empty in rows.Where(static r => r.Stackable is null))
        {
            empty.SceneObject.Destroy();
            yield return null;
        }

        // Items are matched by reference, so two separate items with equal contents get a row
        // each.
        var held = rows.Where(static r => r.Stackable is not null).Select(static r => r.Stackable!).ToHashSet(ReferenceEqualityComparer.Instance);
        var missing = (My.User?.StackableCenter.All ?? []).Where(s => !held.Contains(s)).ToList();
        var watch = EngineStopwatch.StartNew();
        foreach (var stackable in missing)
        {
            List.Add<ClientOlympiadSampleEntity>(ListName, row =>
            {
                // Set before Open, because the row draws its item as it opens.
                row.Stackable = stackable;
                row.Open();
            });
            // Checked after a row is added, so even a slow row leaves the pass moving by at least
            // one a frame.
            if (watch.ElapsedMilliseconds >= BudgetMilliseconds)
            {
                watch = EngineStopwatch.StartNew();
                yield return null;
            }
        }

        _listRoutine = null;
    }
}
