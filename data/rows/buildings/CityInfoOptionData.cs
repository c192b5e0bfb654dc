/*
 * Row giving a city info option its description text.
 */
namespace Varnis.Data;

public sealed class CityInfoOptionData : BaseData
{
    public string? Description { get; set; }
    public CityInfoOptionType Option { get; set; }
}
