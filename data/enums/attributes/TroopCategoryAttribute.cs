/*
 * Attaches a troop category to a field and passes the priority on to the base class.
 */
namespace Varnis.Data.CustomAttribute;

[AttributeUsage(AttributeTargets.Field)]
public sealed class TroopCategoryAttribute : PriorityAttribute
{
    public TroopCategoryAttribute(TroopCategory category, int priority)
        : base(priority)
    {
        TroopCategory = category;
    }

    public TroopCategory TroopCategory { get; }
}
