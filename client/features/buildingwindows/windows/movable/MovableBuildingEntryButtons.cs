namespace Varnis.Client.UI;

/// <summary>
/// Which of a build list card's five actions show, from what the card knows of its kind: exactly the build the
/// player can make (free, paid, or greyed for lack of resources), or the way to the building that must grow first.
/// </summary>
/// <param name="Free">The build time is within the player's free completion, costs no gold and no resource lacks.</param>
/// <param name="Met">The player owns the fixed building the kind needs.</param>
/// <param name="Full">As many stand as the hall allows now, or as it allows at its top.</param>
/// <param name="Lacking">A resource the build costs is short.</param>
/// <param name="AtTop">As many stand as the hall will ever allow.</param>
public readonly record struct MovableBuildingEntryButtons(bool Free, bool Met, bool Full, bool Lacking, bool AtTop)
{
    public bool FreeBuild => Free && Met && !Full;

    public bool Build => !Free && Met && !Full && !Lacking;

    public bool BuildUnactive => !Free && Met && !Full && Lacking;

    public bool Move => (!Met || Full) && !AtTop;

    // Whether the build would be free does not matter once none may be built, so a free kind at its top still shows
    // the greyed way rather than no action at all.
    public bool MoveUnactive => (!Met || Full) && AtTop;
}
