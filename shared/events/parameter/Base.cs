/*
 * Common base of event parameters; OnDestroy does nothing unless a derived class overrides it.
 */
namespace Varnis.Shared.EventParameter;

public class Base
{
    public long ZoneId { get; set; }
    public string? Name { get; set; }

    public virtual void OnDestroy()
    {
    }
}
