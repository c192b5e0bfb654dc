using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>What the three chat line rows share: the line, and its name, time and text drawn from the line.</summary>
public abstract class ChatMessageEntry : SubUiBehaviour, IChatMessage
{
    public const string ContentsText = "sys_contents_text";
    public const string NameText = "sys_name_text";
    public const string TimeText = "sys_time_text";
    public const string LinkText = "sys_link_txt";
    public const string LocationText = "sys_location_text";

    public ChatMessage? ChatMessage { get; set; }

    protected override void OnInitialize()
    {
        AddHyperlinkClickHandler(LinkText, nameof(ChatMessageContentType.MailLink), () =>
        {
            if (ChatMessage is { } line)
            {
                PlayCommand<Commands.MailChatShare>(null, null, line);
            }
        });
        foreach (var tileLink in (ReadOnlySpan<ChatMessageContentType>)[ChatMessageContentType.AllianceBuildingBuildComplete, ChatMessageContentType.AllianceBuildingBuildStart, ChatMessageContentType.HexLink])
        {
            AddHyperlinkClickHandler(ContentsText, tileLink.ToString(), () => GoTo(ChatMessage?.ContentTargetTile));
        }

        AddHyperlinkClickHandler(LocationText, nameof(ChatMessageContentType.HexLink), () => GoTo(ChatMessage?.ContentTargetTile));
        AddHyperlinkClickHandler(ContentsText, nameof(ChatMessageContentType.BookmarkLink), () => GoTo(ChatMessage?.ContentTargetBookmarkRow?.TileCenter.Active));
        AddHyperlinkClickHandler(ContentsText, nameof(ChatMessageContentType.BossMonsterALink), () =>
        {
            if (ChatMessage is { } line && line.Hex != Shared.HexLibrary.Hex.NaN)
            {
                GoTo(GameManager.Instance?.Managers.TileManager.FindByHex(line.Hex));
            }
        });
        AddHyperlinkClickHandler(ContentsText, nameof(ChatMessageContentType.RallyRequestToCastleAttack), JoinRally);
        AddHyperlinkClickHandler(ContentsText, nameof(ChatMessageContentType.RallyRequestToStrongholdAttack), JoinRally);
        OnActivated += () =>
        {
            Draw();
            return true;
        };
    }

    /// <summary>Shows the line; the list calls it for a reused row too.</summary>
    public virtual void Draw()
    {
        if (ChatMessage is not { } line)
        {
            return;
        }

        SetLabelText(ContentsText, line.ChatWindowMessage);
        SetLabelText(LinkText, line.LinkText);
        SetLabelText(LocationText, line.LocationText);
        SetLabelText(NameText, ChatText.Escape(line.Record.Name));
        SetLabelText(TimeText, line.Record.CreateTime.ToLocalTime().ToString("t", CultureInfo.CurrentCulture));
    }

    private static void GoTo(Tile? tile)
    {
        if (tile is null)
        {
            return;
        }

        if (SceneSystem.Instance?.Current is { } scene && scene.ActiveSubScene is not FieldSubScene)
        {
            scene.Active<FieldSubScene>();
        }

        UiSystem.Instance?.Close<ChatPopup>();
        KingdomObjectSelectionHelper.FocusTo(tile);
    }

    // A rally that has ended is left alone: its line already says so.
    private void JoinRally()
    {
        if (ChatMessage?.ContentTargetRally is not { } rally || rally.RemainTime < TimeSpan.Zero)
        {
            return;
        }

        UiSystem.Instance?.Close<ChatPopup>();
        UiParameterContainer.User = My.User;
        UiSystem.Instance?.Open<AllianceWarInfo>();
    }
}
