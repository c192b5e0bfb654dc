using Engine.Loop;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The hero-road chapter and stage last shown or chosen: they outlive the windows that set them and last as long as
/// the game that chose them, so games side by side in one process never see each other's choice.
/// </summary>
public sealed class HeroRoadSelection
{
    private static readonly InstanceSlot<HeroRoadSelection> Slot = new(static _ => new HeroRoadSelection());

    private HeroRoadSelection()
    {
    }

    /// <summary>The choice of the current game.</summary>
    public static HeroRoadSelection Current => Slot.Current;

    public HeroRoadChapterData? ChapterData { get; set; }

    public HeroRoadStageData? StageData { get; set; }

    public HeroRoadStage? Stage { get; set; }
}
