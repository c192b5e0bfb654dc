namespace Varnis.Client.UI;

/// <summary>One hero of a set in the set picker: a portrait as in the set book, and a mark while it serves in a division.</summary>
public sealed class HeroSetListHeroItem : SubUiBehaviour
{
    public const string WorkingText = "sys_working_text";

    public long HeroDataKey { get; set; }

    public Hero? Hero => My.User?.HeroCenter.All.FirstOrDefault(hero => hero.Record.Key == HeroDataKey);

    public void Redraw()
    {
        if (Hero is not { } hero)
        {
            return;
        }

        HeroPortraitItem.Draw(this, hero);
        SetActive(WorkingText, hero.Record.DivisionInstanceId != 0);
    }

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        OnActivated += static () => true;
        OnUpdate += Redraw;
    }
}
