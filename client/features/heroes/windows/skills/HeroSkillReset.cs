using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Buying back a hero's spent skill points from a skill window: a reset item while one is held, else gold after the
/// price is confirmed; without the gold the confirmation leads to the cash shop instead.
/// </summary>
public static class HeroSkillReset
{
    public const string NothingToResetKey = "$str_ui_toast_hero_skll_reset_impossible";

    /// <summary>Asks and sends; <paramref name="awaited"/> sends behind the busy indicator. <paramref name="onGoldSent"/> runs once a gold reset went out.</summary>
    public static void Ask(UiControlBehaviour window, Hero hero, bool awaited, Action? onGoldSent = null)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(hero);
        if (hero.Record.ConsumedSp < 1)
        {
            UiSystem.Required.ShowMessage(NothingToResetKey);
            return;
        }

        var offer = HeroSkillResetOffer.For(My.User, DataManager.Required.DataCaches.Stackable.Values.AsEnumerable());
        UiParameterContainer.OkLocaleStringKey = offer.ButtonText;
        UiParameterContainer.UseGold = offer.UsesGold;
        window.OpenDialog<SpResetConfirmPopup>(confirm =>
        {
            if (!confirm.Confirmed)
            {
                return;
            }

            if (offer.Item is { } item)
            {
                Send(window, new HeroSkillPointReset { HeroInstanceId = hero.Record.InstanceId, StackableInstanceId = item.Record.InstanceId }, awaited);
            }
            else if (offer.GoldLacks)
            {
                CashShopWindow.Show();
            }
            else
            {
                Send(window, new HeroSkillPointResetByPurchase { HeroInstanceId = hero.Record.InstanceId }, awaited);
                onGoldSent?.Invoke();
            }
        });
    }

    private static void Send<T>(UiControlBehaviour window, T packet, bool awaited)
        where T : Packet
    {
        if (awaited)
        {
            window.SendAndWait(packet);
        }
        else
        {
            window.Send(packet);
        }
    }
}
