using System.Numerics;
using EngineHelper;

namespace Varnis.Client.UI;

/// <summary>Takes the kingdom map (showing it first) to where a march is now on its way and selects it.</summary>
public static class TroopMapFocus
{
    public static void On(HeroSquad squad)
    {
        ArgumentNullException.ThrowIfNull(squad);
        if (SceneSystem.Required.Current is { } scene && scene.ActiveSubScene is not FieldSubScene)
        {
            scene.Active<FieldSubScene>();
        }

        var schedule = squad.ScheduleCenter;
        var from = schedule.StartHex.World3D.ToEngineForm();
        var to = schedule.TargetHex.World3D.ToEngineForm();
        FieldCameraBehaviour.Move(Vector3.Lerp(from, to, schedule.ClientTimeProgress));
        KingdomObjectSelectionHelper.Select(squad);
    }
}
