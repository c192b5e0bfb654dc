using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One hero of a set in the set picker: owned or not, its level, and a mark while it serves in a division.</summary>
public sealed class HeroSetListHeroItem : SubUiBehaviour
{
    public const string Owned = "sys_owned";
    public const string Unowned = "sys_unowned";
    public const string LevelText = "sys_level";
    public const string OwnedName = "sys_hero_name_owned";
    public const string UnownedName = "sys_hero_name_unowned";
    public const string WorkingText = "sys_working_text";

    public long HeroDataKey { get; set; }

    public Hero? Hero => My.User?.HeroCenter.All.FirstOrDefault(hero => hero.Record.Key == HeroDataKey);

    public void Redraw()
    {
        if (Hero is not { } hero)
        {
            return;
        }

        var owned = hero.UserCenter.Active is not null;
        foreach (var slot in FindAll<BaseHeroSlotSmall>(Owned).Concat(FindAll<BaseHeroSlotSmall>(Unowned)))
        {
            slot.Set(hero);
        }

        SetLabelText(LevelText, string.Format(CultureInfo.CurrentCulture, "Lv. {0}", hero.Record.Level));
        SetLabelText(OwnedName, UiRichText.Escape(hero.DisplayName));
        SetLabelText(UnownedName, UiRichText.Escape(hero.DisplayName));
        SetActive(Owned, owned);
        SetActive(OwnedName, owned);
        SetActive(Unowned, !owned);
        SetActive(UnownedName, !owned);
        SetActive(WorkingText, hero.Record.DivisionInstanceId != 0);
    }

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        OnActivated += static () => true;
        OnUpdate += Redraw;
    }
}
