/*
 * Feeds the generic spawner with castles: each override supplies one castle-specific answer
 * (source list, tile, liveness, selection and focus), while the base class drives the binding.
 * Bound and released views are passed on to KingdomBehaviourBroadcaster.
 */
using Core;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.EntitySpawners;

/// <summary>The castles near the camera, in every view layer; their views are announced to the broadcaster as they come and go.</summary>
public sealed class CastleSpawner(SceneObject parent, IReporter? reporter, CastleManager? manager = null) : SiteSpawner<Castle, CastleBehaviour>(parent, 30, reporter)
{
    public override ViewLayerType ViewableLayer => ViewLayerType.Layer3;

    /// <summary>
    /// A manager given to the constructor wins. Otherwise the game's own is looked up at each read,
    /// and NoModels stands in while there is none.
    /// </summary>
    protected override ListView<Castle> Source => (manager ?? GameManager.Required.Managers.CastleManager)?.All ?? NoModels;

    protected override Castle? LastSelected => KingdomObjectSelectionHelper.LastSelectedCastle;

    protected override Castle? LastFocused => KingdomObjectSelectionHelper.LastFocusedCastle;

    protected override Hex TileOf(Castle model) => model.Hex;

    protected override bool IsAlive(Castle model) => model.Alive;

    protected override void Select(Castle model) => model.Select();

    protected override void Focus(Castle model) => model.Focus();

    protected override void AfterBind(Castle model) => model.Begin();

    /// <summary>
    /// The spread makes a new collection, so listeners never hold the spawner's own list.
    /// </summary>
    protected override void Announce(IReadOnlyList<CastleBehaviour> added) => KingdomBehaviourBroadcaster.Add([.. added]);

    protected override void AnnounceRemoval(IReadOnlyList<CastleBehaviour> removed) => KingdomBehaviourBroadcaster.Remove([.. removed]);
}
