/// <summary>
/// Names rage sources in the global namespace, so callers need no using directive.
/// </summary>
public enum RageType
{
    Tick = 0,
    Damage = 1,
    Custom = 2,
}
