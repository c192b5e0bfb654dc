using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>Experience items for the lord, with the level they would bring it to; nothing is added past the top level.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordProfileExpUsePopup : LordItemUsePopup
{
    protected override StackableEffecType Effect => StackableEffecType.GainExp;

    // Hero tomes feed heroes, not the lord.
    protected override bool Offers(StackableData row) => !ExperienceItems.IsHeroTome(row);

    private static long Exp => My.Lord?.Record.Exp ?? 0;

    protected override string Preview(long gain)
    {
        var after = (long)Math.Min(LordExpTable.MaxExp, Exp + (double)gain);
        return string.Format(CultureInfo.CurrentCulture, "Lv.{0} > Lv.{1}  (+{2:N0})", LordExpTable.LevelOf(Exp), LordExpTable.LevelOf(after), gain);
    }

    protected override bool CanAdd(long gain) => Exp + (double)gain < LordExpTable.MaxExp;

    protected override void Play(StackableUsingData[] uses)
    {
        if (My.Lord is { } lord && lord.LevelupCenter.Level < lord.LevelupCenter.MaxLevel)
        {
            PlayCommand<UserLordExpGain>(null, null, (object)uses);
        }
    }
}
