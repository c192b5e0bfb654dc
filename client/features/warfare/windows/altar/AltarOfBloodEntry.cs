using Engine.Timing;
using System.Globalization;
using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// One member at the altar of blood: picture, name, castle level, power, whether the member has taken part, and
/// online or last seen, which is refreshed at least once a minute.
/// </summary>
public sealed class AltarOfBloodEntry : SubUiBehaviour
{
    public const string ThumbnailImage = "sys_tmp_thumbnail_img";
    public const string NameText = "sys_name_txt";
    public const string CastleLevelText = "sys_castle_level_txt";
    public const string PowerText = "sys_power_txt";
    public const string StateText = "sys_state_txt";
    public const string OnlineText = "sys_online_txt";
    public const string Background = "sys_bg";
    public const string UnconcernKey = "$str_ui_unconcern";

    public static readonly TimeSpan RefreshGap = TimeSpan.FromMinutes(1);
    public static readonly Color On = new(0.42f, 0.86f, 0.42f);
    public static readonly Color Off = new(0.55f, 0.55f, 0.55f);

    // Green and white, faint enough for the row's texts to stay readable over them.
    public static readonly Color MineBackground = On with { A = 0.25f };
    public static readonly Color OtherBackground = Color.White with { A = 0.06f };

    private readonly EngineStopwatch _sinceDraw = new();

    public AllianceMember? AllianceMember { get; set; }

    /// <summary>The local player's own row stands out.</summary>
    public bool Mine
    {
        set => SetImageColor(Background, value ? MineBackground : OtherBackground);
    }

    protected override void OnInitialize()
    {
        Listener.AllianceMemberListening = true;
        Listener.UserListening = true;
        Ticking = true;
        OnUpdate += Draw;
        OnTick += () =>
        {
            if (_sinceDraw.Elapsed > RefreshGap)
            {
                Draw();
            }
        };
    }

    private void Draw()
    {
        _sinceDraw.Restart();
        if (AllianceMember?.UserCenter.Active is not { } user)
        {
            // A member whose player the client does not hold keeps an empty row.
            SetLabelText(NameText, string.Empty);
            return;
        }

        UserProfileImageLoader.Set(user, FindAll<Image>(ThumbnailImage));
        SetLabelPlainText(NameText, user.Name.NickName);
        SetLabelText(CastleLevelText, user.Level.ToString(CultureInfo.CurrentCulture));
        SetLabelText(PowerText, user.LordPower.ToString("N0", CultureInfo.CurrentCulture));
        var holds = user.Record.AltarOfBloodTicket;
        SetLabelText(StateText, LocaleStringSystem.Text(holds ? AltarOfBlood.ParticipateKey : UnconcernKey));
        SetLabelColor(StateText, holds ? On : Off);
        SetLabelText(OnlineText, user.OnlineString);
        SetLabelColor(OnlineText, user.Online ? On : Off);
    }
}
