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

    public Mail Owner => owner;

    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(MailInfoCenter)), reporter);

    /// <summary>
    /// Sent scouts show the player's scout, scouts taken the enemy's, gathering the cart; the rest, the failed camp and
    /// grade scouts and the camp scout taken included, the war icon.
    /// </summary>
    public string IconPath => (int)owner.MailType switch
    {
        >= 23 and <= 28 or >= 31 and <= 35 => ScoutPlayerIcon,
        36 or 37 or 39 or 40 => ScoutEnemyIcon,
        >= 41 and <= 44 => CollectIcon,
        _ => WarIcon,
    };
}
