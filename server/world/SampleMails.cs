/*
 * Fills a mailbox with three fixed mails whose send times are all offsets from one supplied
 * moment, so their ages are the same whenever seeding runs. Seed builds each mail's content
 * inline, draws its id from the caller's generator and hands both to the mailbox; Reward shapes
 * the attached goods.
 */
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.StandInServer;

/// <summary>
/// The mails the sample player holds from the start, each reward mail under its title header: an operator's notice in English and Korean with a web link and a
/// reward to collect, the kingdom's supplies of speed-ups and food to collect, and a one-time reward sent 15 days
/// before, read and past its collection period.
/// </summary>
internal static class SampleMails
{
    public const string NoticeUrl = "https://example.com/notice";
    public const long SpeedUpKey = 210001;
    public const long WoodKey = 10002;
    public const long FoodKey = 10001;

    /// <summary>
    /// Mails go in oldest first, at 15 days, 2 hours and 1 hour before now, and nextInstanceId is
    /// called once per mail, so ids are drawn in that same order.
    /// </summary>
    public static void Seed(SampleMailbox mailbox, DateTime now, Func<long> nextInstanceId)
    {
        // The send time is passed twice, to Add and inside Overview, so change both offsets
        // together. The reward is still passed as receivable; only the date shows its age.
        mailbox.Add(nextInstanceId(), MailType.OnlyOnceReward, now.AddDays(-15), new MailContent
        {
            Overview = new MailOverview { Category = MailCategoryType.System, SendTime = now.AddDays(-15), Title = "$str_mail_title_welcome_gift", Subtitle = "$str_mail_subtitle_welcome_gift" },
            ResultOverview = new MailResultOverview { Title = "$str_mail_title_welcome_gift", Subtitle = "$str_mail_subtitle_welcome_gift" },
            RewardAdditional = new MailRewardAdditional { Text = "$str_mail_welcome_gift_text", Rewards = [Reward(RewardResultType.Point, WoodKey, 5000)] },
        }, rewardReceivable: true, read: true);

        mailbox.Add(nextInstanceId(), MailType.KingdomSupplyment, now.AddHours(-2), new MailContent
        {
            Overview = new MailOverview { Category = MailCategoryType.System, SendTime = now.AddHours(-2), Title = "$str_mail_title_supplies", Subtitle = "$str_mail_subtitle_supplies" },
            ResultOverview = new MailResultOverview { Title = "$str_mail_title_supplies", Subtitle = "$str_mail_subtitle_supplies" },
            RewardAdditional = new MailRewardAdditional { Text = "$str_mail_supplies_text", Rewards = [Reward(RewardResultType.Stackable, SpeedUpKey, 2), Reward(RewardResultType.Point, FoodKey, 1000)] },
        }, rewardReceivable: true);

        // LangType, Title and Paragraph are matched by index: 0 is en-US, 1 is ko-KR. A new
        // language needs an entry at the same position in all three. The reward sits inside the
        // notice, not in RewardAdditional.
        mailbox.Add(nextInstanceId(), MailType.OptoolNotice, now.AddHours(-1), new MailContent
        {
            Overview = new MailOverview { Category = MailCategoryType.System, SendTime = now.AddHours(-1), Title = "$str_mail_title_notice", Subtitle = "$str_mail_subtitle_notice" },
            OpToolNotice = new MailOpToolNotice
            {
                LangType = ["en-US", "ko-KR"],
                Title = ["Kingdom maintenance is over", "왕국 점검이 끝났습니다"],
                Paragraph =
                [
                    "Thank you for waiting. Please accept these speed-ups, and read the full notes on our site.",
                    "기다려 주셔서 감사합니다. 가속 아이템을 받아 주시고, 자세한 내용은 사이트에서 확인해 주세요.",
                ],
                URL = NoticeUrl,
                Rewards = [Reward(RewardResultType.Stackable, SpeedUpKey, 3)],
            },
        }, rewardReceivable: true);
    }

    /// <summary>
    /// The type must suit the key, and nothing checks it here: SpeedUpKey goes with Stackable,
    /// WoodKey and FoodKey with Point.
    /// </summary>
    private static MailRewardContext Reward(RewardResultType type, long key, long quantity) => new() { Type = type, DataKey = key, Quantity = quantity };
}
