namespace Engine.Objects;

/// <summary>
/// A piece of behaviour or data on a <see cref="Objects.SceneObject"/>. Components are made by
/// <see cref="SceneObject.AddComponent{T}"/>, never attached by hand.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    /// <summary>The object this component is on.</summary>
    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object; add components with AddComponent.");

    public string Name => SceneObject.Name;

    internal bool IsAwoken { get; set; }

    internal bool IsAttached => _sceneObject is not null;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Removes this component at the end of the frame (its disable and destroy callbacks run then).</summary>
    public void Destroy() => SceneObject.Instance.Lifecycle.RequestDestroy(this);

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";

    internal void Attach(SceneObject sceneObject) => _sceneObject = sceneObject;

    internal SceneObject? AttachedObject => _sceneObject;

    /// <summary>Whether the component's work reads its object's children, so that one leaving is an edit of the object.</summary>
    internal virtual bool ReadsChildren => false;

    /// <summary>Whether the component makes its object and what is below it part of an interface tree.</summary>
    internal virtual bool MakesInterface => false;

    /// <summary>Called once, the first time the component's object is active in the hierarchy.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called when the component is destroyed, if it was ever awoken.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Called on a copy made by cloning a live object, after its fields were copied and its references into the
    /// cloned tree were redirected to the copy. Override to give the copy state of its own (e.g. fresh listener lists).
    /// </summary>
    protected internal virtual void OnCloned()
    {
    }
}
