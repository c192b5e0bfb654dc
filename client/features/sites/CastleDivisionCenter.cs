using Varnis.Data;

namespace Varnis.Client;

/// <summary>The divisions a castle owns, and its garrison.</summary>
public sealed class CastleDivisionCenter(Castle owner)
{
    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public IEnumerable<Division> All => GameManager.Instance?.Managers.DivisionManager.FindCastleDivisions(owner.Record.InstanceId) ?? [];

    public Division? Active => All.FirstOrDefault(static division => division.Record.OwnerType == DivisionOwnerType.Castle);
}
