using Engine.Objects;

namespace Varnis.Client;

/// <summary>A camera's far plane and field of view as the scenes set them.</summary>
public sealed class CameraPosition : Behaviour
{
    public float Far { get; set; }

    public float Fov { get; set; }
}
