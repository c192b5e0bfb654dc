using System.Numerics;
using Engine.Objects;
using EngineHelper;

namespace Varnis.Client;

/// <summary>The eight facing sectors of sprite models, and the turn of a model root that keeps its sprites' own facing.</summary>
public static class SpriteDirections
{
    /// <summary>The sector of an angle in degrees: a negative angle is turned once; anything else out of range faces 180.</summary>
    public static SpriteDirectionType FromAngle(double angle)
    {
        if (angle < 0d)
        {
            angle += 360d;
        }

        return angle switch
        {
            >= 0d and <= 22.5d => SpriteDirectionType.Angle0,
            > 22.5d and <= 67.5d => SpriteDirectionType.Angle45,
            > 67.5d and <= 112.5d => SpriteDirectionType.Angle90,
            > 112.5d and <= 157.5d => SpriteDirectionType.Angle135,
            > 157.5d and <= 202.5d => SpriteDirectionType.Angle180,
            > 202.5d and <= 247.5d => SpriteDirectionType.Angle225,
            > 247.5d and <= 292.5d => SpriteDirectionType.Angle270,
            > 292.5d and <= 337.5d => SpriteDirectionType.Angle315,
            > 337.5d and <= 360d => SpriteDirectionType.Angle0,
            _ => SpriteDirectionType.Angle180,
        };
    }

    /// <summary>The sector of a ground direction against the world's forward axis.</summary>
    public static SpriteDirectionType Of(Vector3 direction) => FromAngle(direction.GetAngle(Vector3.UnitZ));

    /// <summary>
    /// Turns <paramref name="root"/> to <paramref name="dir"/>; its shown sprite models switch to the new sector but
    /// keep their own facing in space.
    /// </summary>
    public static void Turn(SceneObject root, Vector3 dir)
    {
        ArgumentNullException.ThrowIfNull(root);
        var models = root.GetComponentsInChildren<AnimationInPlay>().Select(m => (Model: m, m.SceneObject.Rotation)).ToList();
        Facing.Face(root, dir);
        var sector = Of(dir);
        foreach (var (model, rotation) in models)
        {
            model.Direction = sector;
            model.SceneObject.Rotation = rotation;
        }
    }
}
