/*
 * Extends a described enumeration field with an action type and a stat type; the base constructor
 * keeps the description and the numeric expression type.
 */
namespace Varnis.Data.CustomAttribute;

[AttributeUsage(AttributeTargets.Field)]
public sealed class DescriptionExtentActionTypeAttribute : DescriptionExtentAttribute
{
    public DescriptionExtentActionTypeAttribute(
        string description, NumericExpressionType numericExpressionType, ActionType actionType, string statType)
        : base(description, numericExpressionType)
    {
        ApplyActionType = actionType;
        ApplyStatType = statType;
    }

    public ActionType ApplyActionType { get; }

    /// <summary>
    /// Plain text that is stored unchecked.
    /// </summary>
    public string ApplyStatType { get; }
}
