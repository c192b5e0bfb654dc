namespace Varnis.Client.UI;

/// <summary>
/// The marker over a gathered resource site that tells whose march gathers it; it goes when the site or the march
/// does, or once the march starts home.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class ResourceGatherableIcon : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
        BuddyAttached = true;
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.BuddyTreasureRequired = true;
        ParameterCenter.HeroSquadRequired = true;
        Listener.HeroSquadListening = true;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if ((ParameterCenter.BuddyTreasure, ParameterCenter.HeroSquad) is not ({ }, { } march) || march.ScheduleCenter.Returning)
        {
            Close();
            return;
        }

        GatheringMarks.Show(this, march);
    }
}
