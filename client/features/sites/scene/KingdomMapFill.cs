using Engine.Device;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The kingdom map's filled point: the end of the frame in which the first refresh after entering the map has been
/// merged and published and every view it asked for is made. The entry leaves some megabytes of young survivors
/// (the views and what they hold); left to the runtime, a gen1 collection promoted them thousands of frames later,
/// in the middle of a pan. So there, once per entry into the map, the heap is settled, among the entry's slow frames
/// (the entry itself and its first frame are slower than the settling).
/// </summary>
public sealed class KingdomMapFill : Behaviour
{
    private readonly List<Subscription> _hub = [];
    private readonly List<IMapViewMaker> _makers = [];
    private Stage _stage;

    private enum Stage
    {
        Idle,
        AwaitingRefresh,
        MakingViews,
    }

    /// <summary>True from entering the map until its filled point.</summary>
    public bool Filling => _stage != Stage.Idle;

    protected override void OnEnable()
    {
        ListenToHub();
        Listen(GameStateHelper.RestartEvent, ListenToHub);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _stage = Stage.Idle;
    }

    protected override void LateUpdate()
    {
        if (_stage != Stage.MakingViews || ViewsPending())
        {
            return;
        }

        _stage = Stage.Idle;
        _makers.Clear();
        Heap.Settle();
    }

    private void ListenToHub()
    {
        foreach (var subscription in _hub)
        {
            subscription.Dispose();
        }

        _hub.Clear();
        _hub.Add(Listen(GameStateHelper.SubSceneChangedEvent, subScene => _stage = subScene is FieldSubScene ? Stage.AwaitingRefresh : Stage.Idle));
        _hub.Add(Listen(GameStateHelper.FieldSyncedEvent, (_, _) =>
        {
            if (_stage == Stage.AwaitingRefresh)
            {
                _makers.Clear();
                _makers.AddRange(SceneObject.FindAllOfType<IMapViewMaker>());
                _stage = Stage.MakingViews;
            }
        }));
    }

    // The one test of the fill: whatever makes a refresh's views, at once or spread over frames, answers here.
    private bool ViewsPending()
    {
        var game = GameManager.Required;
        if ((game.ReplySteps.Taken || game.PublishingPending))
        {
            return true;
        }

        foreach (var maker in _makers)
        {
            if (maker.MakingViews)
            {
                return true;
            }
        }

        return false;
    }
}
