using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>A gathering march shown as its collector; on the way back it runs loaded while it carries anything.</summary>
public sealed class ResourceTroopModelBehaviour : SingleUnitTroopModelBehaviour
{
    public const string FormationPartPrefix = "troop_root";

    public static void CreateNew(SceneObject parent, string rootPrefabPath, Vector3 forward, SceneObject? collectorPrefab, Action<Actor>? onFinish = null) =>
        Load<ResourceTroopModelBehaviour>(parent, rootPrefabPath, forward, collectorPrefab, onFinish);

    public void Hide() => Show(false);

    public void Show() => Show(true);

    public void PlayMoveStart() => Hide();

    /// <summary>Sets the run directly: the remembered last trigger is left as it was.</summary>
    public void PlayReturn(float percent)
    {
        SceneObject.GetComponentInChildren<Animator>()?.SetTrigger(percent > 0f ? "run_full" : "run");
    }

    private void Show(bool shown)
    {
        if (SceneObject.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = shown;
        }

        foreach (var part in Parts(SceneObject))
        {
            part.SetActive(shown);
        }
    }

    private static IEnumerable<SceneObject> Parts(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            if (child.Name.StartsWith(FormationPartPrefix, StringComparison.Ordinal))
            {
                yield return child;
            }

            foreach (var part in Parts(child))
            {
                yield return part;
            }
        }
    }
}
