namespace Varnis.Client;

/// <summary>The flash of a castle arriving after a relocation.</summary>
public sealed class AppearanceEffectBehaviour : TimedEffectBehaviour
{
    public const string Path = "effect/common/3d/fx_castle_move_complete_01";

    protected override float Seconds => 3f;

    /// <summary>Ignored while the view is not shown.</summary>
    public void Play()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            Play(Path);
        }
    }
}
