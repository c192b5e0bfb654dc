namespace Varnis.Client.UI;

/// <summary>
/// Marks a class whose <c>public static void Register()</c> registers a feature's templates, so that the
/// feature needs no line in a central list.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateSetAttribute : Attribute;
