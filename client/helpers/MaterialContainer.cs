using Engine.Graphics;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>Holds one material set where the object is built.</summary>
public sealed class MaterialContainer : Behaviour
{
    public Material? Material { get; set; }
}
