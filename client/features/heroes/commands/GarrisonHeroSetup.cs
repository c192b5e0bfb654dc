using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Stores the castle's defence heroes, in the order chosen, and shows the garrison overview again.</summary>
/// <remarks>Argument 0: the heroes chosen to defend the castle.</remarks>
public sealed class GarrisonHeroSetup : Command
{
    /// <summary>The heroes chosen to defend the castle, in order.</summary>
    public IReadOnlyList<Hero> Heroset { get; private set; } = [];

    protected override void OnStart()
    {
        Heroset = Arguments is [IEnumerable<Hero> heroes, ..] ? [.. heroes] : [];
        SendAndWait(new CastleDivisionHeroesSet { HeroIds = [.. Heroset.Select(static hero => hero.Record.InstanceId)] }, OnSucceeded, Cancel, _ => Cancel());
    }

    private void OnSucceeded()
    {
        if (Heroset.FirstOrDefault()?.UnitData is { } first)
        {
            // Sound is media a host may go without (the command tests start no media): the command then runs silent.
            AudioSystem.Instance?.PlaySfx(HeroPathData.GetBattleReadySound(first.ResourceKey));
            AudioSystem.Instance?.PlaySfx("audio/sfx/ui/battle_ready_hero");
        }

        // A command also runs in hosts without the window registry (the command tests, which record what it tells
        // through ClientWindows): the window step is then skipped.
        UiSystem.Instance?.Close<UI.GarrisonHeroSelectPopup>();
        UI.GarrisonManagement.OpenFor(My.Castle);
        Ok();
    }
}
