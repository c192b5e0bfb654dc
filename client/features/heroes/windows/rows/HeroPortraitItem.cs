using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One hero of a collection-set list: the portrait and name in their owned or not-owned look, and the level.</summary>
public sealed class HeroPortraitItem : SubUiBehaviour
{
    public const string Owned = "sys_owned";
    public const string Unowned = "sys_unowned";
    public const string LevelText = "sys_level";
    public const string OwnedName = "sys_hero_name_owned";
    public const string UnownedName = "sys_hero_name_unowned";

    public Hero? Hero { get; set; }

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        OnActivated += static () => true;
        OnUpdate += Redraw;
    }

    /// <summary>Shows the hero in a row of this item's controls, in its owned or not-owned look.</summary>
    public static void Draw(UiControlBehaviour row, Hero hero)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(hero);
        foreach (var slot in row.FindAll<BaseHeroSlotSmall>(Owned).Concat(row.FindAll<BaseHeroSlotSmall>(Unowned)))
        {
            slot.Set(hero);
        }

        var owned = hero.UserCenter.Active is not null;
        row.SetLabelText(LevelText, string.Format(CultureInfo.CurrentCulture, "Lv. {0}", hero.Record.Level));
        row.SetLabelText(OwnedName, UiRichText.Escape(hero.DisplayName));
        row.SetLabelText(UnownedName, UiRichText.Escape(hero.DisplayName));
        row.SetActive(Owned, owned);
        row.SetActive(OwnedName, owned);
        row.SetActive(Unowned, !owned);
        row.SetActive(UnownedName, !owned);
    }

    private void Redraw()
    {
        if (Hero is { } hero)
        {
            Draw(this, hero);
        }
    }
}
