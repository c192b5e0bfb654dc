namespace Varnis.Client.Tests.Rows;

/// <summary>A row's debt of its leg's last frame, over the frames it sees.</summary>
public sealed class TimerEndSeenTests
{
    // The row's frames in order: "in" or "out" a running frame in or out of view, "open" the row opened again, "end" a
    // frame in view after the leg ran out, answered by whether it owes the last frame.
    [Theory]
    [InlineData("end", "false")]
    [InlineData("in end", "false")]
    [InlineData("out end", "true")]
    [InlineData("out in end", "false")]
    [InlineData("in out end", "true")]
    [InlineData("out end end", "true false")]
    [InlineData("out open end", "false")]
    [InlineData("out end in out end", "true true")]
    [InlineData("out end in end", "true false")]
    public void A_row_owes_the_last_frame_of_a_leg_only_when_it_was_out_of_view_then_and_only_once(string frames, string owed)
    {
        var end = new TimerEndSeen();
        var answers = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            switch (frame)
            {
                case "open":
                    end.Opened();
                    break;
                case "end":
                    answers.Add(end.Owed() ? "true" : "false");
                    break;
                default:
                    end.Running(inView: frame == "in");
                    break;
            }
        }

        Assert.Equal(owed, string.Join(' ', answers));
    }
}
