namespace Varnis.Client;

/// <summary>
/// The local player's resources a window shows against a cost. Requiring any of them makes the window listen to
/// the player's points and redraw when a quantity changes; they never keep a window from opening.
/// </summary>
public sealed class UiBehaviourPointCenter(UiBehaviour owner)
{
    /// <summary>The window that made this center and owns it.</summary>
    public UiBehaviour Owner { get; } = owner ?? throw new ArgumentNullException(nameof(owner));

    public bool MyFoodRequired { get; set; }

    public bool MyGoldRequired { get; set; }

    public bool MyIronRequired { get; set; }

    public bool MyStoneRequired { get; set; }

    /// <summary>Wood.</summary>
    public bool MyTreeRequired { get; set; }

    /// <summary>True when the window requires any of the local player's balances.</summary>
    public bool AnyRequired => MyFoodRequired || MyGoldRequired || MyIronRequired || MyStoneRequired || MyTreeRequired;

    public long MyFoodQuantity => My.Resources.Food?.Quantity ?? 0;

    public long MyGoldQuantity => My.Resources.Gold?.Quantity ?? 0;

    public long MyIronQuantity => My.Resources.Iron?.Quantity ?? 0;

    public long MyStoneQuantity => My.Resources.Stone?.Quantity ?? 0;

    public long MyTreeQuantity => My.Resources.Wood?.Quantity ?? 0;

    public bool Verify() => true;
}
