using Core;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The shared refresh of the site spawners. Views of objects that left the map are released; the objects visible
/// from the centre that have no view get one, after the farthest out-of-view views have been evicted when the pool
/// is short; a new view shows again the selection and focus the registry remembers for its object. A view stays
/// bound while its object lives and is in view, or out of view until it is evicted.
/// </summary>
public abstract class SiteSpawner<TModel, TBehaviour> : IEntitySpawner
    where TModel : class
    where TBehaviour : Behaviour, ISiteBehaviour<TModel>
{
    private readonly List<TModel> _candidates = [];
    private readonly NearestInView<TModel> _nearest = new();
    private readonly List<TBehaviour> _leaving = [];
    private readonly List<TModel> _leavingModels = [];
    private readonly List<TBehaviour> _added = [];
    private readonly List<TBehaviour> _evicted = [];
    private readonly Queue<TBehaviour> _hidden = new();
    private readonly IReporter? _reporter;
    private readonly Func<TModel, string>? _kindOf;
    private readonly Func<TBehaviour, string?>? _shownKind;
    private readonly Comparison<TBehaviour> _farthestFirst;
    private Hex _center;

    /// <param name="kindOf">The kind of a model (its model's path, say); a free view showing it is bound first.</param>
    /// <param name="shownKind">The kind a view shows now.</param>
    protected SiteSpawner(SceneObject parent, int chunkSize, IReporter? reporter, Action<TBehaviour>? onCreate = null, Func<TModel, string>? kindOf = null, Func<TBehaviour, string?>? shownKind = null)
    {
        Container = new BehaviourContainer<TModel, TBehaviour>(parent, chunkSize, onCreate, kindOf, shownKind);
        _reporter = reporter;
        _kindOf = kindOf;
        _shownKind = shownKind;
        _farthestFirst = (a, b) => TileOf(b.Value!).GetCubeDistance(_center).CompareTo(TileOf(a.Value!).GetCubeDistance(_center));
    }

    public abstract ViewLayerType ViewableLayer { get; }

    public BehaviourContainer<TModel, TBehaviour> Container { get; }

    /// <summary>Whether the last <see cref="OnUpdate"/> left objects in view without a view for lack of its binds.</summary>
    public bool HasPending { get; private set; }

    /// <summary>Views of objects that left the map, hidden already, waiting for their release and the pool.</summary>
    public int Hidden => _hidden.Count;

    /// <summary>
    /// How many views one <see cref="OnUpdate"/> binds at most; null binds every object in view at once. A view that
    /// builds much (a march's formation) costs a frame so much that a crowd coming into view at once stalls it.
    /// </summary>
    protected virtual int? BindsPerUpdate => null;

    /// <summary>
    /// How many hidden views one <see cref="ContinueRelease"/> releases and gives back at most; null releases the views
    /// of objects that left the map at once. A view whose release costs much (a march's formation, listeners and route
    /// line) is hidden at once instead, as a crowd leaves in one reply, and released over the frames after.
    /// </summary>
    protected virtual int? ReleasesPerFrame => null;

    /// <summary>Every object of the kind the client holds, in its manager's order.</summary>
    protected abstract ListView<TModel> Source { get; }

    /// <summary>
    /// Whether a refresh asks for a model's view before working out its tile: where the tile costs more than the look-up
    /// (a walking march's is worked out from its route and the time), the models already shown are passed over first.
    /// </summary>
    protected virtual bool ViewLookUpFirst => false;

    /// <summary>The source while there is no manager.</summary>
    protected static ListView<TModel> NoModels { get; } = new([]);

    protected abstract TModel? LastSelected { get; }

    protected abstract TModel? LastFocused { get; }

    public void Clear()
    {
        ReleaseHidden(_hidden.Count);
        foreach (var view in Container.Behaviours)
        {
            view.Release();
        }

        Container.Clear();
        HasPending = false;
    }

    public void OnUpdate(Hex center)
    {
        _leaving.Clear();
        foreach (var view in Container.Behaviours)
        {
            if (view.Value is not { } model || !IsAlive(model))
            {
                _leaving.Add(view);
            }
        }

        Remove(_leaving, hideFirst: ReleasesPerFrame is not null);
        _candidates.Clear();
        HasPending = false;
        var inView = BindsPerUpdate is { } most ? ChooseNearest(center, most) : ChooseAll(center);
        if (inView == 0)
        {
            return;
        }

        // A view waiting for its release is released before it is bound again, rather than the pool growing for it.
        ReleaseHidden(_candidates.Count - Container.Left);
        MakeRoom(center, _candidates.Count);
        _added.Clear();
        foreach (var model in _candidates)
        {
            var view = Container.Add(model)!;
            view.Initialize(model, _reporter);
            if (ReferenceEquals(model, LastSelected))
            {
                Select(model);
                view.SelectEffect.SelectionListener.Selected = true;
            }

            if (ReferenceEquals(model, LastFocused))
            {
                Focus(model);
                view.SelectEffect.FocusListener.Focus = true;
            }

            AfterBind(model);
            _added.Add(view);
        }

        Announce(_added);
    }

    /// <summary>Releases and gives back the views hidden earliest, at most <see cref="ReleasesPerFrame"/>.</summary>
    public void ContinueRelease() => ReleaseHidden(ReleasesPerFrame ?? _hidden.Count);

    /// <summary>The tile the visibility test uses.</summary>
    protected abstract Hex TileOf(TModel model);

    protected abstract bool IsAlive(TModel model);

    protected abstract void Select(TModel model);

    protected abstract void Focus(TModel model);

    /// <summary>Runs after a view was bound and its marks restored.</summary>
    protected virtual void AfterBind(TModel model)
    {
    }

    /// <summary>Announces the views just bound; nothing by default.</summary>
    protected virtual void Announce(IReadOnlyList<TBehaviour> added)
    {
    }

    /// <summary>Announces the views about to be released; nothing by default.</summary>
    protected virtual void AnnounceRemoval(IReadOnlyList<TBehaviour> removed)
    {
    }

    /// <summary>
    /// Takes a view off the map at once where its release waits (see <see cref="ReleasesPerFrame"/>): nothing of it may
    /// show or answer a tap from then on. By default its object is switched off.
    /// </summary>
    protected virtual void Hide(TBehaviour view) => view.SceneObject.SetActive(false);

    // Every object in view without a view, in the source's order.
    private int ChooseAll(Hex center)
    {
        var reach = FieldCameraBehaviour.LookDistance;
        foreach (var model in Source)
        {
            if (InViewWithoutView(model, center, reach, out _))
            {
                _candidates.Add(model);
            }
        }

        return _candidates.Count;
    }

    // At most the given number of the objects in view without a view: the nearest first when there are more (what is
    // left comes at the next refreshes, while the farthest of a crowd wait), else all of them in the source's order.
    private int ChooseNearest(Hex center, int most)
    {
        var reach = FieldCameraBehaviour.LookDistance;
        _nearest.Start(most);
        foreach (var model in Source)
        {
            if (InViewWithoutView(model, center, reach, out var distance))
            {
                _nearest.Add(model, distance);
            }
        }

        HasPending = _nearest.Overflowed;
        _nearest.MoveTo(_candidates);
        return _nearest.Found;
    }

    // The distance first where it is the cheap test: it leaves few objects for the others.
    private bool InViewWithoutView(TModel model, Hex center, float reach, out int distance)
    {
        if (ViewLookUpFirst && Container.Find(model) is not null)
        {
            distance = 0;
            return false;
        }

        distance = TileOf(model).GetCubeDistance(center);
        return distance <= reach && (ViewLookUpFirst || Container.Find(model) is null) && IsAlive(model);
    }

    private void Remove(List<TBehaviour> views, bool hideFirst)
    {
        if (views.Count == 0)
        {
            return;
        }

        AnnounceRemoval(views);
        if (hideFirst)
        {
            HideAway(views);
            return;
        }

        // The models are taken before the release: a released view may let its model go.
        _leavingModels.Clear();
        foreach (var view in views)
        {
            if (view.Value is { } model)
            {
                _leavingModels.Add(model);
            }
        }

        foreach (var view in views)
        {
            view.Release();
        }

        foreach (var view in views)
        {
            FieldCameraBehaviour.DetachIfAttaching(view.SceneObject);
        }

        foreach (var model in _leavingModels)
        {
            Container.Remove(model);
        }

        _leavingModels.Clear();
    }

    // The views leave the map now and stay taken from the pool until their release, so none is bound again first.
    private void HideAway(List<TBehaviour> views)
    {
        foreach (var view in views)
        {
            if (view.Value is { } model && ReferenceEquals(Container.Detach(model), view))
            {
                Hide(view);
                _hidden.Enqueue(view);
            }
            else
            {
                view.Release();
            }

            FieldCameraBehaviour.DetachIfAttaching(view.SceneObject);
        }
    }

    private void ReleaseHidden(int most)
    {
        for (var released = 0; released < most && _hidden.TryDequeue(out var view); released++)
        {
            if (!view.IsDestroyed)
            {
                view.Release();
            }

            Container.GiveBack(view);
        }
    }

    // Farthest out-of-view views first, as many as there are candidates; the pool grows when that is not enough. Where
    // the kinds are known, each candidate first claims the farthest out-of-view view of its own kind, which it then
    // takes without a change of model.
    private void MakeRoom(Hex center, int needed)
    {
        if (Container.Left >= needed)
        {
            return;
        }

        _leaving.Clear();
        foreach (var view in Container.Behaviours)
        {
            if (view.Value is { } model && !FieldCameraBehaviour.CanLook(TileOf(model), center))
            {
                _leaving.Add(view);
            }
        }

        if (_leaving.Count == 0)
        {
            return;
        }

        _center = center;
        _leaving.Sort(_farthestFirst);
        if (_leaving.Count > needed)
        {
            ClaimByKind();
            _leaving.RemoveRange(needed, _leaving.Count - needed);
        }

        // Evicted views are bound again at once, so they are released at once.
        Remove(_leaving, hideFirst: false);
    }

    // Moves to the front of the out-of-view views, in their order, one of each candidate's kind per candidate.
    private void ClaimByKind()
    {
        if (_kindOf is not { } kindOf || _shownKind is not { } shownKind)
        {
            return;
        }

        _evicted.Clear();
        foreach (var model in _candidates)
        {
            var kind = kindOf(model);
            for (var i = 0; i < _leaving.Count; i++)
            {
                if (shownKind(_leaving[i]) == kind)
                {
                    _evicted.Add(_leaving[i]);
                    _leaving.RemoveAt(i);
                    break;
                }
            }
        }

        _leaving.InsertRange(0, _evicted);
    }
}
