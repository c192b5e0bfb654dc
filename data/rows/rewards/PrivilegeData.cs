/*
 * Gives a privilege's type with its display name and description.
 */
namespace Varnis.Data;

public sealed class PrivilegeData : BaseData
{
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    public PrivilegeType PrivilegeType { get; set; }
}
