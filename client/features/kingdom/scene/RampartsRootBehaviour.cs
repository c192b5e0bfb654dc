/*
 * Ties the shared near-sites root to ramparts, supplying their manager, tile and last selection
 * and focus, and passing added and removed behaviours on to the broadcaster; it keeps no state of
 * its own.
 */
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The world scene's root of the ramparts.</summary>
public sealed class RampartsRootBehaviour : NearSitesRootBehaviour<Rampart, RampartDataRecord, RampartBehaviour>
{
    protected override RecordManager<RampartDataRecord, Rampart> Manager => GameManager.Required.Managers.RampartManager;

    protected override Hex HexOf(Rampart entity) => entity.Hex;

    protected override Rampart? LastSelected => KingdomObjectSelectionHelper.LastSelectedRampart;

    protected override Rampart? LastFocused => KingdomObjectSelectionHelper.LastFocusedRampart;

    /// <summary>
    /// The spread builds a new collection, so the broadcaster is not handed the caller's own list.
    /// </summary>
    protected override void Announce(IReadOnlyList<RampartBehaviour> added) => KingdomBehaviourBroadcaster.Add([.. added]);

    protected override void AnnounceRemoval(IReadOnlyList<RampartBehaviour> removed) => KingdomBehaviourBroadcaster.Remove([.. removed]);
}
