using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>What the mail list shows of a mail besides its record: its icon.</summary>
public sealed class MailInfoCenter(Mail owner, IReporter? reporter)
{
    public const string ScoutPlayerIcon = "04_mail/00_icon_mail_scout_player_dummy";
    public const string ScoutEnemyIcon = "04_mail/00_icon_mail_scout_enemy_dummy";
    public const string CollectIcon = "04_mail/00_icon_mail_collect_dummy";
    public const string WarIcon = "04_mail/00_icon_mail_war_dummy";
    public const string NoticeIcon = "04_mail/00_icon_mail_notice_dummy";
    public const string GiftIcon = "04_mail/00_icon_mail_gift_dummy";
    public const string ReceiptIcon = "04_mail/00_icon_mail_receipt_dummy";
    public const string AllianceIcon = "04_mail/00_icon_mail_alliance_dummy";
    public const string SupplyIcon = "04_mail/00_icon_mail_supply_dummy";
    public const string RallyIcon = "04_mail/00_icon_mail_rally_dummy";
    public const string WoundedIcon = "04_mail/00_icon_mail_wounded_dummy";

    public Mail Owner => owner;

    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(MailInfoCenter)), reporter);

    /// <summary>
    /// Sent scouts show the player's scout, scouts taken the enemy's, gathering the cart; battles, the failed camp and
    /// grade scouts and the camp scout taken included, the war icon. A mail that is no battle shows its own kind
    /// (a notice, a gift or reward, a receipt, the alliance's news, supplies and transports, a rally that did not
    /// set out, wounded troops), so that the crossed swords mean a fight.
    /// </summary>
    public string IconPath => (int)owner.MailType switch
    {
        >= 23 and <= 28 or >= 31 and <= 35 => ScoutPlayerIcon,
        36 or 37 or 39 or 40 => ScoutEnemyIcon,
        >= 41 and <= 44 => CollectIcon,
        45 or 90 => WoundedIcon,
        >= 46 and <= 55 => RallyIcon,
        2 or 61 or 70 or >= 76 and <= 78 or 82 or 88 or 89 => GiftIcon,
        >= 62 and <= 67 or 74 or 75 => SupplyIcon,
        68 or 69 or 71 => AllianceIcon,
        83 => ReceiptIcon,
        87 => NoticeIcon,
        _ => WarIcon,
    };
}
