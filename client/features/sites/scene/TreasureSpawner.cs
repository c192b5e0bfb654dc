using Core;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.EntitySpawners;

/// <summary>
/// The resource sites near the camera, in the two nearer view layers. A site is bound to a free view that already
/// holds its model where there is one, so that panning over the map swaps no models.
/// </summary>
public sealed class TreasureSpawner(SceneObject parent, IReporter? reporter, TreasureManager? manager = null)
    : SiteSpawner<Treasure, TreasureBehaviour>(parent, 30, reporter, kindOf: static site => site.PrefabPath, shownKind: static view => view.Actor?.Path)
{
    public override ViewLayerType ViewableLayer => ViewLayerType.Layer2;

    protected override ListView<Treasure> Source => (manager ?? GameManager.Required.Managers.TreasureManager)?.All ?? NoModels;

    protected override Treasure? LastSelected => KingdomObjectSelectionHelper.LastSelectedTreasure;

    protected override Treasure? LastFocused => KingdomObjectSelectionHelper.LastFocusedTreasure;

    protected override Hex TileOf(Treasure model) => model.Hex;

    protected override bool IsAlive(Treasure model) => model.Alive;

    protected override void Select(Treasure model) => model.Select();

    protected override void Focus(Treasure model) => model.Focus();
}
