using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The leaders of every ranking, of the player's kingdom or of the world: one card per ranking, each opening its
/// full ranking. Back returns to the lord profile when the player came from it.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class LeaderBoard : MainUiBehaviour
{
    public const string CardList = "sys_lord_list";
    public const string KingdomNumberText = "sys_kingdom_number_txt";
    public const string KingdomToggle = "sys_kingdom_tgl";
    public const string WorldToggle = "sys_world_tgl";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceMarkListening = true;
        Listener.RankListening = true;
        Listener.UserProfileImageListening = true;
        AddToggleClickHandler(KingdomToggle, on => Switched(KingdomToggle, on));
        AddToggleClickHandler(WorldToggle, on => Switched(WorldToggle, on));
        OnBack += SettingsNavigation.Return<LordProfile>;
        OnUpdate += Redraw;
    }

    /// <summary>The kingdom number the cards show: 0 for the world, else the player's kingdom's.</summary>
    public short KingdomNumber => Find<Engine.UI.Controls.Toggle>(WorldToggle)?.IsOn == true ? (short)0 : (short)(My.User?.KingdomCenter.Active?.Record.Number ?? 0);

    private void Switched(string toggle, bool on)
    {
        ShowIcons(toggle, on);
        Redraw();
    }

    /// <summary>The picture of a scope switch's mark, lit or dim: "sys_world_tgl" lit is "lord/rank/scope_world_on".</summary>
    public static string MarkPath(string toggle, bool lit) =>
        "lord/rank/scope_" + toggle.Replace("sys_", string.Empty, StringComparison.Ordinal).Replace("_tgl", string.Empty, StringComparison.Ordinal) + (lit ? "_on" : "_off");

    public static string MarkName(string toggle, bool lit) => toggle.Replace("_tgl", lit ? "_icon_active" : "_icon_inactive", StringComparison.Ordinal);

    private void ShowIcons(string toggle, bool on)
    {
        SetActive(MarkName(toggle, lit: true), on);
        SetActive(MarkName(toggle, lit: false), !on);
        SetImage(MarkName(toggle, lit: true), MarkPath(toggle, lit: true));
        SetImage(MarkName(toggle, lit: false), MarkPath(toggle, lit: false));
    }

    private void Redraw()
    {
        foreach (var toggle in (ReadOnlySpan<string>)[KingdomToggle, WorldToggle])
        {
            ShowIcons(toggle, Find<Engine.UI.Controls.Toggle>(toggle)?.IsOn == true);
        }

        SetLabelText(KingdomNumberText, "K" + (My.User?.KingdomCenter.Active?.Record.Number ?? 0).ToString(CultureInfo.CurrentCulture));
        var kingdom = KingdomNumber;
        foreach (var card in List.GetAllEntries<LordLeaderBoardLordEntry>(CardList))
        {
            card.KingdomNumber = kingdom;
            card.Open();
        }

        foreach (var card in List.GetAllEntries<LordLeaderBoardAllianceEntry>(CardList))
        {
            card.KingdomNumber = kingdom;
            card.Open();
        }
    }
}
