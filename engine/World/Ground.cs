using System.Numerics;
using Engine.Graphics;
using Engine.Objects;

namespace Engine.World;

/// <summary>The flat ground under a map: a textured plane facing up with one collider over all of it, on the default layer.</summary>
public static class Ground
{
    private static readonly Shader GroundShader = Shader.Find("Standard");

    /// <summary>
    /// A ground of <paramref name="size"/> (x by z) centred on its object; the texture, when given, is stretched over
    /// it once, so a texture of one pixel a tile lines up with the tiles.
    /// </summary>
    public static SceneObject Create(string name, Vector2 size, Texture2D? texture = null, SceneObject? parent = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size.X);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size.Y);
        var ground = new SceneObject(name, parent) { Layer = 0 };
        var plane = ground.AddComponent<ShapeRenderer>();
        plane.Shape = PrimitiveShape.Plane;
        plane.Size = new Vector3(size.X, 0f, size.Y);
        if (texture is not null)
        {
            plane.SharedMaterials = [new Material(GroundShader) { Name = texture.Name, MainTexture = texture }];
        }

        ground.AddComponent<BoxCollider>().Size = new Vector3(size.X, 0f, size.Y);
        return ground;
    }
}
