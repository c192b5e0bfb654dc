using System.Collections.Concurrent;
using System.ComponentModel;
using System.Reflection;
using Varnis.Data;
using Varnis.Data.CustomAttribute;

namespace Varnis.Shared.Helper;

/// <summary>
/// The descriptions that enumeration members carry as attributes. The member facts are read once per
/// value and kept for the process: the interface asks for them on every redraw.
/// </summary>
public static class EnumHelper
{
    private static readonly ConcurrentDictionary<Enum, MemberFacts> Facts = new();

    /// <summary>
    /// Turns a description into the text shown; the locale system registers the one that resolves a locale
    /// key. Adding and removing are lock-free and safe from any thread.
    /// </summary>
    public static event Func<string, string>? OnConverting;

    public static string GetDescriptionKey(Enum value) => GetFacts(value).Description ?? value.ToString();

    /// <summary>The converted description; absent while no converter is registered; the member's name without a description.</summary>
    public static string? GetDescription(Enum value)
    {
        var description = GetFacts(value).Description;
        if (description is null)
        {
            return value.ToString();
        }

        return OnConverting?.Invoke(description);
    }

    public static NumericExpressionType GetNumericExpressionType(Enum value) =>
        GetFacts(value).Extent?.NumericExpressionType ?? default;

    public static ActionType ApplyActionType(Enum value) =>
        (GetFacts(value).Extent as DescriptionExtentActionTypeAttribute)?.ApplyActionType ?? ActionType.Nothing;

    public static string ApplyStatType(Enum value) =>
        (GetFacts(value).Extent as DescriptionExtentActionTypeAttribute)?.ApplyStatType ?? string.Empty;

    public static int Length(Enum value) => Enum.GetValues(value.GetType()).Length;

    private static MemberFacts GetFacts(Enum value) => Facts.GetOrAdd(value, ReadFacts);

    private static MemberFacts ReadFacts(Enum value)
    {
        var field = value.GetType().GetField(value.ToString(), BindingFlags.Public | BindingFlags.Static);
        var description = field?.GetCustomAttribute<DescriptionAttribute>(false);
        return new MemberFacts(description?.Description, description as DescriptionExtentAttribute);
    }

    private sealed record MemberFacts(string? Description, DescriptionExtentAttribute? Extent);
}
