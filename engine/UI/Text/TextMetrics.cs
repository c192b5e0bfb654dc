using Engine.Loop;

namespace Engine.UI.Text;

/// <summary>The glyph metrics every label of the current instance measures with: the window font's, or the simple model headless.</summary>
public static class TextMetrics
{
    private static readonly InstanceSlot<Replacements> Slot = new(static _ => new Replacements());

    public static IGlyphMetrics Current
    {
        get => EngineInstance.Current.Devices.TextMetrics;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var instance = EngineInstance.Current;
            instance.ChangeDevices(devices => devices with { TextMetrics = value });
            Interlocked.Increment(ref Slot.Of(instance).Count);
        }
    }

    /// <summary>Changes whenever the metrics are replaced, so cached layouts know to measure again.</summary>
    internal static int Version => VersionIn(EngineInstance.Current);

    internal static int VersionIn(EngineInstance instance) => Volatile.Read(ref Slot.Of(instance).Count);

    private sealed class Replacements
    {
        public int Count;
    }
}
