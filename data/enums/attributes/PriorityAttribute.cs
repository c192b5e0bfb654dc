/*
 * Gives derived attributes a priority that is fixed at construction.
 */
namespace Varnis.Data.CustomAttribute;

public abstract class PriorityAttribute : Attribute
{
    protected PriorityAttribute(int priority)
    {
        Priority = priority;
    }

    public int Priority { get; }
}
