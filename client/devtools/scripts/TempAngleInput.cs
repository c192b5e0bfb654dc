using Engine.Objects;

/// <summary>An angle and a flag that a test scene sets on its objects; nothing reads them.</summary>
public sealed class TempAngleInput : Behaviour
{
    public float angle { get; set; }

    public bool test { get; set; }
}
