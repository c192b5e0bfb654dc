using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>A player applying to join: grade, level and nickname with alliance code.</summary>
public sealed class AllianceJoinApplicantEntry : SubUiBehaviour
{
    public const string InfoText = "sys_user_info";

    public User? User { get; private set; }

    /// <summary>The text of a player's line.</summary>
    public static string Line(User user)
    {
        ArgumentNullException.ThrowIfNull(user);
        return string.Format(CultureInfo.CurrentCulture, "[{0}] Lv. {1} {2}", user.AllianceMemberCenter.Grade, user.Level, UiRichText.Escape(user.Name.NickNameWithAllianceCode));
    }

    public void SetData(User user)
    {
        User = user;
        SetLabelText(InfoText, Line(user));
    }
}
