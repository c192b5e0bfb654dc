using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The shape of a march speed-up: the run trail shows at once, before the reply; the server's records carry the new
/// times. A refused or lost request takes the trail away again and says so.
/// </summary>
/// <remarks>Argument 0: the player's march; 1: the speed-up item.</remarks>
public abstract class MarchSpeedUpCommand : Command
{
    private const string SpeedUpSound = "audio/sfx/alert/speed_up";

    public HeroSquad? HeroSquad => Arguments is [HeroSquad march, ..] ? march : null;

    public Stackable? Stackable => Arguments is [_, Stackable item, ..] ? item : null;

    /// <summary>The request for one item on the march as the client sees it now.</summary>
    protected abstract Packet Request(HeroSquad march, Stackable item);

    protected override void OnStart()
    {
        if (HeroSquad is not { } march || Stackable is not { } item)
        {
            Cancel();
            return;
        }

        AudioSystem.Required.PlaySfx(SpeedUpSound);
        march.PlayRunEffect();
        if (!SendAndWait(Request(march, item), Ok, () => Refused(march), _ => Refused(march)))
        {
            Refused(march);
        }
    }

    private void Refused(HeroSquad march)
    {
        march.StopRunEffect();
        CancelWithFailMessage();
    }
}
