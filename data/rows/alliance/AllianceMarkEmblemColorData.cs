/*
 * Row holding one emblem colour code as text; null when unset.
 */
namespace Varnis.Data;

public sealed class AllianceMarkEmblemColorData : BaseData
{
    public string? ColorCode { get; set; }
}
