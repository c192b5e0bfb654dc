namespace Varnis.Client;

/// <summary>
/// A record manager's slot among its publishing order's marks, raised while one of its pending lists holds an
/// object. A manager outside any order holds the default mark, whose setting does nothing.
/// </summary>
internal readonly struct PendingMark(bool[] marks, int slot)
{
    public bool Taken => marks is not null;

    public void Set(bool raised)
    {
        if (marks is not null)
        {
            marks[slot] = raised;
        }
    }
}
