namespace Engine.Objects;

/// <summary>Names a companion component that adding this component adds too, when the object lacks one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequireComponentAttribute(Type companion) : Attribute
{
    public Type Companion { get; } = companion;
}
