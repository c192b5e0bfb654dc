using System.ComponentModel;

namespace Varnis.Data.CustomAttribute;

/// <summary>A member description that also says how the member's value is shown.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class DescriptionExtentAttribute : DescriptionAttribute
{
    public DescriptionExtentAttribute(string description, NumericExpressionType numericExpressionType)
        : base(description)
    {
        NumericExpressionType = numericExpressionType;
    }

    public NumericExpressionType NumericExpressionType { get; }
}
