namespace Core;

/// <summary>The centre and size of a box collider.</summary>
public sealed class BoxColliderInfo
{
    public Vector3df center;
    public Vector3df size;
}
