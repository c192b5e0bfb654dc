using System.Globalization;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The information panel of a map site: a title, up to four lines and the action buttons that the site's relation to
/// the player allows, redrawn at every opening. When it shuts it reports the close to the selection registry.
/// </summary>
public abstract class MapSiteInfoWindow : KingdomUiBehaviour
{
    public const string BookmarkButton = "sys_bookmark_btn";
    public const string BackButton = "sys_back_btn";
    public const string ShareButton = "sys_share_btn";
    public const string ProfileButton = "sys_lord_profile_btn";
    public const string AllianceProfileButton = "sys_alliance_profile_btn";
    public const string TroopInfoButton = "sys_troop_info_btn";
    public const string UnprotectKey = "$str_ui_msg_unprotect_effect";

    /// <summary>The hours of shield a march or scout out of a shielded castle gives up, as its warning tells them.</summary>
    public const int UnprotectHours = 5;

    /// <summary>"X:{0} Y:{1}" of a tile.</summary>
    public static string CoordinateText(Hex hex) =>
        Format("$str_ui_coordinate_format", hex.X.ToString(CultureInfo.InvariantCulture), hex.Y.ToString(CultureInfo.InvariantCulture));

    private string _title = string.Empty;

    /// <summary>The buttons that are shown now.</summary>
    public IReadOnlyCollection<string> ShownButtons { get; private set; } = [];

    protected static string Format(string key, params string[] args)
    {
        var text = LocaleStringSystem.Text(key);
        for (var i = 0; i < args.Length; i++)
        {
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", args[i], StringComparison.Ordinal);
        }

        return text;
    }

    protected static void Tell(string key) => UiSystem.Required.ShowMessage(key);

    protected static void NotReady() => UiSystem.Required.ShowContentNotReadyMessage();

    /// <summary>The player's own castle is shielded: a march or a scout from it drops the shield.</summary>
    protected static bool OwnShield => My.User?.CastleCenter.Active?.ActionCenter.Shield == true;

    protected override void OnInitialize()
    {
        foreach (var button in Actions)
        {
            var name = button.Name;
            AddButtonClickHandler(name, name == BookmarkButton ? OnBookmarkClicked : () => Press(name));
        }

        AddButtonClickHandler(BackButton, OnBackClicked);
        AddClosingButtonClickHandler(ShareButton, OnShareClicked);

        // What the panels show and which actions they offer follow the owners, the marches and the player's buildings.
        Listener.CastleListening = true;
        Listener.UserListening = true;
        Listener.HeroSquadListening = true;
        Listener.TreasureListening = true;
        Listener.OutpostListening = true;
        Listener.StrongholdListening = true;
        Listener.MonsterSquadListening = true;
        Listener.BuildingListening = true;
        OnUpdate += Redraw;
        OnShutdown += ReportClosed;
    }

    /// <summary>Every action button the panel's template carries.</summary>
    protected abstract IReadOnlyList<MapSiteButton> Actions { get; }

    /// <summary>The title, the lines and the buttons of what the window shows now; none leaves the window as it is.</summary>
    protected abstract (string Title, string[] Lines, string[] Buttons)? Describe();

    /// <summary>Runs the action of a shown button.</summary>
    protected abstract void Press(string button);

    /// <summary>Tells the registry that the window of its object has shut.</summary>
    protected abstract void ReportClosed();

    /// <summary>The tile a bookmark of the shown object marks; none while nothing is shown.</summary>
    protected virtual Hex? BookmarkHex => null;

    /// <summary>
    /// Asks the player to give up the own castle's shield for what a button starts; <paramref name="onOk"/> runs on
    /// the player's yes, and the panel closes either way.
    /// </summary>
    protected void OfferToDropShield(Action onOk)
    {
        UiParameterContainer.LocaleStringKey = Format(UnprotectKey, UnprotectHours.ToString(CultureInfo.CurrentCulture));
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                onOk();
            }

            Close();
        });
    }

    /// <summary>Plays the profile of the player whose object the panel shows, and shuts the panel once it opens.</summary>
    protected void OpenProfile(long userInstanceId) => PlayCommand<UserProfileOpener>(_ => Shutdown(), null, userInstanceId);

    private void OnBackClicked() => Close();

    // The shown object's tile goes to the chat.
    private void OnShareClicked()
    {
        if (BookmarkHex is { } hex && My.User is { } me)
        {
            PlayCommand<HexShare>(null, null, me, hex);
        }
    }

    // Every panel marks its object's tile under the title it shows (a tile marked already is edited under its own).
    private void OnBookmarkClicked()
    {
        if (BookmarkHex is not { } hex || My.User?.BookmarkCenter is not { } bookmarks)
        {
            Tell("$str_ui_unexist_target");
            return;
        }

        bookmarks.OpenUi(hex, _title);
        Close();
    }

    private void Redraw()
    {
        if (Describe() is not { } shown)
        {
            return;
        }

        _title = shown.Title;
        SetLabelPlainText(MapSiteTemplates.TitleText, shown.Title);
        for (var i = 0; i < MapSiteTemplates.LineCount; i++)
        {
            SetLabelPlainText(MapSiteTemplates.Line(i), i < shown.Lines.Length ? shown.Lines[i] : string.Empty);
        }

        ShownButtons = shown.Buttons;
        foreach (var button in Actions)
        {
            SetActive(button.Name, shown.Buttons.Contains(button.Name));
        }
    }
}
