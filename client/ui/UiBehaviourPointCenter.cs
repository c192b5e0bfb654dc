namespace Varnis.Client;

/// <summary>
/// The resources a window requires of the local player. A window that requires none verifies and does not listen
/// to the player's balances.
/// </summary>
public sealed class UiBehaviourPointCenter(UiBehaviour owner)
{
    /// <summary>The window that made this center and owns it.</summary>
    public UiBehaviour Owner { get; } = owner ?? throw new ArgumentNullException(nameof(owner));

    /// <summary>True when the window requires any of the local player's balances.</summary>
    public bool AnyRequired => false;

    public bool Verify() => true;
}
