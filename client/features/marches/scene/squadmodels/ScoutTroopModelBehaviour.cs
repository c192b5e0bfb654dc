/*
 * Creates a scouting march through the loader of its base class and plays its entry: a spawn
 * sound, a summoning effect that loads in the background, and the scout itself hidden.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>A scouting march shown as its scout, which comes in behind a summoning effect.</summary>
public sealed class ScoutTroopModelBehaviour : SingleUnitTroopModelBehaviour
{
    public const string SpawnSound = "audio/sfx/troop/troop_spawn";
    public const string SummonEffect = "effect/common/3d/fx_summons";
    public const string EffectRoot = "effect_root";

    public static void CreateNew(SceneObject parent, string rootPrefabPath, Vector3 forward, SceneObject? scouterPrefab, Action<Actor>? onFinish = null) =>
        Load<ScoutTroopModelBehaviour>(parent, rootPrefabPath, forward, scouterPrefab, onFinish);

    /// <summary>
    /// Inactive children are included because hiding switches off the animator's own object;
    /// without that, a hidden scout could not be found to be shown again.
    /// </summary>
    public void SetVisible(bool visible) => SceneObject.GetComponentInChildren<Animator>(includeInactive: true)?.SceneObject.SetActive(visible);

    public void PlayMoveStart()
    {
        AudioSystem.Required.PlaySfx(SpawnSound);
        StartRoutine(AssetLoader.LoadAsync<SceneObject>(SummonEffect, effect =>
        {
            if (effect is not null && SceneObject.Children.FirstOrDefault(c => c.Name == EffectRoot) is { } root)
            {
                EffectInPlay.CreateNew(root, effect, autoClosing: true);
            }
        }));
        // Hides the scout without waiting for the effect, which may still be loading.
        SetVisible(false);
    }

    public void SetPosition(Vector3 position) => SceneObject.Position = position;
}
