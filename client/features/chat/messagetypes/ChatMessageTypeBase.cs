/*
 * Gives the chat line renderers their shared text pieces. A renderer typically fills a locale text
 * through Format, with typed names passed through Safe and table keys through the name lookups,
 * then wraps the result in Notice or one of the links.
 */
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>
/// What the renderers share: their line, the text pieces (notices, links) and the table names. Names and texts
/// players wrote are escaped here; locale texts and the link ids are the client's own.
/// </summary>
public abstract class ChatMessageTypeBase(ChatMessage owner) : IChatMessageType
{
    protected ChatMessage Owner { get; } = owner;

    public abstract string ChatMessageSummary { get; }

    /// <summary>
    /// The two body texts default to each other, so a subclass must override at least one; with
    /// neither, reading either recurses until the stack overflows.
    /// </summary>
    public virtual string ChatOverviewMessage => ChatWindowMessage;

    public virtual string ChatWindowMessage => ChatOverviewMessage;

    /// <summary>
    /// A null or empty key gives empty text without a lookup, which the name methods below rely on
    /// when the tables or the row are missing.
    /// </summary>
    protected static string L(string? key) => string.IsNullOrEmpty(key) ? string.Empty : LocaleStringSystem.Text(key);

    protected static string Safe(string? typed) => ChatText.Escape(typed);

    protected static string Notice(string text) => "<color=" + ChatMessage.__SystemColor + ">" + text + "</color>";

    protected static string LinkA(ChatMessageContentType id, string text) =>
        "<link=\"" + id + "\"><u><color=" + ChatMessage.__LinkColor + ">" + text + "</u></link>";

    protected static string LinkB(ChatMessageContentType id, string text) =>
        "<link=\"" + id + "\"><u><color=" + ChatMessage.__LinkColor + ">" + text + "</color></u></link>";

    protected static string LinkC(ChatMessageContentType id, string text) =>
        "<link=\"" + id + "\"><u><color=" + ChatMessage.__LinkColor + ">" + text + " </color></u></link>";

    protected static string Coordinate(Hex? hex) => hex?.Coordinate2DString ?? string.Empty;

    protected static string UnitName(long key) => L(Tables?.Unit.Find(key)?.DisplayName);

    protected static string LordGearName(long key) => L(Tables?.LordGear.Find(key)?.DisplayName);

    protected static string AllianceBuildingName(long key) => L(Tables?.AllianceBuilding.Find(key)?.DisplayName);

    protected static string StrongholdName(long key) => L(Tables?.Stronghold.Find(key)?.DisplayName);

    protected static Managers? Managers => GameManager.Required.Managers;

    /// <summary>
    /// Does no escaping itself, so callers pass player-written arguments through Safe first.
    /// </summary>
    protected string Format(string key, params object?[] args) => LocaleFormat.Text(key, null, args);

    private static DataCaches? Tables => DataManager.Required.DataCaches;
}
