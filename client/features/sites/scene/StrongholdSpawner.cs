/*
 * Gives SiteSpawner's refresh its stronghold answers: which exist, where each stands, whether it
 * lives and which to mark again. It passes no kind functions, so eviction goes by distance alone.
 */
using Core;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.EntitySpawners;

/// <summary>The strongholds near the camera, in the two nearer view layers.</summary>
public sealed class StrongholdSpawner(SceneObject parent, IReporter? reporter, StrongholdManager? manager = null) : SiteSpawner<Stronghold, StrongholdBehaviour>(parent, 20, reporter)
{
    public override ViewLayerType ViewableLayer => ViewLayerType.Layer2;

    /// <summary>
    /// A manager passed in wins over the game's own; with neither, NoModels gives the refresh
    /// nothing to add.
    /// </summary>
    protected override ListView<Stronghold> Source => (manager ?? GameManager.Required.Managers.StrongholdManager)?.All ?? NoModels;

    protected override Stronghold? LastSelected => KingdomObjectSelectionHelper.LastSelectedStronghold;

    protected override Stronghold? LastFocused => KingdomObjectSelectionHelper.LastFocusedStronghold;

    protected override Hex TileOf(Stronghold model) => model.Hex;

    protected override bool IsAlive(Stronghold model) => model.Alive;

    protected override void Select(Stronghold model) => model.Select();

    protected override void Focus(Stronghold model) => model.Focus();
}
