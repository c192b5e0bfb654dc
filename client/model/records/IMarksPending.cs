namespace Varnis.Client;

/// <summary>A record manager that can tell its publishing order whether it has anything to announce.</summary>
internal interface IMarksPending
{
    /// <summary>
    /// Takes <paramref name="mark"/> and keeps it raised while an object waits in one of its pending lists; false
    /// when its publishing does more than announce those lists, so that every pass asks it.
    /// </summary>
    bool Take(PendingMark mark);
}
