using Engine.Graphics;
using Engine.Loop;

namespace Varnis.Client;

/// <summary>The kingdom map's decoration lookup, set up from its picture when the world's objects are built.</summary>
public static class DecorationMap
{
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    /// <summary>The picture the lookup reads; none before it is set up or when the picture is missing.</summary>
    public static Texture2D? Texture => Slot.Peek()?.Texture;

    public static void Initialize(Texture2D? texture) => Slot.Current.Texture = texture;

    private sealed class Holder
    {
        public Texture2D? Texture { get; set; }
    }
}
