using System.Numerics;
using Engine.Hosting;
using Engine.UI.Controls;
using Varnis.Client.UI;
using Varnis.Client;

namespace Varnis.Bench.Chat;

/// <summary>
/// Brings the open chat to show every line its room keeps: the list starts with its newest few and grows as the
/// reader pulls beyond the oldest, so the benches pull until all kept lines are rows.
/// </summary>
internal static class KeptLinesShown
{
    private const int MostPulls = 10;

    public static ChatPopupMessageRoot Bring(HeadlessHost host, ChatPopup chat)
    {
        var lines = chat.ShownMessageList ?? throw new InvalidOperationException("no line list shown");
        for (var pulls = 0; pulls < MostPulls && chat.MessageRows.Count < ChatRoomChatMessageCenter.MaxLength; pulls++)
        {
            var content = lines.Find<ScrollView>(ChatPopupMessageRoot.Scroll)?.Content ?? throw new InvalidOperationException("no scroll content");
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -(content.Size.Y + 200f));
            host.StepFrames(60);
        }

        return chat.MessageRows.Count < ChatRoomChatMessageCenter.MaxLength
            ? throw new InvalidOperationException("the chat shows " + chat.MessageRows.Count + " lines")
            : lines;
    }
}
