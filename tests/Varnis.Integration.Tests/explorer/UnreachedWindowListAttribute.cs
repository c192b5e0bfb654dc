namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// Marks a static method without parameters that returns the windows of one feature the explorations do not reach
/// (an <c>IEnumerable&lt;UnreachedGroup&gt;</c>); <see cref="UnreachedWindows"/> finds every one.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class UnreachedWindowListAttribute : Attribute;
