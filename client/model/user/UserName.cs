using Engine.Graphics;

namespace Varnis.Client;

/// <summary>The name forms of one player.</summary>
public sealed class UserName(User owner)
{
    public string? NickName => owner.Record.NickName;

    public string? NickNameWithAllianceCode =>
        string.IsNullOrEmpty(owner.Record.AllianceCode) ? NickName : "[" + owner.Record.AllianceCode + "] " + NickName;

    public string? NickNameOrMeWithAllianceCode => IsMe ? LocaleStringSystem.Text("$str_ui_i") : NickNameWithAllianceCode;

    public string? CastleNameOrMeWithAllianceCode => IsMe ? LocaleStringSystem.Text("$str_ui_my_castle") : NickNameWithAllianceCode;

    /// <summary>Green for the local player, teal for the local player's alliance, white for anyone else.</summary>
    public Color Color =>
        IsMe ? new Color(81f / 255f, 1f, 76f / 255f)
        : GameManager.Required.Managers.UserManager.CheckSameAlliance(owner.Record.AllianceInstanceId) == true ? new Color(92f / 255f, 253f / 255f, 221f / 255f)
        : Color.White;

    private bool IsMe => owner.Record.InstanceId == My.UserInstanceId;
}
