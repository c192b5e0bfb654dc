using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>
/// The mark over a held rampart tower: who holds it. A mark whose tower is no longer held the way it marks closes
/// itself.
/// </summary>
public abstract class RampartTowerReinforcementMark : MapSiteTag
{
    public const string HeldMark = "*";

    protected override (string Level, string Name)? Describe() =>
        Buddy is IBuddyRampartTower { Valid: true, Value: { } tower } && Marks(tower) ? (HeldMark, Holder(tower)) : null;

    /// <summary>Whether the tower is held the way this mark shows.</summary>
    protected abstract bool Marks(RampartTower tower);

    /// <summary>The holder's name as the mark shows it.</summary>
    protected virtual string Holder(RampartTower tower) => tower.UserCenter.Active?.Record.NickName ?? string.Empty;
}
