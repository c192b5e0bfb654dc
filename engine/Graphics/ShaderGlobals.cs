using Engine.Loop;

namespace Engine.Graphics;

/// <summary>
/// Shader values set for every material at once (a focus distance, a blurred copy of the screen), in the current
/// engine instance; a material's own value of the same name is what its shader reads first.
/// </summary>
public static class ShaderGlobals
{
    private static readonly InstanceSlot<Values> Slot = new(static _ => new Values());

    public static void SetFloat(string name, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Slot.Current.Floats[name] = value;
    }

    /// <summary>0 when the value was never set.</summary>
    public static float GetFloat(string name) => Slot.Current.Floats.GetValueOrDefault(name);

    /// <summary>Any image the host knows how to draw; null clears it.</summary>
    public static void SetTexture(string name, object? texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Slot.Current.Textures[name] = texture;
    }

    public static object? GetTexture(string name) => Slot.Current.Textures.GetValueOrDefault(name);

    private sealed class Values
    {
        public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, object?> Textures { get; } = new(StringComparer.Ordinal);
    }
}
