/*
 * Shows the hero coins a player has accrued over time and sends the request to collect them. Draw
 * runs on both updates and ticks, recomputing the amount from the last collection time, the
 * current chapter's rate and the maximum time. It leaves the result in a field that the collect
 * handler reads, so a draw has to come before a claim can pass. The handler measures the elapsed
 * time afresh, sends the request and closes the window.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The timed chapter reward: the hero coins accrued at the current chapter's hourly rate since the last collection,
/// up to the VIP level's maximum, the time accrued and the maximum, and the button that collects them.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class HeroRoadChapterReward : MainUiBehaviour
{
    public const string GainButton = "sys_chapter_reward_gain";
    public const string CoinSlot = "slot_item_coin";
    public const string FilledImage = "sys_filled_Image";
    public const string RateText = "sys_hero_coin_gain";
    public const string TimeText = "sys_hero_coin_time";
    public const string FullText = "sys_hero_coin_full";
    public const string TakeText = "sys_chapter_reward_text";
    public const string QuantityText = "sys_coin_quantity_text";
    public const string IconImage = "sys_icon_image";
    public const string TakeKey = "$str_ui_take";

    /// <summary>
    /// Keeps the fraction of the computed amount. The slot and button test this value against zero,
    /// while the quantity text drops the fraction, so 12.9 is shown as 12.
    /// </summary>
    private float _heroCoin;

    /// <summary>The collectable amount last drawn.</summary>
    public long HeroCoin => (long)_heroCoin;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Ticking = true;
        Listener.PointListening = true;
        Listener.HeroRoadListening = true;
        OnActivated += static () => true;
        OnUpdate += Draw;
        OnTick += Draw;
        AddButtonClickHandler(GainButton, OnRewardGain);
    }

    /// <summary>
    /// Falls back to the default date when there is no current info; the collect handler returns
    /// before reading it in that case.
    /// </summary>
    private static DateTime LastGain => ServerTime.AsUtc(HeroRoadMain.CurrentInfo?.Record.LastChapterRewardGainTime ?? default);

    private void Draw()
    {
        var max = HeroRoadMain.ChapterMaxRewardTimeCountPlus;
        var elapsed = HeroRoadChapterRewardAccrual.Elapsed(LastGain, TimeHelper.UtcNow);
        // The accrued time drives the amount, the fill and the time text, while the collect
        // handler checks its minimum wait against the elapsed time.
        var accrued = HeroRoadChapterRewardAccrual.Accrued(elapsed, max);
        var rate = My.User?.HeroRoadChapterCenter.CurrentChapterData?.RewardHeroCoinPerHour ?? 0;
        _heroCoin = HeroRoadChapterRewardAccrual.Amount(accrued, rate);
        SetActive(CoinSlot, _heroCoin > 0);
        SetButtonEnable(GainButton, _heroCoin > 0);
        SetFillAmount(FilledImage, HeroRoadChapterRewardAccrual.Fill(accrued, max));
        // The cast shortens only the label; the amount above is computed from the rate as it
        // stands.
        SetLabelText(RateText, string.Format(CultureInfo.InvariantCulture, "+{0}/h", (int)rate));
        SetLabelTimeString(TimeText, accrued);
        SetLabelTimeString(FullText, TimeSpan.FromSeconds((float)max));
        SetLabelLocalString(TakeText, TakeKey);
        SetLabelText(QuantityText, HeroCoin.ToString(CultureInfo.InvariantCulture));
        SetImage(IconImage, My.User?.HeroRoadChapterCenter.HeroCoinData?.IconPath);
    }

    private void OnRewardGain()
    {
        if (_heroCoin <= 0 || HeroRoadMain.CurrentInfo is not { } info)
        {
            return;
        }

        var since = HeroRoadChapterRewardAccrual.Elapsed(LastGain, TimeHelper.UtcNow);
        // A claim needs the configured minimum number of seconds since the last one, and a current
        // chapter whose record has a non-zero instance id. Otherwise the click does nothing and
        // the window stays open.
        if (since.TotalSeconds < HeroRoadTables.Setting(ItemKey.BaseLordSettings.HeroRoadChapterRewardGetSeconds) || HeroRoadMain.CurrentChapter is not { Record.InstanceId: not 0 })
        {
            return;
        }

        // The request names only the info record and carries no amount, so the figure drawn here
        // is for display and for the check above.
        Send(new HeroRoadChapterRewardGain { HeroRoadCurrentInfoInstanceId = info.Record.InstanceId });
        Close();
    }
}
