using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One set of the set book: its name and its heroes (owned first); its toggle picks the set whose bonus lines show.</summary>
public sealed class HeroCollectionSetListEntry : ToggleRow
{
    public const string NameText = "sys_set_name";
    public const string HeroList = "sys_set_hero_list";

    public HeroLeadershipBonusData? HeroLeadershipBonusData { get; set; }

    /// <summary>The set's heroes among the player's collection, owned first.</summary>
    public IEnumerable<Hero> Heroes => HeroSetBook.HeroesOf(HeroLeadershipBonusData, My.User?.HeroCenter.All ?? []);

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        OnActivated += () =>
        {
            SetLabelText(NameText, LocaleStringSystem.Text(HeroLeadershipBonusData?.DisplayName ?? string.Empty));
            List.Clear<HeroPortraitItem>(HeroList);
            foreach (var hero in Heroes.ToList())
            {
                List.Add<HeroPortraitItem>(HeroList, row => row.Hero = hero)?.Open();
            }

            return true;
        };
    }
}
