using Core;

namespace Varnis.Client;

/// <summary>A player's squad preset slots, as many as the server sends, empty ones included.</summary>
public sealed class UserPresetCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<Preset> All => Managers.PresetManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>
    /// Applies a slot to the march builder: the owned heroes not in a division whose kind the slot names (in owned
    /// order, at most three), then its troops up to the troops on hand; the profile remembers the heroes.
    /// </summary>
    public void Apply(Preset preset)
    {
        var keys = (preset.Record.HeroeDataKeys ?? []).Where(static key => key != 0).ToHashSet();
        var heroes = Owner.HeroCenter.Owned.Where(hero => hero.Record.DivisionInstanceId == 0 && keys.Contains(hero.Record.Key)).ToList();
        var builder = Owner.HeroSquadBuilderCenter;
        builder.UpdateHeroList(heroes);
        builder.SetSquadTroops(preset.Record.Troops);
        Owner.Profile.SetLastHeroSettingList(builder.SelectedHeroList.OfType<Hero>());
    }

    /// <summary>The request that stores the builder's heroes (captain first, kinds only) and chosen troops into a slot.</summary>
    public Packets.PresetSet SaveRequest(Preset preset) => new()
    {
        PresetNumber = preset.Record.PresetNumber,
        HeroDataKeys = [.. Owner.HeroSquadBuilderCenter.SelectedHeroList.OfType<Hero>().Select(static hero => hero.Record.Key)],
        Troops = Owner.HeroSquadBuilderCenter.GetHeroSquadTroops(),
    };
}
