/*
 * Attaches a troop type to a field and passes the priority on to the base class.
 */
namespace Varnis.Data.CustomAttribute;

[AttributeUsage(AttributeTargets.Field)]
public sealed class TroopsTypeAttribute : PriorityAttribute
{
    public TroopsTypeAttribute(TroopType type, int priority)
        : base(priority)
    {
        TroopType = type;
    }

    public TroopType TroopType { get; }
}
