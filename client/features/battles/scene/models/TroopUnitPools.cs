using Core;
using Engine.Loop;
using Engine.Objects;
using Engine.Templates;

namespace Varnis.Client;

/// <summary>
/// The pools of troop sprite units that the formations borrow from, one per unit kind, each under a root object of
/// its own that survives scene loads. Made once per game on first use with their first page; a unit is made from its
/// template (an empty placeholder object where none is registered) and waits inactive under its pool's root.
/// </summary>
public static class TroopUnitPools
{
    private static readonly InstanceSlot<Dictionary<string, ObjectPool<SceneObject>>> Slot = new(static _ => new(StringComparer.Ordinal));
    private static readonly InstanceSlot<Dictionary<string, SceneObject>> Roots = new(static _ => new(StringComparer.Ordinal));

    /// <summary>The root object of the pool of that name, once the pool exists.</summary>
    public static SceneObject? Root(string rootName) => Roots.Current.GetValueOrDefault(rootName);

    /// <summary>The pool kept under <paramref name="rootName"/>, made with its first page when it does not exist yet.</summary>
    public static ObjectPool<SceneObject> Get(string rootName, string template, int pageSize) =>
        Slot.Current.TryGetValue(rootName, out var pool) ? pool : Make(rootName, template, pageSize);

    // Apart from the look-up, which every row of every formation makes: the unit maker's closure is made only here.
    private static ObjectPool<SceneObject> Make(string rootName, string template, int pageSize)
    {
        var root = new SceneObject(rootName);
        root.KeepAcrossLoads();
        Roots.Current[rootName] = root;
        var pool = new ObjectPool<SceneObject>(() => MakeUnit(template, root), unit => unit.Destroy(), pageSize, autoScaling: true);
        Slot.Current[rootName] = pool;
        pool.AllocatePage();
        return pool;
    }

    // A sprite unit with its player and the 2D effects stored under the template's name.
    private static SceneObject MakeUnit(string template, SceneObject root)
    {
        var unit = TemplateRegistry.IsRegistered(template)
            ? TemplateRegistry.Instantiate(template, root)!
            : new SceneObject(Path.GetFileName(template), root);
        AnimationInPlay.GetOrAdd(unit, DataManager.Required.EffectDataCache.Find(Path.GetFileName(template)));
        unit.SetActive(false);
        return unit;
    }
}
