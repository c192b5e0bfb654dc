using System.Collections.Frozen;

namespace Core;

/// <summary>
/// The names of an enum's values, built once. <see cref="Enum.GetName{TEnum}(TEnum)"/> builds its table of names
/// again whenever a collection has let go of the runtime's cache of the type, so a name asked for on every frame or
/// request is taken from here.
/// </summary>
public static class EnumNames<TEnum>
    where TEnum : struct, Enum
{
    // Values two names share are listed once each.
    private static readonly FrozenDictionary<TEnum, string> Names =
        Enum.GetValues<TEnum>().Distinct().ToFrozenDictionary(static value => value, static value => value.ToString());

    /// <summary>The value's name as its ToString gives it; a value the enum does not name gives its number.</summary>
    public static string Of(TEnum value) => Names.TryGetValue(value, out var name) ? name : value.ToString();
}
