using System.Globalization;

namespace Varnis.Client.UI.Components;

/// <summary>The captain skills of a hero, in the order of its captain skill group, numbered from 1 over the abilities the hero has.</summary>
public sealed class BaseSkillSet : BaseBlock
{
    public static string EntryName(int number) => string.Format(CultureInfo.InvariantCulture, "sys_t{0}_skill_btn", number);

    public void Set(Hero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        var group = hero.Data is { } unit ? DataManager.Required.DataCaches.HeroAbilityGroup.Find(unit.CaptainSkill) : null;
        var abilities = GameManager.Required.Managers.HeroAbilityManager.All
            .Where(a => a.Record.HeroInstanceId == hero.Record.InstanceId && !a.Record.Deleted).ToList() ?? [];
        var number = 0;
        foreach (var key in group?.AbilityKeys ?? [])
        {
            if (abilities.Find(a => a.Record.DataKey == key) is not { } ability)
            {
                continue;
            }

            number++;
            Find<BaseSkillEntry>(EntryName(number))?.Set(ability, hero.Record.StarClass);
        }
    }
}
