/*
 * Gives the shared SiteSpawner what is particular to outposts: where their list comes from, how to
 * read a model's tile and life, and how to select or focus it.
 */
using Core;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.EntitySpawners;

/// <summary>The outposts near the camera, in the two nearer view layers.</summary>
public sealed class OutpostSpawner(SceneObject parent, IReporter? reporter, OutpostManager? manager = null) : SiteSpawner<Outpost, OutpostBehaviour>(parent, 15, reporter)
{
    public override ViewLayerType ViewableLayer => ViewLayerType.Layer2;

    /// <summary>
    /// A manager passed to the constructor wins; otherwise the game's own is looked up on each
    /// read. If the manager or its list is null, NoModels stands in, so the base class gets a list
    /// in every case.
    /// </summary>
    protected override ListView<Outpost> Source => (manager ?? GameManager.Required.Managers.OutpostManager)?.All ?? NoModels;

    protected override Outpost? LastSelected => KingdomObjectSelectionHelper.LastSelectedOutpost;

    protected override Outpost? LastFocused => KingdomObjectSelectionHelper.LastFocusedOutpost;

    protected override Hex TileOf(Outpost model) => model.Hex;

    protected override bool IsAlive(Outpost model) => model.Alive;

    protected override void Select(Outpost model) => model.Select();

    protected override void Focus(Outpost model) => model.Focus();
}
