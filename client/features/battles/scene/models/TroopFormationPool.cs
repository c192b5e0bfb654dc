using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// Living formations that their march views put aside, by root template, for views whose next march needs a
/// formation of that size. A formation waits hidden where it was shown; one that was destroyed meanwhile (its view
/// went with a scene) is skipped. Each template keeps at most <see cref="Limit"/>; beyond that a formation is destroyed.
/// </summary>
public static class TroopFormationPool
{
    /// <summary>A crowd's worth: a formation for each march view of a full map.</summary>
    public const int Limit = 1000;

    private static readonly InstanceSlot<Dictionary<string, Stack<TroopModelBehaviour>>> Slot = new(static _ => new(StringComparer.Ordinal));

    /// <summary>Formations of that root template waiting, destroyed ones included until a take skips them.</summary>
    public static int Waiting(string rootTemplate) => Slot.Current.GetValueOrDefault(rootTemplate)?.Count ?? 0;

    public static void GiveBack(TroopModelBehaviour formation)
    {
        ArgumentNullException.ThrowIfNull(formation);
        if (formation.SceneObject.IsDestroyed)
        {
            return;
        }

        var pools = Slot.Current;
        if (!pools.TryGetValue(formation.RootTemplateName, out var waiting))
        {
            waiting = new Stack<TroopModelBehaviour>();
            pools[formation.RootTemplateName] = waiting;
        }

        if (waiting.Count >= Limit)
        {
            formation.SceneObject.Destroy();
            return;
        }

        waiting.Push(formation);
    }

    /// <summary>A formation of that root template put aside earlier, or none.</summary>
    public static TroopModelBehaviour? Take(string rootTemplate)
    {
        if (!Slot.Current.TryGetValue(rootTemplate, out var waiting))
        {
            return null;
        }

        while (waiting.TryPop(out var formation))
        {
            if (!formation.SceneObject.IsDestroyed)
            {
                return formation;
            }
        }

        return null;
    }
}
