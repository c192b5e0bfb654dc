namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The labels whose text is left not fitting for now, each with the reason; a window's name alone lists every case of
/// that window. Each is a fault of its window still to mend (the developer's catalogue aside), listed so that a new
/// case of the kind fails at once.
/// </summary>
public static class TextLeftUnfitting
{
    private const string SmallSlots =
        "to mend: the window shows a stackable item's slot at a reduced scale, its quantity shrunk to about 10 units";

    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["HeroRoadBarterPopup"] = SmallSlots,
        ["VipBarterPopup"] = SmallSlots,
        ["QuestPopup"] = "to mend: the quest popup shows its rewards' cells at half their size (their row is scaled to 0.5), their counts at 10 units",
        ["ReinforcementStatus"] = "to mend: the reinforcement's troop icons carry their counts at a reduced size",
        ["SampleListWindow"] = "the developer's catalogue of sample pictures, in the developer build only: a picture's path under its small sample reads at its box's size",
    };
}
