/*
 * Draws the hero-road part of a barter row from the offer and the player's current chapter and
 * coins. It changes nothing, as the popup decides on opening and payment itself.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One offer of the hero-road barter stand: priced in hero coins, locked until its chapter is cleared.</summary>
public sealed class HeroRoadBarterSlotItem : BarterSlotItem
{
    public const string LockedText = "sys_hero_road_txt";
    public const string NeedClearKey = "$str_ui_heroroad_shop_need_clear_chapter";

    protected override void DrawOffer(BarterRestockData offer)
    {
        var chapter = My.User?.HeroRoadChapterCenter.CurrentChapterData?.ChapterNumber ?? 0;
        SetActive(Locked, !HeroRoadBarterRules.IsOpen(offer, chapter));
        // Only a chapter condition has a chapter number to put in the text; offers with another
        // condition leave the label untouched.
        if (offer.AccessCondition == BarterAccessConditionType.HeroRoadChapter)
        {
            SetLabelLocalString(LockedText, NeedClearKey, offer.AccessConditionValue);
        }

        var coins = My.User?.PointCenter.HeroCoin ?? 0;
        SetImage(PriceIcon, My.User?.HeroRoadChapterCenter.HeroCoinData?.IconPath);
        // The price takes the lacking style only when the coins are below it: for a price of 30,
        // 29 coins draw as lacked and 30 as basic.
        SetLabelQuantity(PriceText, offer.PriceAmount, coins < offer.PriceAmount ? "lacked" : "text_basic");
    }
}
