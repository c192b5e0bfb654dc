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
public abstract class TroopRowsBehaviour : Behaviour
{
    public const string UnitLayer = "SpriteRenderers2";

    private readonly List<AnimationInPlay> _first = [];
    private readonly List<AnimationInPlay> _second = [];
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

    /// <summary>Places the rows one after another as the formation's moved distance passes each row's threshold.</summary>
    public IEnumerator CreateAsync(bool existFirst, bool existSecond, int createCount)
    {
        BeginCreation();
        var rows = TroopRowLayout.Rows(existFirst, existSecond, createCount, SecondIsSiege);
        for (var placed = 0; placed < rows.Count; placed++)
        {
            var threshold = TroopRowLayout.Threshold(placed);
            while (_currentMoveDistance < threshold)
            {
                yield return null;
            }

            if (SceneObject.IsDestroyed)
            {
                break;
            }

            var (row, kind, count) = rows[placed];
            yield return PlaceSlowly(row, count, kind);
        }

        EndCreation();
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

    private List<SceneObject> Slots(int row, int count)
    {
        var prefix = "row" + row;
        SceneObject? anchor = null;
        foreach (var child in Descendants(SceneObject))
        {
            if (child.Name.StartsWith(prefix, StringComparison.Ordinal) && child.ActiveSelf)
            {
                anchor = child;
                break;
            }
        }

        var slots = new List<SceneObject>(count);
        if (anchor is not null)
        {
            for (var i = 0; i < count && i < anchor.ChildCount; i++)
            {
                slots.Add(anchor.GetChild(i));
            }
        }

        return slots;
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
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
        foreach (var slot in Slots(row, count))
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
    }

    private IEnumerator PlaceSlowly(int row, int count, int kind)
    {
        var facing = RowFacing();
        foreach (var slot in Slots(row, count))
        {
            if (SceneObject.IsDestroyed)
            {
                yield break;
            }

            var unit = Take(kind, slot);
            unit.Trigger = _currentTroopsTrigger;
            while (!unit.SceneObject.ActiveInHierarchy)
            {
                yield return null;
            }

            unit.Direction = facing;
            yield return null;
        }
    }
}
