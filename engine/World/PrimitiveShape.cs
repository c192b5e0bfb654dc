namespace Engine.World;

/// <summary>The placeholder shapes models are drawn as.</summary>
public enum PrimitiveShape
{
    Box,

    /// <summary>A flat square in the object's x-z plane, facing +y.</summary>
    Plane,
    Cylinder,
    Sphere,
}
