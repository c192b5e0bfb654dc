using System.Globalization;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// Feeds a hero experience items. The reply tells the player what was gained: the experience while the level stays,
/// else how the hero's first level ability grows with the new level.
/// </summary>
/// <remarks>Arguments: the hero, the <see cref="StackableUsingData"/> sequence, the planned experience (a boxed float).</remarks>
public sealed class UserHeroExpGain : Command
{
    public const string GainedKey = "$str_ui_msg_toast_heroexpitem_plural_use";

    private int _beforeLevel;

    private Hero? Hero => Arguments is [Hero hero, ..] ? hero : null;

    private float ExpAmount => Arguments is [_, _, float amount, ..] ? amount : 0f;

    protected override void OnStart()
    {
        if (Hero is not { } hero || Arguments is not [_, IEnumerable<StackableUsingData> uses, ..])
        {
            Cancel();
            return;
        }

        _beforeLevel = hero.Record.Level;
        SendAndWait(new HeroExpGain { HeroInstanceId = hero.Record.InstanceId, StackableUsingDatas = [.. uses] }, () => Succeeded(hero), CancelWithFailMessage,
            _ => ClientWindows.Current.ShowMessage("$str_msg_error_request_failed"));
    }

    private void Succeeded(Hero hero)
    {
        if (hero.Record.Level == _beforeLevel)
        {
            ClientWindows.Current.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(GainedKey), ExpAmount));
        }
        else
        {
            var ability = hero.HeroAbilityCenter.HeroLevelAbilities.FirstOrDefault();
            ClientWindows.Current.ShowMessage(HeroHeroAbilityCenter.GetAbilityTotalString(ability, _beforeLevel) + " ▶ <color=#49B015>"
                + HeroHeroAbilityCenter.GetAbilityValueString(ability, hero.Record.Level) + "</color>");
        }

        Ok();
    }
}
