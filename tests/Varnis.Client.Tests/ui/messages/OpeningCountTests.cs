using Core;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Messages;

/// <summary>The busy covers' count of openings: each close takes one away, and a close too many leaves no debt.</summary>
public sealed class OpeningCountTests
{
    // A step is "o" (open) or "c" (close); the closes' answers (may the cover close?) and the count at the end.
    [Theory]
    [InlineData("o", new bool[0], 1)]
    [InlineData("ooc", new[] { false }, 1)]
    [InlineData("oocc", new[] { false, true }, 0)]
    [InlineData("occ", new[] { true, true }, 0)]
    [InlineData("occo", new[] { true, true }, 1)]
    [InlineData("ccco", new[] { true, true, true }, 1)]
    public void TheCount_FollowsOpeningsAndCloses_NeverBelowZero(string steps, bool[] closes, int count)
    {
        var openings = new OpeningCount(new Logging(nameof(OpeningCountTests)));
        var answered = new List<bool>();

        foreach (var step in steps)
        {
            if (step == 'o')
            {
                openings.Open();
            }
            else
            {
                answered.Add(openings.Close());
            }
        }

        Assert.Equal(closes, answered);
        Assert.Equal(count, openings.Count);
    }
}
