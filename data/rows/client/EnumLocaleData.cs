/*
 * Row mapping an enum value, named as text, to a locale key.
 */
namespace Varnis.Data;

public sealed class EnumLocaleData : BaseData
{
    public string? EnumType { get; set; }
    public string? EnumValue { get; set; }
    public string? LocaleKey { get; set; }
}
