using Varnis.Data;

namespace Varnis.Client;

/// <summary>Who may buy on the hero-road barter stand; the limits every stand shares are in <see cref="BarterRules"/>.</summary>
public static class HeroRoadBarterRules
{
    /// <summary>Open once the current chapter's number is above the condition's; a condition the stand does not check keeps it closed.</summary>
    public static bool IsOpen(BarterRestockData offer, int currentChapterNumber) => offer.AccessCondition switch
    {
        BarterAccessConditionType.Always => true,
        BarterAccessConditionType.HeroRoadChapter => offer.AccessConditionValue < currentChapterNumber,
        _ => false,
    };
}
