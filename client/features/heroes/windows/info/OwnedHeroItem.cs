using Engine.UI.Controls;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>An owned hero of the hero window's list: its block, and a red dot while it can be developed.</summary>
public sealed class OwnedHeroItem : SubUiBehaviour
{
    public const string HeroToggle = "sys_hero_toggle";
    public const string Slot = "base_hero_slot";
    public const string RedDot = "sys_reddot_img";

    private bool _select;

    public Hero? Hero { get; set; }

    public Toggle? Toggle => Find<Toggle>(HeroToggle);

    public bool Reddot => Hero is { } hero && HeroListOrder.Reddot(hero);

    /// <summary>Switches the toggle only when it differs, so setting the present state raises no toggle event.</summary>
    public bool Select
    {
        get => _select;
        set
        {
            if (Toggle is { } toggle && toggle.IsOn != value)
            {
                toggle.IsOn = value;
            }

            _select = value;
        }
    }

    public void Redraw()
    {
        if (Hero is not { } hero)
        {
            return;
        }

        Find<BaseHeroSlotSmall>(Slot)?.Set(hero);
        SetActive(RedDot, Reddot);
    }

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;

        // The opening's redraw draws the row: activation does nothing more.
        OnUpdate += Redraw;
    }
}
