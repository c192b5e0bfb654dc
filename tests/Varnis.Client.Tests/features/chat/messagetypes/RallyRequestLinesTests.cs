/*
 * Checks the link text that a rally request line gets in the chat window. The constructor loads a
 * one-entry locale table and adds castle 900 of the player Other; the test then stores rally 77
 * and feeds the chat fixture a line that refers to it by id. The texts must be loaded and the
 * rally stored before the line is made.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Chat.ChatModelFixture;

namespace Varnis.Client.Tests.Features.Chat.MessageTypes;

/// <summary>
/// A running rally's request line names its target as the rally record gives it: a castle rally by the target
/// player's user id (the player "other", whose castle 900 stands elsewhere), a building rally by the building's id.
/// </summary>
public sealed class RallyRequestLinesTests : IDisposable
{
    private const string Link = "#26e0d7";

    private readonly ChatModelFixture _chat = new();
    private readonly CultureScope _culture = new("");
    private readonly LocaleTables _texts = new();

    public RallyRequestLinesTests()
    {
        _texts.Embed("en-US", ("$str_chat_msg_rally_start", "Rally on {0}"));
        Configuration.LocaleName = "en-US";
        var locale = ClientHost.Add<LocaleStringSystem>("LocaleStringSystem");
        // The added system is stepped once before Import, and the wait on Loaded keeps the test
        // from building a line while the texts are still missing.
        _chat.Host.Client.Host.Step();
        locale.Import();
        Assert.True(_chat.Host.Client.RunUntil(() => locale.Loaded));
        _chat.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 900, UserInstanceId = Other, Hex = new(40, 40) }]);
    }

    public void Dispose()
    {
        _texts.Dispose();
        _culture.Dispose();
        _chat.Dispose();
    }

    /// <summary>
    /// The target is read as a user id. Other gives "Rally on other " with a blank after the name;
    /// 900 is a castle's id, so no name is found and two blanks remain, the template's and the one
    /// after the name.
    /// </summary>
    [Theory]
    [InlineData(ChatMessageContentType.RallyRequestToCastleAttack, RallyType.UserAttack, Other, "<link=\"RallyRequestToCastleAttack\"><u><color=" + Link + ">Rally on other </color></u></link>")]
    [InlineData(ChatMessageContentType.RallyRequestToCastleAttack, RallyType.UserAttack, 900L, "<link=\"RallyRequestToCastleAttack\"><u><color=" + Link + ">Rally on  </color></u></link>")]
    public void A_running_rallys_line_names_its_target(ChatMessageContentType line, RallyType type, long target, string shown)
    {
        _chat.Managers.RallyManager.Upsert([new RallyDataRecord { InstanceId = 77, Type = type, UserInstanceId = Me, TargetInstanceId = target }]);

        var message = _chat.Line(line, "<ChatContentRallyRequest><RallyInstanceId>77</RallyInstanceId></ChatContentRallyRequest>");

        Assert.Equal(shown, message.ChatWindowMessage);
    }
}
