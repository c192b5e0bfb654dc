using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>What the gem shop's tabs share when they are made: the local player, the back key passing them by, the record kinds they follow, and the shape filter.</summary>
public static class GemShopTabs
{
    /// <summary>Sets a tab up; <paramref name="filterChanged"/> runs when its shape filter changes (no filter when none).</summary>
    public static void Prepare(PlayingFieldUiBehaviour tab, Action? filterChanged)
    {
        ArgumentNullException.ThrowIfNull(tab);
        tab.ParameterCenter.MyUserRequired = true;
        tab.BackButtonIgnore = true;
        Listen(tab.Listener);
        if (filterChanged is not null && tab.Find<Dropdown>(GemShopHolding.Dropdown) is { } dropdown)
        {
            dropdown.ClearOptions();
            dropdown.AddOptions(GemShopHolding.Filters.Select(static f => LocaleStringSystem.Text(f.Key)));
            dropdown.OnValueChanged.AddListener(_ => filterChanged());
        }
    }

    /// <summary>The forge, gems, recipes, gear, points and items.</summary>
    public static void Listen(ObjectListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listener.BlacksmithListening = true;
        listener.GemListening = true;
        listener.GemRecipeListening = true;
        listener.LordGearListening = true;
        listener.PointListening = true;
        listener.StackableListening = true;
    }
}
