using System.Reflection;

namespace Varnis.Data;

/// <summary>
/// One member of a row as its type and attributes describe it, checked when the row type is first
/// read; its reader and accessors are made from it only when the first row arrives.
/// </summary>
/// <param name="ValueType">The member's type for a value, the item type for an array or list.</param>
/// <param name="ItemName">The item element name of a wrapped array or list.</param>
internal sealed record MemberPlan(MemberInfo Member, MemberKind Kind, string ElementName, Type ValueType, string? ItemName = null);
