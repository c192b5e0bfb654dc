using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Loop;
using Engine.Scenes;

namespace Engine.Objects;

/// <summary>
/// An object in a scene: a name, an active flag, a place in the hierarchy, a transform, a render layer and
/// components. Everything here runs on the main loop.
/// </summary>
public sealed class SceneObject : EngineObject
{
    // Made with the first child or component: most objects of a model are bare leaves (anchors, slots), and an
    // activation walk then reads just the object, not two empty lists elsewhere in memory. The flags say whether
    // each list holds anything, for a slot whose units have gone back to their pool.
    private List<SceneObject>? _children;
    private List<Component>? _components;
    private bool _hasChildren;
    private bool _hasComponents;

    // The components on this object and below it. A subtree holding none has nothing an activation walk could call
    // or refresh, so the walks pass it by: its objects read their in-hierarchy state from their parent instead of
    // keeping one. The parent says in a bit of its own whether each of its first 32 children holds any, so that a
    // walk passes them by without reading them (each is a cache miss of its own).
    private int _heldBelow;
    private uint _childrenHolding;
    private bool _activeInHierarchy;
    private SceneObject? _parent;
    private EngineScene? _scene;
    private bool _activeSelf = true;
    private int _layer;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private long _movedAt;
    private Matrix4x4 _worldMatrix;
    private long _worldMatrixAt = -1;

    // Whether a rect transform is on this object or above it; set as trees come into an interface or leave one.
    private bool _inInterface;
    private int _shapeVersion;
    private string? _name;
    private Func<string>? _makeName;

    /// <summary>Makes an object at the root of the active scene, or as the last child of <paramref name="parent"/>.</summary>
    public SceneObject(string name = "SceneObject", SceneObject? parent = null)
        : this(parent?.Instance ?? EngineInstance.Current, name)
    {
        SetParent(parent, false);
    }

    private SceneObject(EngineInstance instance, string name)
    {
        Instance = instance;
        _name = name;
        Changes = TransformChanges.Of(instance);
        SceneChanges = SceneChanges.Of(instance);
    }

    public string Name
    {
        get => _name ??= _makeName!();
        set
        {
            if (_name is null || !string.Equals(_name, value, StringComparison.Ordinal))
            {
                _name = value;
                _makeName = null;
                MarkReshaped();
            }
        }
    }

    /// <summary>
    /// Renames the object to what <paramref name="makeName"/> gives, called only once the name is first read: an
    /// object renamed often (a pooled one, per use) makes no text that nothing reads.
    /// </summary>
    public void NameBy(Func<string> makeName)
    {
        ArgumentNullException.ThrowIfNull(makeName);
        _name = null;
        _makeName = makeName;
        MarkReshaped();
    }

    /// <summary>
    /// Moves on whenever an object at or below this one is renamed, or one below it is added, taken away or put in
    /// another place among its siblings: an index of the tree by name still holds while this value is the one it saw.
    /// </summary>
    public int ShapeVersion => _shapeVersion;

    /// <summary>The object's own flag, whatever its parents are.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active and it is in a loaded scene.</summary>
    public bool ActiveInHierarchy => IsActiveInHierarchyFlag;

    /// <summary>The render layer (0 to 31); see <see cref="LayerRegistry"/>.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, LayerRegistry.Count);
            _layer = value;
        }
    }

    public SceneObject? Parent => _parent;

    public SceneObject Root
    {
        get
        {
            var current = this;
            while (current._parent is not null)
            {
                current = current._parent;
            }

            return current;
        }
    }

    /// <summary>The scene this object is in; null for a template prototype or a tree still being built.</summary>
    public EngineScene? Scene => _scene;

    /// <summary>The children, a list that follows later changes.</summary>
    public IReadOnlyList<SceneObject> Children => _children ??= [];

    public int ChildCount => _hasChildren ? _children!.Count : 0;

    /// <summary>The components, a list that follows later changes.</summary>
    public IReadOnlyList<Component> Components => _components ??= [];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                MarkMoved();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (_localRotation != normalized)
            {
                _localRotation = normalized;
                MarkMoved();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                MarkMoved();
            }
        }
    }

    public Vector3 Position
    {
        get => _parent is null ? _localPosition : Vector3.Transform(_localPosition, _parent.LocalToWorldMatrix);
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Concatenate(_localRotation, _parent.Rotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
    }

    /// <summary>The world scale, as the product of the local scales up the hierarchy (exact without skew).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            // Each renderer, label and follower reads it several times a frame, walking all its parents. It is kept
            // while neither the object nor a parent moves: a crowd walking on the map moves a thousand objects a
            // frame, and the objects standing still (the crowd's own roots among them) keep theirs.
            var latest = Changes.Latest;
            if (_worldMatrixAt != latest)
            {
                if (_worldMatrixAt < 0 || MovedSince(_worldMatrixAt))
                {
                    var local = LocalMatrix();
                    _worldMatrix = _parent is null ? local : local * _parent.LocalToWorldMatrix;
                }

                _worldMatrixAt = latest;
            }

            return _worldMatrix;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The place among its siblings (children of the parent, or roots of the scene).</summary>
    public int SiblingIndex => Siblings?.IndexOf(this) ?? 0;

    public EngineInstance Instance { get; }

    /// <summary>
    /// Kept by the activation walks on objects that hold components at or below them and on roots; the others take it
    /// from their parent, as the walk would have set it.
    /// </summary>
    internal bool IsActiveInHierarchyFlag
    {
        get => KeepsOwnActivation ? _activeInHierarchy : _activeSelf && !IsDestroyed && _parent!.IsActiveInHierarchyFlag;
        set => _activeInHierarchy = value;
    }

    /// <summary>
    /// Whether a rect transform is on this object or above it: an interface element, or whatever is placed inside one.
    /// Kept as trees come into an interface or leave one, so that the interface's walks pass by the many world objects
    /// that move every frame at the cost of one look each.
    /// </summary>
    internal bool InInterface => _inInterface;

    /// <summary>Whether this object or one below it has a component: only such subtrees are walked on activation.</summary>
    internal bool HoldsComponents => _heldBelow > 0;

    /// <summary>Whether a child of this object has a component at or below it.</summary>
    internal bool ChildrenHoldComponents => _heldBelow > ComponentCount;

    /// <summary>The children as they are now, for a walk that calls nothing that could change them.</summary>
    internal ReadOnlySpan<SceneObject> ChildSpan => _hasChildren ? CollectionsMarshal.AsSpan(_children) : default;

    /// <summary>The components as they are now, for a walk that calls nothing that could change them.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => _hasComponents ? CollectionsMarshal.AsSpan(_components) : default;

    /// <summary>The number of components now; with <see cref="ComponentAt"/>, a walk that sees components added by its calls.</summary>
    internal int ComponentCount => _hasComponents ? _components!.Count : 0;

    /// <summary>The template this object is a prototype of (a tree loaded as a resource), if it is one.</summary>
    internal Templates.Template? Template { get; set; }

    private bool KeepsOwnActivation => _heldBelow > 0 || _parent is null;

    // An object under a parent is among its children even before they have a list: never the scene's roots.
    private List<SceneObject>? Siblings => _parent is not null ? _parent._children : _scene?.RootList;

    /// <summary>Makes an object outside every scene, for a tree under construction (no callbacks until it is placed).</summary>
    internal TransformChanges Changes { get; }

    internal SceneChanges SceneChanges { get; }

    /// <summary>The number of the latest change to this object's own transform.</summary>
    internal long OwnMove => _movedAt;

    /// <summary>
    /// The number of the latest change to this object's world transform, its parents' and its own moves to another
    /// parent included: while it stays, so do the object's world position, rotation and scale.
    /// </summary>
    public long LatestMove
    {
        get
        {
            var latest = _movedAt;
            for (var up = _parent; up is not null; up = up._parent)
            {
                latest = Math.Max(latest, up._movedAt);
            }

            return latest;
        }
    }

    internal static SceneObject CreateDetached(EngineInstance world, string name) => new(world, name);

    /// <summary>Whether this object or a parent moved, or moved to another parent, after change <paramref name="change"/>.</summary>
    internal bool MovedSince(long change)
    {
        for (var current = this; current is not null; current = current._parent)
        {
            if (current._movedAt > change)
            {
                return true;
            }
        }

        return false;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        var wasActive = IsActiveInHierarchyFlag;
        _activeSelf = value;
        RefreshActivation(wasActive);
    }

    public SceneObject GetChild(int index) => _children is { } children ? children[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>A descendant by a path of names ("a/b/c"), inactive ones included; null when there is none.</summary>
    public SceneObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Walked over the path's characters, not a split of it: windows look children up by path every frame.
        var current = this;
        var rest = path.AsSpan();
        foreach (var range in rest.Split('/'))
        {
            var part = rest[range];
            if (part.IsEmpty)
            {
                continue;
            }

            SceneObject? next = null;
            foreach (var child in current.ChildSpan)
            {
                if (part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Moves the object under <paramref name="parent"/> (or to the root of its scene), as the last child.</summary>
    /// <param name="worldPositionStays">Keep the world position, rotation and scale; otherwise keep the local ones.</param>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (parent is { IsDestroyed: true })
        {
            throw new InvalidOperationException($"\"{parent.Name}\" has been destroyed and cannot become a parent.");
        }

        if (parent is not null && (parent == this || (ChildCount > 0 && parent.IsDescendantOf(this))))
        {
            throw new InvalidOperationException($"\"{parent.Name}\" cannot become the parent of \"{Name}\": it is that object or inside it.");
        }

        if (parent?.Instance is { } other && other != Instance)
        {
            throw new InvalidOperationException("Objects of different engine instances cannot be parented to each other.");
        }

        // Each walks the parents; a move that keeps the local values does not need them.
        var (position, rotation, scale) = worldPositionStays ? (Position, Rotation, LossyScale) : default;
        var wasActive = IsActiveInHierarchyFlag;
        _parent?.MarkReshaped();
        if (_parent != parent)
        {
            _parent?.ChildLeft();
        }

        LeaveSiblings();
        _parent?.AddHeld(-_heldBelow);
        // Kept while no parent gives it, and compared with what the new parent gives.
        _activeInHierarchy = wasActive;
        _parent = parent;
        RefreshInterface();
        if (parent is null)
        {
            SetSceneRecursively(_scene ?? Instance.Scenes.Active);
            _scene!.RootList.Add(this);
        }
        else
        {
            var children = parent._children ??= [];
            children.Add(this);
            parent._hasChildren = true;
            parent.ChildInserted(children.Count - 1);
            parent.AddHeld(_heldBelow);
            parent.MarkReshaped();
            SetSceneRecursively(parent._scene);
        }

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }

        MarkMoved();

        RefreshActivation(wasActive);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the object to that place among its siblings; out-of-range values go to the nearest end.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings;
        var current = siblings?.LastIndexOf(this) ?? -1;
        if (current < 0)
        {
            return;
        }

        var target = Math.Clamp(index, 0, siblings!.Count - 1);
        if (target != current)
        {
            siblings.RemoveAt(current);
            _parent?.ChildRemoved(current);
            siblings.Insert(target, this);
            _parent?.ChildInserted(target);
            _parent?.MarkReshaped();
            MarkEdited();
        }
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var current = _parent; current is not null; current = current._parent)
        {
            if (current == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component (and first any companion it requires that the object lacks). On an active object its
    /// wake and enable callbacks run inside this call.
    /// </summary>
    public Component AddComponent(Type type) => Instance.Lifecycle.AddComponent(this, type);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in ComponentSpan)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        AppendComponents(found);
        return found;
    }

    /// <summary>The first component of that type on this object or below it, depth-first pre-order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (_heldBelow == 0 || (!includeInactive && !IsActiveInHierarchyFlag))
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = ChildSpan;
        for (var i = 0; i < children.Length; i++)
        {
            if (ChildHolds(i) && children[i].GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of that type on this object and below it, depth-first pre-order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with every component of that type on this object and below it, depth-first pre-order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>The first component of that type on this object or its nearest parent that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var current = this; current is not null; current = current._parent)
        {
            if (includeInactive || current.IsActiveInHierarchyFlag)
            {
                var found = current.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public List<T> GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        for (var current = this; current is not null; current = current._parent)
        {
            if (includeInactive || current.IsActiveInHierarchyFlag)
            {
                current.AppendComponents(found);
            }
        }

        return found;
    }

    /// <summary>Destroys the object and everything below it at the end of the frame; until then they are still found.</summary>
    public void Destroy() => Instance.Lifecycle.RequestDestroy(this);

    /// <summary>Keeps the object's whole tree (from its root) across single scene loads.</summary>
    public void KeepAcrossLoads()
    {
        var root = Root;
        if (root._scene is null || IsDestroyed)
        {
            return;
        }

        var kept = Instance.Scenes.Kept;
        if (root._scene == kept)
        {
            return;
        }

        root._scene.RootList.Remove(root);
        root.SetSceneRecursively(kept);
        kept.RootList.Add(root);
    }

    /// <summary>
    /// Copies an object as the last child of <paramref name="parent"/> (or a root of the active scene), named
    /// "&lt;name&gt;(Clone)", with the original's active state. A template prototype is built again by its factory; a
    /// live object is cloned with its current values. An active copy wakes inside this call.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null) =>
        Templates.Instantiator.Instantiate(original, parent);

    /// <summary>Copies the component's object (see <see cref="Instantiate(SceneObject, SceneObject?)"/>) and gives the copy's matching component.</summary>
    public static T Instantiate<T>(T original, SceneObject? parent = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var source = original.SceneObject;
        var copy = Instantiate(source, parent);
        var index = source._components?.IndexOf(original) ?? -1;
        return index >= 0 && index < copy.ComponentCount && copy._components![index] is T same ? same : copy.GetComponent<T>()!;
    }

    /// <summary>The first active object of that name across the loaded scenes; a path ("root/child") is looked up from a root.</summary>
    public static SceneObject? FindByName(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        foreach (var scene in EngineInstance.Current.Scenes.Searchable)
        {
            foreach (var root in scene.RootList)
            {
                var found = slash < 0 ? FindActiveByName(root, nameOrPath) : FindByPathFromRoot(root, nameOrPath, slash);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first component of that type across the loaded scenes (objects kept across loads included).</summary>
    public static T? FindFirstOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in EngineInstance.Current.Scenes.Searchable)
        {
            foreach (var root in scene.RootList)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public static List<T> FindAllOfType<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var scene in EngineInstance.Current.Scenes.Searchable)
        {
            foreach (var root in scene.RootList)
            {
                root.CollectInChildren(found, includeInactive);
            }
        }

        return found;
    }

    public override string ToString() => Name;

    internal Component ComponentAt(int index) => _components![index];

    internal void AppendComponent(Component component)
    {
        (_components ??= []).Add(component);
        _hasComponents = true;
        AddHeld(1);
        ComponentCameOrWent(component);
    }

    internal void RemoveComponent(Component component)
    {
        if (_components is { } components && components.Remove(component))
        {
            _hasComponents = components.Count > 0;
            AddHeld(-1);
            ComponentCameOrWent(component);
        }
    }

    // A rect transform added or taken away may bring this tree into an interface or out of one.
    private void ComponentCameOrWent(Component component)
    {
        if (component.MakesInterface)
        {
            RefreshInterface();
        }
    }

    /// <summary>Whether the child at <paramref name="index"/> has a component at or below it; read from this object for the first 32.</summary>
    internal bool ChildHolds(int index) => index < 32 ? ((_childrenHolding >> index) & 1) != 0 : _children![index]._heldBelow > 0;

    /// <summary>Tells the spatial indexes that what this object or its components occupy has changed.</summary>
    internal void MarkMoved() => _movedAt = Changes.Next(this);

    internal void MarkEdited() => SceneChanges.Next(this);

    internal void MarkEditedForLayout() => SceneChanges.NextForLayout(this);

    /// <summary>Brings the in-hierarchy state in line with the flags and the parent, from <paramref name="wasActive"/> before their change.</summary>
    internal void RefreshActivation(bool wasActive)
    {
        if (!KeepsOwnActivation)
        {
            // Nothing at or below holds a component: the state read from the parent has changed already, and the
            // change is told as the walk would tell it.
            if (IsActiveInHierarchyFlag != wasActive)
            {
                MarkEdited();
            }

            return;
        }

        var shouldBeActive = _activeSelf && !IsDestroyed && (_parent is null ? _scene is not null : _parent.IsActiveInHierarchyFlag);
        if (shouldBeActive != IsActiveInHierarchyFlag)
        {
            Instance.Lifecycle.ChangeActivation(this, shouldBeActive);
        }
    }

    /// <summary>Makes a detached tree a root of the scene without waking it; the caller wakes it.</summary>
    internal void AttachToScene(EngineScene scene)
    {
        _parent = null;
        RefreshInterface();
        MarkMoved();
        SetSceneRecursively(scene);
        scene.RootList.Add(this);
    }

    /// <summary>Takes the object out of its parent or scene, for destruction (its tree already deactivated).</summary>
    internal void Detach()
    {
        _parent?.MarkReshaped();
        _parent?.ChildLeft();
        LeaveSiblings();
        _parent?.AddHeld(-_heldBelow);
        _activeInHierarchy = false;
        _parent = null;
        RefreshInterface();
        MarkMoved();
        SetSceneRecursively(null);
    }

    // Scale, then rotation, then translation, built at once: the products of the three matrices, with their zeros, give
    // the same entries.
    private Matrix4x4 LocalMatrix()
    {
        var matrix = Matrix4x4.CreateFromQuaternion(_localRotation);
        var scale = _localScale;
        return new Matrix4x4(
            matrix.M11 * scale.X, matrix.M12 * scale.X, matrix.M13 * scale.X, 0f,
            matrix.M21 * scale.Y, matrix.M22 * scale.Y, matrix.M23 * scale.Y, 0f,
            matrix.M31 * scale.Z, matrix.M32 * scale.Z, matrix.M33 * scale.Z, 0f,
            _localPosition.X, _localPosition.Y, _localPosition.Z, 1f);
    }

    // Takes the flag again from the parent and this object's own components, and passes a change on down: where it
    // stays, so does every flag below.
    private void RefreshInterface()
    {
        var inside = CarriesInterface() || (_parent?._inInterface ?? false);
        if (inside == _inInterface)
        {
            return;
        }

        _inInterface = inside;
        foreach (var child in ChildSpan)
        {
            child.RefreshInterface();
        }
    }

    private bool CarriesInterface()
    {
        foreach (var component in ComponentSpan)
        {
            if (component.MakesInterface && !component.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    private static SceneObject? FindActiveByName(SceneObject current, string name)
    {
        if (!current.IsActiveInHierarchyFlag)
        {
            return null;
        }

        if (current.Name == name)
        {
            return current;
        }

        foreach (var child in current.ChildSpan)
        {
            var found = FindActiveByName(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindByPathFromRoot(SceneObject root, string path, int slash)
    {
        if (!root.IsActiveInHierarchyFlag || !path.AsSpan(0, slash).SequenceEqual(root.Name))
        {
            return null;
        }

        var found = root.Find(path[(slash + 1)..]);
        return found is { IsActiveInHierarchyFlag: true } ? found : null;
    }

    // A child that leaves changes what a component reading the children sees, as one added or hidden does.
    private void ChildLeft()
    {
        foreach (var component in ComponentSpan)
        {
            if (component.ReadsChildren)
            {
                MarkEdited();
                return;
            }
        }
    }

    private void MarkReshaped()
    {
        for (var current = this; current is not null; current = current._parent)
        {
            current._shapeVersion++;
        }
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    /// <summary>Leaves the parent's children or the scene's roots; searched from the end, where new objects are.</summary>
    private void LeaveSiblings()
    {
        if (Siblings is { } siblings && siblings.LastIndexOf(this) is >= 0 and var index)
        {
            siblings.RemoveAt(index);
            if (_parent is not null)
            {
                _parent._hasChildren = siblings.Count > 0;
                _parent.ChildRemoved(index);
            }
        }
    }

    /// <summary>Counts components coming to or leaving this subtree, up to the root, and tells each parent whose child starts or stops holding any.</summary>
    private void AddHeld(int count)
    {
        if (count == 0)
        {
            return;
        }

        for (var node = this; node is not null; node = node._parent)
        {
            var held = node._heldBelow;
            if (held == 0)
            {
                // Read from the parent until now; kept by the walks from now on.
                node._activeInHierarchy = node.IsActiveInHierarchyFlag;
            }

            node._heldBelow = held + count;
            if ((held == 0) != (node._heldBelow == 0) && node._parent is { } parent)
            {
                parent.SetChildHolding(parent._children!.LastIndexOf(node), node._heldBelow > 0);
            }
        }
    }

    private void SetChildHolding(int index, bool holds)
    {
        if (index is >= 0 and < 32)
        {
            _childrenHolding = holds ? _childrenHolding | (1u << index) : _childrenHolding & ~(1u << index);
        }
    }

    /// <summary>Shifts the children's bits for a child put in at <paramref name="index"/>, and sets its own.</summary>
    private void ChildInserted(int index)
    {
        if (index >= 32)
        {
            return;
        }

        var below = (1u << index) - 1;
        _childrenHolding = (_childrenHolding & below) | ((_childrenHolding & ~below) << 1);
        SetChildHolding(index, _children![index]._heldBelow > 0);
    }

    /// <summary>Shifts the children's bits for the child taken out at <paramref name="index"/>; the 33rd child, if any, gets the last bit.</summary>
    private void ChildRemoved(int index)
    {
        if (index >= 32)
        {
            return;
        }

        var below = (1u << index) - 1;
        _childrenHolding = (_childrenHolding & below) | ((_childrenHolding >> 1) & ~below);
        if (_children!.Count > 31)
        {
            SetChildHolding(31, _children[31]._heldBelow > 0);
        }
    }

    private void SetSceneRecursively(EngineScene? scene)
    {
        _scene = scene;
        foreach (var child in ChildSpan)
        {
            child.SetSceneRecursively(scene);
        }
    }

    private void AppendComponents<T>(List<T> found)
        where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (_heldBelow == 0 || (!includeInactive && !IsActiveInHierarchyFlag))
        {
            return;
        }

        AppendComponents(found);
        var children = ChildSpan;
        for (var i = 0; i < children.Length; i++)
        {
            if (ChildHolds(i))
            {
                children[i].CollectInChildren(found, includeInactive);
            }
        }
    }
}
