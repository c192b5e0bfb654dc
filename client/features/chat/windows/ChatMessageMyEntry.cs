namespace Varnis.Client.UI;

/// <summary>A line the local player wrote, on the right, in a bubble coloured by whether it was typed.</summary>
public sealed class ChatMessageMyEntry : ChatMessageEntry
{
    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnTick += Tick;
    }

    public override void Draw()
    {
        base.Draw();
        if (ChatMessage is not { } line)
        {
            return;
        }

        SetSharedMark(line);
        SetActive(TouchMoveNotice, line.ShareMailType);
        if (line.UserCenter.Active is { } me)
        {
            SetPicture(me);
        }

        // A reused row may still tick for a younger line it showed before.
        var young = Age(line) < YoungLineAge;
        Ticking = young;
        if (!young)
        {
            ShowClockTime(line);
        }

        var (bubble, text) = line.PlainType
            ? ("chat_my_plain_bubble_bg", "chat_my_plain_bubble_txt")
            : ("chat_my_default_bubble_bg", "chat_my_default_bubble_txt");
        SetImageColor(BubbleButton, ColorTable.Color(bubble));
        SetLabelColor(ContentsText, ColorTable.Color(text));
        SetMegaphoneMarks(line);
    }

    // The elapsed time runs until the line is five minutes old and then stays; the next redraw shows the clock time.
    private void Tick()
    {
        if (ChatMessage is not { } line)
        {
            return;
        }

        var age = Age(line);
        SetLabelElapsedTimeString(TimeText, age);
        if (age >= YoungLineAge)
        {
            Ticking = false;
        }
    }
}
