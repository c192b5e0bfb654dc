namespace Varnis.Client;

/// <summary>
/// A window's verified view of the input its caller handed it. Until a window states required parameters it asks
/// for nothing, so every window verifies.
/// </summary>
public sealed class UiBehaviourParameterCenter(UiBehaviour owner)
{
    /// <summary>The window that made this center and owns it.</summary>
    public UiBehaviour Owner { get; } = owner ?? throw new ArgumentNullException(nameof(owner));

    /// <summary>The window is prepared for showing.</summary>
    public void Prepare()
    {
    }

    /// <summary>The window is released into its pool.</summary>
    public void Release()
    {
    }

    /// <summary>The window is destroyed.</summary>
    public void Destroy()
    {
    }

    public bool Verify() => true;
}
