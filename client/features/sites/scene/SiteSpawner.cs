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
    private readonly List<TBehaviour> _leaving = [];
    private readonly List<TModel> _leavingModels = [];
    private readonly List<TBehaviour> _added = [];
    private readonly List<TBehaviour> _evicted = [];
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

    /// <summary>Every object of the kind the client holds, in its manager's order.</summary>
    protected abstract ListView<TModel> Source { get; }

    /// <summary>The source while there is no manager.</summary>
    protected static ListView<TModel> NoModels { get; } = new([]);

    protected abstract TModel? LastSelected { get; }

    protected abstract TModel? LastFocused { get; }

    public void Clear()
    {
        foreach (var view in Container.Behaviours)
        {
            view.Release();
        }

        Container.Clear();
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

        Remove(_leaving);
        _candidates.Clear();

        // The distance first: it is the cheap test, and it leaves few objects for the others.
        var reach = FieldCameraBehaviour.LookDistance;
        foreach (var model in Source)
        {
            if (TileOf(model).GetCubeDistance(center) <= reach && Container.Find(model) is null && IsAlive(model))
            {
                _candidates.Add(model);
            }
        }

        if (_candidates.Count == 0)
        {
            return;
        }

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

    private void Remove(List<TBehaviour> views)
    {
        if (views.Count == 0)
        {
            return;
        }

        AnnounceRemoval(views);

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

        Remove(_leaving);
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
