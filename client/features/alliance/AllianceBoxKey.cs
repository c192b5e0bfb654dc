using Varnis.Data;

namespace Varnis.Client;

/// <summary>The one key of a box or box receipt: a normal and a premium one may share an id.</summary>
public static class AllianceBoxKey
{
    public static long Of(long instanceId, AllianceBoxType type) => (instanceId << 1) | (type == AllianceBoxType.Premium ? 1L : 0L);
}
