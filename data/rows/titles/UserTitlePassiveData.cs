/*
 * Describes a passive effect of a title group, with its base value and additional value per stack.
 */
namespace Varnis.Data;

public sealed class UserTitlePassiveData : BaseData
{
    public long GroupId { get; set; }
    public UserTitlePassiveType PassiveType { get; set; }
    public float StackAdditionalValue { get; set; }
    public float Value { get; set; }
    public string? ValueType { get; set; }
}
