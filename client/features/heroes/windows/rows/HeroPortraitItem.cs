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

    private void Redraw()
    {
        if (Hero is not { } hero)
        {
            return;
        }

        foreach (var slot in FindAll<BaseHeroSlotSmall>(Owned).Concat(FindAll<BaseHeroSlotSmall>(Unowned)))
        {
            slot.Set(hero);
        }

        var owned = hero.UserCenter.Active is not null;
        SetLabelText(LevelText, string.Format(CultureInfo.CurrentCulture, "Lv. {0}", hero.Record.Level));
        SetLabelText(OwnedName, UiRichText.Escape(hero.DisplayName));
        SetLabelText(UnownedName, UiRichText.Escape(hero.DisplayName));
        SetActive(Owned, owned);
        SetActive(OwnedName, owned);
        SetActive(Unowned, !owned);
        SetActive(UnownedName, !owned);
    }
}
