using System.Collections;
using System.Numerics;
using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// A row object of a troop formation: places two kinds of pooled sprite units into the slots of its "row{n}"
/// anchors, at once or one row at a time as the formation moves, turns them with the formation, gives them the
/// formation's trigger, and gives them back to their pools when released or destroyed.
/// </summary>
public abstract partial class TroopRowsBehaviour : Behaviour
{
    public const string UnitLayer = "SpriteRenderers2";

    private static readonly string[] RowNames = ["row0", "row1", "row2", "row3", "row4", "row5", "row6", "row7", "row8"];

    private readonly List<AnimationInPlay> _first = [];
    private readonly List<AnimationInPlay> _second = [];
    private readonly List<SceneObject> _slotsNow = [];
    private Reveal? _reveal;
    private float _currentMoveDistance;
    private string _currentTroopsTrigger = string.Empty;

    /// <summary>The row object's own player, whose animation moves the rows.</summary>
    public AnimationInPlay? AnimationInPlay => SceneObject.GetComponent<AnimationInPlay>();

    public string CurrentTroopsTrigger => _currentTroopsTrigger;

    public float CurrentMoveDistance => _currentMoveDistance;

    protected IReadOnlyList<AnimationInPlay> First => _first;

    protected IReadOnlyList<AnimationInPlay> Second => _second;

    /// <summary>The second kind's rows follow the siege weapon sizes.</summary>
    protected abstract bool SecondIsSiege { get; }

    /// <summary>Facing of an angle in degrees from the world's forward axis; negative angles count from 360.</summary>
    public static SpriteDirectionType GetDirection(double angle)
    {
        if (angle < 0)
        {
            angle += 360;
        }

        return AnimationInPlay.ToDirection((float)angle);
    }

    /// <summary>The angle in degrees, 0 to 360, from the world's forward axis to a ground direction.</summary>
    public static double AngleOf(Vector3 direction) =>
        (direction.X * direction.X) + (direction.Z * direction.Z) < 1e-12f ? 0d : Math.Atan2(direction.X, direction.Z) * 180d / Math.PI;

    /// <summary>Places every row at once.</summary>
    public void Create(bool existFirst, bool existSecond, int createCount)
    {
        BeginCreation();
        var rows = TroopRowLayout.Rows(existFirst, existSecond, createCount, SecondIsSiege);
        for (var placed = 0; placed < rows.Count; placed++)
        {
            if (SceneObject.IsDestroyed)
            {
                break;
            }

            var (row, kind, count) = rows[placed];
            PlaceNow(row, count, kind);
        }

        EndCreation();
    }

    /// <summary>
    /// Places the rows one after another as the formation's moved distance passes each row's threshold. The row's
    /// own reveal is run again once no routine steps it; while one still does, another is made.
    /// </summary>
    public IEnumerator CreateAsync(bool existFirst, bool existSecond, int createCount)
    {
        if (_reveal is not { Free: true })
        {
            _reveal = new Reveal(this);
        }

        return _reveal.Begin(existFirst, existSecond, createCount);
    }

    /// <summary>Gives every placed unit back to its pool.</summary>
    public void Release()
    {
        GiveBack(_first, PoolOf(0), PoolRootOf(0));
        GiveBack(_second, PoolOf(1), PoolRootOf(1));
    }

    /// <summary>Gives the units back and forgets the distance walked and the units' trigger, for a placing anew.</summary>
    public void Clear()
    {
        Release();
        _currentMoveDistance = 0f;
        _currentTroopsTrigger = string.Empty;
    }

    /// <summary>Turns every placed unit to the facing of a world direction, through its layers, never by turning it.</summary>
    public void SetDirection(Vector3 direction)
    {
        var facing = GetDirection(AngleOf(direction));
        Face(_first, facing);
        Face(_second, facing);
    }

    public void SetTroopsTrigger(string trigger)
    {
        _currentTroopsTrigger = trigger ?? string.Empty;
        Trigger(_first, _currentTroopsTrigger);
        Trigger(_second, _currentTroopsTrigger);
    }

    public void UpdateDistance(float distance) => _currentMoveDistance = distance;

    public void SetMove() => Play("move", "move");

    public void SetRun() => SetTroopsTrigger("run");

    public void SetStay() => Play("stay", "stay");

    public void SetFormation() => Play("formation", "move");

    public abstract void SetAttack();

    /// <summary>Switches the animators of the row object and its placed units.</summary>
    public void SetUseAni(bool use)
    {
        foreach (var animator in SceneObject.GetComponentsInChildren<Engine.Animation.Animator>())
        {
            animator.Enabled = use;
        }
    }

    protected abstract ObjectPool<SceneObject> PoolOf(int kind);

    protected abstract string PoolRootOf(int kind);

    protected virtual void BeginCreation()
    {
    }

    protected virtual void EndCreation()
    {
    }

    protected void Play(string rowTrigger, string unitTrigger)
    {
        if (AnimationInPlay is { } own)
        {
            own.Trigger = rowTrigger;
        }

        SetTroopsTrigger(unitTrigger);
    }

    protected override void OnDestroy() => Release();

    private static void GiveBack(List<AnimationInPlay> units, ObjectPool<SceneObject> pool, string rootName)
    {
        if (units.Count == 0)
        {
            return;
        }

        var root = TroopUnitPools.Root(rootName);
        if (root is not null && !root.IsDestroyed)
        {
            foreach (var unit in units)
            {
                if (!unit.SceneObject.IsDestroyed)
                {
                    unit.SceneObject.SetParent(root, worldPositionStays: false);
                    unit.SceneObject.SetActive(false);
                    pool.ReleaseObjects(unit.SceneObject);
                }
            }
        }

        units.Clear();
    }

    // The two rows are walked list by list: a patrol turns every formation at each leg's end.
    private static void Face(List<AnimationInPlay> units, SpriteDirectionType facing)
    {
        foreach (var unit in units)
        {
            unit.Direction = facing;
            unit.SceneObject.Rotation = Quaternion.Identity;
        }
    }

    private static void Trigger(List<AnimationInPlay> units, string trigger)
    {
        foreach (var unit in units)
        {
            unit.Trigger = trigger;
        }
    }

    private List<AnimationInPlay> ListOf(int kind) => kind == 0 ? _first : _second;

    // The anchor's first slots, into a list the caller keeps: the row's name prefixes are made once.
    private void Slots(int row, int count, List<SceneObject> slots)
    {
        slots.Clear();
        var anchor = AnchorBelow(SceneObject, row < RowNames.Length ? RowNames[row] : "row" + row);
        if (anchor is null)
        {
            return;
        }

        for (var i = 0; i < count && i < anchor.ChildCount; i++)
        {
            slots.Add(anchor.GetChild(i));
        }
    }

    // The first active descendant, depth first, whose name starts with the prefix.
    private static SceneObject? AnchorBelow(SceneObject root, string prefix)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Name.StartsWith(prefix, StringComparison.Ordinal) && child.ActiveSelf)
            {
                return child;
            }

            if (AnchorBelow(child, prefix) is { } below)
            {
                return below;
            }
        }

        return null;
    }

    private AnimationInPlay Take(int kind, SceneObject slot)
    {
        var unit = PoolOf(kind).GetObject();
        unit.SetActive(true);
        LayerHelper.ChangeLayerRecursive(unit, UnitLayer);
        var player = unit.GetComponent<AnimationInPlay>() ?? unit.AddComponent<AnimationInPlay>();
        unit.SetParent(slot, worldPositionStays: false);
        unit.LocalPosition = Vector3.Zero;
        ListOf(kind).Add(player);
        return player;
    }

    private SpriteDirectionType RowFacing() => GetDirection(AngleOf(Facing.Forward(SceneObject)));

    private void PlaceNow(int row, int count, int kind)
    {
        var facing = RowFacing();
        Slots(row, count, _slotsNow);
        foreach (var slot in _slotsNow)
        {
            var unit = Take(kind, slot);
            if (unit.SceneObject.ActiveInHierarchy)
            {
                unit.Direction = facing;
            }

            if (_currentTroopsTrigger.Length > 0)
            {
                unit.Trigger = _currentTroopsTrigger;
            }
        }

        _slotsNow.Clear();
    }
}
