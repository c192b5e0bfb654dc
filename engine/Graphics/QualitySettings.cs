using Engine.Loop;

namespace Engine.Graphics;

/// <summary>
/// The engine's graphics quality levels, from the lowest (index 0) to the highest. Stepping past either end
/// stays there. Each engine instance starts at the highest level.
/// </summary>
public static class QualitySettings
{
    public static readonly IReadOnlyList<string> Names = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    private static readonly InstanceSlot<Level> Slot = new(static _ => new Level { Index = Names.Count - 1 });

    public static int GetQualityLevel() => Slot.Current.Index;

    public static void SetQualityLevel(int index)
    {
        Slot.Current.Index = Math.Clamp(index, 0, Names.Count - 1);
    }

    public static void IncreaseLevel() => SetQualityLevel(GetQualityLevel() + 1);

    public static void DecreaseLevel() => SetQualityLevel(GetQualityLevel() - 1);

    private sealed class Level
    {
        public int Index { get; set; }
    }
}
