using Core;

namespace Varnis.Client;

/// <summary>
/// A 2D effect that a model plays at a frame of one of its animations, read from its "UnitData/" file.
/// Positions and rotations per facing are indexed by the facing (0 to 7, 45 degrees apart).
/// </summary>
public sealed class EffectData
{
    /// <summary>The instance removes itself once its particles stop; a new trigger does not cut it short.</summary>
    public bool AutoClosing { get; set; }

    public string? EffectPrefabPath { get; set; }

    /// <summary>Use <see cref="Positions"/> and <see cref="Rotations"/> of the facing instead of the single ones.</summary>
    public bool IndivisualCorrection { get; set; }

    public Vector3df Position { get; set; }

    public Vector3df[]? Positions { get; set; }

    /// <summary>Turn the effect about its z axis by minus the facing angle instead of plus.</summary>
    public bool ReverseDirectionAngle { get; set; }

    public Vector3df Rotation { get; set; }

    public Vector3df[]? Rotations { get; set; }

    public Vector3df Scale { get; set; }

    public string? SoundPrefabPath { get; set; }

    public int TargetFrame { get; set; }

    public string? TargetTriggerName { get; set; }
}
