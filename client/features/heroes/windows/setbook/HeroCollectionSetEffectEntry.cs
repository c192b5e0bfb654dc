using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One set of the set effect list: its name, its heroes with the shown hero first, and its bonus lines at the three grades.</summary>
public sealed class HeroCollectionSetEffectEntry : SubUiBehaviour
{
    public const string NameText = "sys_set_name";
    public const string HeroList = "sys_set_hero_list";
    public const string EffectList = "sys_set_effect_list";

    public HeroLeadershipBonusData? HeroLeadershipBonusData { get; set; }

    /// <summary>The set's heroes: the shown hero first, then the owned, then the rest.</summary>
    public IEnumerable<Hero> Heroes => HeroSetBook.HeroesOf(HeroLeadershipBonusData, My.User?.HeroCenter.All ?? [])
        .OrderBy(static hero => hero.Record.Key != UiParameterContainer.Hero?.Record.Key);

    public IReadOnlyList<HeroSetOptionEntry> AllLines => List.GetAllEntries<HeroSetOptionEntry>(EffectList);

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        OnActivated += () =>
        {
            if (HeroLeadershipBonusData is not { } set || DataCaches is not { } tables)
            {
                return true;
            }

            SetLabelText(NameText, LocaleStringSystem.Text(set.DisplayName ?? string.Empty));
            List.Clear<HeroPortraitItem>(HeroList);
            foreach (var hero in Heroes.ToList())
            {
                List.Add<HeroPortraitItem>(HeroList, row => row.Hero = hero)?.Open();
            }

            List.Clear<HeroSetOptionEntry>(EffectList);
            foreach (var line in HeroSetBook.Lines(set, tables.HeroAbility.Find).ToList())
            {
                List.Add<HeroSetOptionEntry>(EffectList, entry => entry.Show(line))?.Open();
            }

            return true;
        };
    }
}
