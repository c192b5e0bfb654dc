using Core;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The marches near the camera in the closest view layer, in pooled pages of 5 objects. A march is in view by the
/// tile it stands on now, so a march walking into view gets its object at the next refresh. A refresh binds at most
/// <see cref="BindsPerRefresh"/> views, the nearest first; the rest follow in the next frames.
/// </summary>
public sealed class HeroSquadSpawner(SceneObject parent, IReporter? reporter) : SiteSpawner<HeroSquad, HeroSquadBehaviour>(parent, PoolingCount, reporter)
{
    public const int PoolingCount = 5;

    /// <summary>Views bound in one refresh: a march's view builds its formation, about a tenth of a millisecond each.</summary>
    public const int BindsPerRefresh = 10;

    /// <summary>
    /// Views released a frame after a crowd left: hidden at once, a march's view takes some microseconds more to let
    /// its formation, listeners and route line go, so a thousand leaving in one reply are released over ten frames.
    /// </summary>
    public const int ReleasedPerFrame = 100;

    public override ViewLayerType ViewableLayer => ViewLayerType.Layer1;

    protected override int? BindsPerUpdate => BindsPerRefresh;

    protected override int? ReleasesPerFrame => ReleasedPerFrame;

    protected override bool ViewLookUpFirst => true;

    protected override ListView<HeroSquad> Source => Manager?.All ?? NoModels;

    protected override HeroSquad? LastSelected => KingdomObjectSelectionHelper.LastSelectedHeroSquad;

    protected override HeroSquad? LastFocused => KingdomObjectSelectionHelper.LastFocusedHeroSquad;

    private static HeroSquadManager? Manager => GameManager.Required.Managers.HeroSquadManager;

    protected override Hex TileOf(HeroSquad model) => FieldCameraBehaviour.TileAt(HeroSquadModels.InitialModelPosition(model));

    protected override bool IsAlive(HeroSquad model) => ReferenceEquals(Manager?.FindByInstanceId(model.Record.InstanceId), model);

    protected override void Select(HeroSquad model) => model.Select();

    protected override void Focus(HeroSquad model) => model.Focus();

    protected override void Hide(HeroSquadBehaviour view) => view.Hide();
}
