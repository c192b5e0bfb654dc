using System.Collections;

namespace Varnis.Client;

/// <summary>
/// Takes the player to a march on the map: shows the kingdom map, then points the camera at what stands for the
/// march now (the site it gathers, the castle it reinforces, or the march itself), selecting it when asked.
/// </summary>
/// <remarks>Argument 0: the march; argument 1 (optional): select it after focusing.</remarks>
public sealed class FocusToHeroSquad : Command
{
    public HeroSquad? HeroSquad => Arguments is [HeroSquad march, ..] ? march : null;

    public bool SelectAfterFocusing => Arguments is [_, true, ..];

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator Play()
    {
        if (HeroSquad is not { } march)
        {
            Cancel();
            yield break;
        }

        yield return EnsureScene<KingdomScene, FieldSubScene>();
        var schedule = march.ScheduleCenter;
        var select = SelectAfterFocusing;
        if (schedule.Harvesting)
        {
            Focus(march, march.TreasureCenter.Active, KingdomObjectSelectionHelper.FocusTo, KingdomObjectSelectionHelper.Select, select);
        }
        else if (schedule.ReinforcingOnCastle)
        {
            Focus(march, march.TargetCenter.Castle, KingdomObjectSelectionHelper.FocusTo, KingdomObjectSelectionHelper.Select, select);
        }
        else if (schedule.AllianceBuildingVisit)
        {
            UiParameterContainer.HeroSquad = march;
            FocusTile(march, select);
        }
        else
        {
            KingdomObjectSelectionHelper.FocusTo(march);
            if (select)
            {
                march.Select2();
            }
        }

        Ok();
    }

    private static void Focus<T>(HeroSquad march, T? target, Action<T?> focus, Action<T?> choose, bool select)
        where T : class
    {
        if (target is null)
        {
            FocusTile(march, select);
            return;
        }

        focus(target);
        if (select)
        {
            choose(target);
        }
    }

    private static void FocusTile(HeroSquad march, bool select)
    {
        var tile = march.TileCenter.Active;
        KingdomObjectSelectionHelper.FocusTo(tile);
        if (select)
        {
            KingdomObjectSelectionHelper.Select(tile);
        }
    }

    /// <summary>
    /// Makes a scene of <typeparamref name="SceneType"/> current and <typeparamref name="SubSceneType"/> its active
    /// sub-scene, waiting for each change; the map and the city are entered through their gate holes.
    /// </summary>
    public static IEnumerator EnsureScene<SceneType, SubSceneType>()
        where SceneType : Scene, new()
        where SubSceneType : SubScene, new() =>
        FocusHelper.EnsureScene<SceneType, SubSceneType>(FocusHelper.ThroughGateHole<SubSceneType>());
}
