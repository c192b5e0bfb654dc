using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Raises a hero's star class with its pieces; the new class comes with the hero's record.</summary>
/// <remarks>Argument 0: the hero.</remarks>
public sealed class HeroStarClassUpgrade : Command
{
    public const string Sound = "audio/sfx/effect/hero_starup";

    public Hero? Hero => Arguments is [Hero hero, ..] ? hero : null;

    protected override void OnStart()
    {
        if (Hero is not { } hero)
        {
            Cancel();
            return;
        }

        AudioSystem.Required.PlaySfx(Sound, playMeOnly: true);
        SendAndWait(new UpgradeStarClass { HeroInstanceId = hero.Record.InstanceId }, Ok, Cancel, _ => Cancel());
    }
}
