/*
 * Turns one received chat record into the texts, link targets and type flags that a chat row
 * needs. The constructor picks a renderer from the content type, and the message texts come from
 * that renderer unless the local player blocks the sender. The typed content properties pass
 * through one reader, which parses the record's content on each call and gives null when it can't.
 * The target properties take a position or id from that content and look it up in the client's
 * managers. Sender details are likewise looked up at each read, so they depend on what the client
 * holds at that moment.
 */
using Core;
using Varnis.Client.ChatMessageTypes;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// One chat line. The record never changes once received; the renderer is chosen once from the content type, and
/// the typed content is read again at every use, so texts follow the rallies and requests they point at.
/// </summary>
public sealed class ChatMessage : RecordObject<ChatMessage, ChatMessageDataRecord>
{
    public const string __LinkColor = "#26e0d7";
    public const string __SystemColor = "#B4A582";

    /// <summary>The tile given for a line without a readable position: one outside the map.</summary>
    public const int OutsideTileIndex = int.MaxValue;

    private readonly IChatMessageType _content;
    /// <summary>
    /// One flag serves all content types: after the first failed read, later failures on this line
    /// stay silent, even for another type.
    /// </summary>
    private bool _warnedUnreadable;

    /// <summary>
    /// The renderer is created before the two centers, so a renderer's constructor must not read
    /// them through its owner: they are still null then. The centers only keep the owner and look
    /// up the sender when asked.
    /// </summary>
    public ChatMessage(ChatMessageDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _content = CreateContentFrom(this, record.ContentType);
        ChatMemberCenter = new ChatMessageChatMemberCenter(this);
        UserCenter = new ChatMessageUserCenter(this);
    }

    public ChatMessageChatMemberCenter ChatMemberCenter { get; }

    public ChatMessageUserCenter UserCenter { get; }

    public bool IsTranslated { get; set; }

    public string? TranslatedChatMessage { get; set; }

    public string? ToLanguageName { get; set; }

    /// <summary>
    /// This and the typed properties below don't check the record's content type first. Each access
    /// parses again, so take the value into a local when several of its fields are needed, and
    /// expect null when the read fails.
    /// </summary>
    public ChatContentAllianceBuildingBuildComplete? AllianceBuildingBuildComplete => DeserializeContent<ChatContentAllianceBuildingBuildComplete>();

    public ChatContentAllianceBuildingBuildStart? AllianceBuildingBuildStart => DeserializeContent<ChatContentAllianceBuildingBuildStart>();

    public ChatContentHexLink? HexLink => DeserializeContent<ChatContentHexLink>();

    public ChatContentMailLink? MailLink => DeserializeContent<ChatContentMailLink>();

    public ChatContentRallyRequest? RallyRequest => DeserializeContent<ChatContentRallyRequest>();

    /// <summary>The line's content read as a bare position; (0,0) when it is not one.</summary>
    public Hex Hex => EmbeddedRecordReader.ReadValue<Hex>(Record.Content) ?? Hex.NaN;

    /// <summary>The tile the line points at; a line without a readable position on the map gives the tile outside it.</summary>
    public Tile? ContentTargetTile
    {
        get
        {
            // Three content types carry their position in a document of their own; every other
            // type is tried as a hex link. A line whose content can't be read that way ends with
            // null here and uses up its one warning.
            Hex? hex = Record.ContentType switch
            {
                ChatMessageContentType.AllianceBuildingBuildComplete => AllianceBuildingBuildComplete?.Hex,
                ChatMessageContentType.AllianceBuildingBuildStart => AllianceBuildingBuildStart?.Hex,
                ChatMessageContentType.MailLink => MailLink?.Hex,
                _ => HexLink?.Hex,
            };
            // The index is taken only from a position within the map bounds. A null or
            // out-of-range position gives int.MaxValue instead, so the lookup below still runs,
            // with the outside index.
            var index = hex is { } position && OnMap(position) ? position.Index : OutsideTileIndex;
            return Managers?.TileManager.FindByIndex(index);
        }
    }

    /// <summary>
    /// When the content can't be read as a mail link, the lookup runs with id 0.
    /// </summary>
    public Mail? ContentTargetMail => Managers?.MailManager.FindByInstanceId(MailLink?.MailInstanceId ?? 0);

    /// <summary>The rally the line calls to; none once it has ended.</summary>
    public Rally? ContentTargetRally => Managers?.RallyManager.FindByInstanceId(RallyRequest?.RallyInstanceId ?? 0);

    /// <summary>
    /// Only the first row counts: a bookmark with rows A, B and C gives A. Unreadable content, a
    /// missing record, an empty list or a null first row gives null. Each read builds a new
    /// BookmarkRow, so don't compare results by reference.
    /// </summary>
    public BookmarkRow? ContentTargetBookmarkRow =>
        DeserializeContent<ChatContentBookmarkLink>()?.Record?.Rows is [{ } first, ..] ? new BookmarkRow(first) : null;

    public string ChatMessageSummary => _content.ChatMessageSummary;

    /// <summary>
    /// Blocking is checked at each read, so the text switches as soon as the relation changes. The
    /// summary above skips this check and shows the renderer's text even for a blocked sender.
    /// </summary>
    public string ChatOverviewMessage => BlockingMessage ? BlockedText : _content.ChatOverviewMessage;

    public string ChatWindowMessage => BlockingMessage ? BlockedText : _content.ChatWindowMessage;

    /// <summary>
    /// Only the name is escaped here. The message part may hold markup that must keep working, such
    /// as the link in the blocked text, and escaping it would show the tags as written.
    /// </summary>
    public string SimpleMessage => ChatText.Escape(Record.Name) + " : " + ChatOverviewMessage;

    public string LinkText
    {
        get
        {
            if (Record.ContentType != ChatMessageContentType.MailLink)
            {
                return string.Empty;
            }

            // A mail link that can't be read is labelled as a combat report, because only an
            // explicit true selects the scout label.
            var key = MailLink?.ScoutMail == true ? "$str_chat_share_btn_scout_report" : "$str_chat_share_btn_combat_report";
            return "<link=\"" + nameof(ChatMessageContentType.MailLink) + "\">" + LocaleStringSystem.Text(key) + "</link>";
        }
    }

    public string LocationText
    {
        get
        {
            if (Record.ContentType != ChatMessageContentType.MailLink)
            {
                return string.Empty;
            }

            // The link id is that of a hex link although the line is a mail link, so a click
            // handler can tell the location from the mail itself. The coordinates are filled in
            // after the link is assembled, with Hex.NaN standing in when the mail content can't be
            // read.
            var link = "<link=\"" + nameof(ChatMessageContentType.HexLink) + "\">" + LocaleStringSystem.Text("$str_chat_location_xy") + "</link>";
            return LocaleFormat.Fill(link, Logger, (MailLink?.Hex ?? Hex.NaN).Coordinate2DString);
        }
    }

    public bool PlainType => Record.ContentType is ChatMessageContentType.Megaphone or ChatMessageContentType.Plain;

    public bool IsSystemType => Record.ContentType is ChatMessageContentType.System or ChatMessageContentType.SystemLog;

    /// <summary>The line shows as a notice row; a grade change is an ordinary row.</summary>
    public bool NotiType => Record.ContentType is ChatMessageContentType.AllianceCreation
        or ChatMessageContentType.AllianceKickUser
        or ChatMessageContentType.AllianceJoining
        or ChatMessageContentType.AllianceJoiningAccept
        or ChatMessageContentType.AllianceLeaderChange
        or ChatMessageContentType.AllianceLeaving
        or ChatMessageContentType.HeroGradeUp
        or ChatMessageContentType.HeroSummon
        or ChatMessageContentType.LordGearEnhancing
        or ChatMessageContentType.LordGearForging
        or ChatMessageContentType.System
        or ChatMessageContentType.SystemLog;

    public bool ShareAlertType => Record.ContentType == ChatMessageContentType.BossMonsterALink;

    /// <summary>
    /// This range test, like the one for requests below, follows the numeric order of the enum.
    /// Adding or moving a value between the two ends changes which lines match.
    /// </summary>
    public bool ShareAllianceAlertType => Record.ContentType is >= ChatMessageContentType.AllianceCreation and <= ChatMessageContentType.AllianceLeaving;

    public bool ShareMailType => Record.ContentType == ChatMessageContentType.MailLink;

    public bool SharePositionType => Record.ContentType is ChatMessageContentType.BookmarkLink or ChatMessageContentType.HexLink;

    public bool ShareRequestType => Record.ContentType is >= ChatMessageContentType.RallyRequestToAllianceBuildingAttack and <= ChatMessageContentType.ResourceRequest;

    /// <summary>The local player wrote the line; notices are nobody's.</summary>
    public bool MyMessage => !NotiType && UserCenter.Active is { } sender && sender.Record.InstanceId == My.UserInstanceId;

    /// <summary>The local player blocks the sender.</summary>
    public bool BlockingMessage => UserCenter.Active?.FriendCenter.Blocking == true;

    /// <summary>
    /// Needs only the sender's membership, while VipLevel also needs the user to be held; both give
    /// 0 when the lookup fails.
    /// </summary>
    public long UserInstanceId => ChatMemberCenter.Active?.Record.UserInstanceId ?? 0;

    public int VipLevel => UserCenter.Active?.Record.Vip ?? 0;

    private static string BlockedText => "<link=\"blocking\"><u><color=red>" + LocaleStringSystem.Text("$str_ui_chat_blocking_message") + "</color></u></link>";

    private static Managers? Managers => GameManager.Required.Managers;

    /// <summary>
    /// The line's content read as <typeparamref name="TContent"/>; none when it is not such a document, warned once
    /// per line, so a row falls back to the line's own message.
    /// </summary>
    public TContent? DeserializeContent<TContent>()
        where TContent : class
    {
        // The parsed result isn't kept, and a successful read leaves the warning flag as it is.
        var content = EmbeddedRecordReader.Read<TContent>(Record.Content);
        if (content is null && !_warnedUnreadable)
        {
            _warnedUnreadable = true;
            Logger.WriteWarningLine("CONTENT OF {0} IS NOT A {1}.", Record.ContentType, typeof(TContent).Name);
        }

        return content;
    }

    /// <summary>
    /// Both ends of each range count as on the map.
    /// </summary>
    private static bool OnMap(Hex hex) => hex.X is >= Hex.MinX and <= Hex.MaxX && hex.Y is >= Hex.MinY and <= Hex.MaxY;

    /// <summary>
    /// A content type without an arm, SystemLog among them, gets the Dummy renderer rather than an
    /// exception. System needs its namespace prefix because the bare name would mean the .NET
    /// namespace.
    /// </summary>
    private static IChatMessageType CreateContentFrom(ChatMessage owner, ChatMessageContentType type) => type switch
    {
        ChatMessageContentType.AllianceBuildingBuildComplete => new AllianceBuildingBuildComplete(owner),
        ChatMessageContentType.AllianceBuildingBuildStart => new AllianceBuildingBuildStart(owner),
        ChatMessageContentType.AllianceCreation => new AllianceCreation(owner),
        ChatMessageContentType.AllianceGradeChange => new AllianceGradeChange(owner),
        ChatMessageContentType.AllianceKickUser => new AllianceKickUser(owner),
        ChatMessageContentType.AllianceJoining => new AllianceJoining(owner),
        ChatMessageContentType.AllianceJoiningAccept => new AllianceJoiningAccept(owner),
        ChatMessageContentType.AllianceLeaderChange => new AllianceLeaderChange(owner),
        ChatMessageContentType.AllianceLeaving => new ChatMessageTypes.AllianceLeaving(owner),
        ChatMessageContentType.BookmarkLink => new BookmarkLink(owner),
        ChatMessageContentType.BossMonsterALink => new BossMonsterALink(owner),
        ChatMessageContentType.HeroGradeUp => new HeroGradeUp(owner),
        ChatMessageContentType.HeroSummon => new HeroSummon(owner),
        ChatMessageContentType.HexLink => new HexLink(owner),
        ChatMessageContentType.LordGearEnhancing => new LordGearEnhancing(owner),
        ChatMessageContentType.LordGearForging => new LordGearForging(owner),
        ChatMessageContentType.MailLink => new MailLink(owner),
        ChatMessageContentType.Megaphone or ChatMessageContentType.Plain => new Plain(owner),
        ChatMessageContentType.RallyRequestToAllianceBuildingAttack => new RallyRequestToAllianceBuildingAttack(owner),
        ChatMessageContentType.RallyRequestToCastleAttack => new RallyRequestToCastleAttack(owner),
        ChatMessageContentType.RallyRequestToStrongholdAttack => new RallyRequestToStrongholdAttack(owner),
        ChatMessageContentType.ResourceRequest => new ResourceRequest(owner),
        ChatMessageContentType.System => new ChatMessageTypes.System(owner),
        _ => new Dummy(owner),
    };
}
