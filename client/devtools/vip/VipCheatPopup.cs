/*
 * Shows the player's VIP daily count, last bonus and reward times and limited-box flags, and sends
 * cheat packets to change them. The buttons alter no local data: they send through SendAndWait,
 * and Redraw fills the popup from My.User on each update.
 */
using System.Globalization;
using System.Text;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>Edits the player's VIP bookkeeping: the daily bonus count and time, and the one-time limited-box flags.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class VipCheatPopup : MainUiBehaviour
{
    public const string CountInput = "sys_daily_count_input";
    public const string CountButton = "sys_daily_count_btn";
    public const string ResetDailyButton = "sys_reset_daily_btn";
    public const string ResetLimitedButton = "sys_reset_limited_btn";
    public const string DailyBonusText = "sys_daily_bonus_txt";
    public const string DailyRewardText = "sys_daily_reward_txt";
    public const string LimitedText = "sys_reset_limited_txt";
    public const string TimeFormat = "(yyyy-MM-dd) HH:mm:ss";

    /// <summary>The limited-box play types, <see cref="UserPlayType.Vip0LimitedBox"/> to <see cref="UserPlayType.Vip12LimitedBox"/>.</summary>
    public static readonly UserPlayType[] LimitedBoxes =
        [.. Enumerable.Range((int)UserPlayType.Vip0LimitedBox, UserPlayType.Vip12LimitedBox - UserPlayType.Vip0LimitedBox + 1).Select(static t => (UserPlayType)t)];

    protected override void OnInitialize()
    {
        Listener.UserListening = true;
        Listener.PointListening = true;
        Listener.UserPlayFlagListening = true;
        AddClosingButtonClickHandler("sys_close_button", static () => { });
        AddClosingButtonClickHandler("sys_ok_btn", static () => { });
        AddButtonClickHandler(CountButton, SendCount);
        // The clock is read at the click, not when the popup is set up. A click at 15:30 UTC on
        // the 10th sends 00:00 UTC on the 9th.
        AddButtonClickHandler(ResetDailyButton, () => SendAndWait(new CheatVipDailyTimeReset { VipDailyTime = Yesterday(TimeHelper.UtcNow) }));
        // One packet clears the whole set of flags; the spread gives it its own collection, not
        // the shared static array.
        AddButtonClickHandler(ResetLimitedButton, () => SendAndWait(new CheatUserPlayFlagSet { Flag = false, UserPlayTypes = [.. LimitedBoxes] }));
        OnUpdate += Redraw;
    }

    /// <summary>00:00 of the day before <paramref name="now"/>.</summary>
    public static DateTime Yesterday(DateTime now) => DateTime.SpecifyKind(now.Date.AddDays(-1), DateTimeKind.Utc);

    /// <summary>Each limited-box type's name, followed by "[O] " while its flag is set, else "[ ] ".</summary>
    public static string LimitedLabel(Func<UserPlayType, bool> held)
    {
        ArgumentNullException.ThrowIfNull(held);
        var text = new StringBuilder();
        foreach (var type in LimitedBoxes)
        {
            // The mark follows its name: a set Vip0LimitedBox adds "Vip0LimitedBox[O] ". The
            // trailing space separates the entries, so the text also ends in one.
            text.Append(type.ToString()).Append(held(type) ? "[O] " : "[ ] ");
        }

        return text.ToString();
    }

    private void SendCount()
    {
        // Only a plain whole number within int range is sent. "-3" passes, since a leading sign is
        // allowed; " 3", "1,000", empty text or a missing field send nothing and show no message.
        if (int.TryParse(Find<Engine.UI.Controls.InputField>(CountInput)?.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count))
        {
            SendAndWait(new CheatVipDailyBonusCount { Count = count });
        }
    }

    private void Redraw()
    {
        // With no user, the popup keeps the texts it already has.
        if (My.User is not { } user)
        {
            return;
        }

        // Each redraw writes the held count over the input, including digits typed but not yet
        // sent.
        SetInputFieldText(CountInput, user.VipDailyBonusCount.ToString(CultureInfo.InvariantCulture));
        SetLabelPlainText(DailyBonusText, ServerTime.AsUtc(user.LastVipDailyBonusTime).ToString(TimeFormat, CultureInfo.InvariantCulture));
        SetLabelPlainText(DailyRewardText, ServerTime.AsUtc(user.LastVipDailyRewardTime).ToString(TimeFormat, CultureInfo.InvariantCulture));
        SetLabelPlainText(LimitedText, LimitedLabel(user.UserPlayFlagCenter.HasUserPlayFlag));
    }
}
