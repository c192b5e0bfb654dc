using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One set of the set book: its name and its heroes (owned first); its toggle picks the set whose bonus lines show.</summary>
public sealed class HeroCollectionSetListEntry : SubUiBehaviour
{
    public const string NameText = "sys_set_name";
    public const string HeroList = "sys_set_hero_list";
    public const string SelectToggle = "sys_toggle";

    public HeroLeadershipBonusData? HeroLeadershipBonusData { get; set; }

    /// <summary>The set's heroes among the player's collection, owned first.</summary>
    public IEnumerable<Hero> Heroes => HeroSetBook.HeroesOf(HeroLeadershipBonusData, My.User?.HeroCenter.All ?? []);

    public ToggleGroup? ToggleGroup
    {
        set
        {
            if (Find<Toggle>(SelectToggle) is { } toggle)
            {
                toggle.Group = value;
            }
        }
    }

    /// <summary>Switches the row's toggle on, telling the book as a click would.</summary>
    public void Select()
    {
        if (Find<Toggle>(SelectToggle) is { } toggle)
        {
            toggle.IsOn = true;
        }
    }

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
