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
            AudioSystem.Required.PlaySfx(HeroPathData.GetBattleReadySound(first.ResourceKey));
            AudioSystem.Required.PlaySfx("audio/sfx/ui/battle_ready_hero");
        }

        UiSystem.Required.Close<UI.GarrisonHeroSelectPopup>();
        UI.GarrisonManagement.OpenFor(My.Castle);
        Ok();
    }
}
