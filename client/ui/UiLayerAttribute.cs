namespace Varnis.Client;

/// <summary>The layer canvas a window class lives under; read from the class itself, never from its base.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class UiLayerAttribute(string layer) : Attribute
{
    public string Layer { get; } = layer;
}
