using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using EngineHelper;

namespace Varnis.Client;

/// <summary>
/// A march shown as one unit on a root template: the unit stands on the template's first "row0" slot, turns by the
/// eight sprite sectors, and takes each animator trigger once however often it is asked for in a row.
/// </summary>
public abstract class SingleUnitTroopModelBehaviour : Behaviour
{
    public const string UnitSlotPrefix = "row0";

    private string _previousTrigger = string.Empty;

    /// <summary>The unit template, an already loaded template object.</summary>
    public SceneObject? UnitPrefab { get; set; }

    public AnimationInPlay? Unit { get; private set; }

    public static SpriteDirectionType GetDirection(double angle) => SpriteDirections.FromAngle(angle);

    public void Create()
    {
        if (UnitPrefab is null || FindFirst(SceneObject, static o => o.Name.StartsWith(UnitSlotPrefix, StringComparison.Ordinal)) is not { } slot)
        {
            return;
        }

        Unit = AnimationInPlay.CreateNew(slot, UnitPrefab);
        Unit.SceneObject.Rotation = UnitPrefab.Rotation;
        Unit.Direction = GetDirection(Facing.Forward(SceneObject).GetAngle(Vector3.UnitZ));
    }

    public void SetTrigger(string trigger)
    {
        if (trigger == _previousTrigger)
        {
            return;
        }

        _previousTrigger = trigger;
        foreach (var animator in SceneObject.GetComponentsInChildren<Animator>())
        {
            animator.SetTrigger(trigger);
        }
    }

    public void PlayRun() => SetTrigger("run");

    public void SetDirection(Vector3 dir) => SpriteDirections.Turn(SceneObject, dir);

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>
    /// Loads the root template through the asset system, so the load goes on whatever becomes of the caller. Once the
    /// unit is placed, <paramref name="onFinish"/> hears of it with the actor the model stands on, when its parent is one;
    /// a missing root template makes nothing and tells nobody.
    /// </summary>
    protected static void Load<TModel>(SceneObject parent, string rootPrefabPath, Vector3 forward, SceneObject? unitPrefab, Action<Actor>? onFinish)
        where TModel : SingleUnitTroopModelBehaviour
    {
        ArgumentNullException.ThrowIfNull(parent);
        AssetSystem.Required.LoadAsync<SceneObject>(rootPrefabPath, root =>
        {
            if (root is null || parent.IsDestroyed)
            {
                return;
            }

            var instance = SceneObject.Instantiate(root, parent);
            Facing.Face(instance, forward);
            var model = instance.GetComponent<TModel>() ?? instance.AddComponent<TModel>();
            model.UnitPrefab = unitPrefab;
            model.Create();
            if (onFinish is not null && parent.GetComponent<Actor>() is { } actor)
            {
                onFinish(actor);
            }
        });
    }

    /// <summary>The first object under <paramref name="root"/>, inactive ones included, depth first, that matches.</summary>
    protected static SceneObject? FindFirst(SceneObject root, Func<SceneObject, bool> match)
    {
        foreach (var child in root.Children)
        {
            if (match(child))
            {
                return child;
            }

            if (FindFirst(child, match) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
