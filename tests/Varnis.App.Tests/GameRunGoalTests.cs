namespace Varnis.App.Tests;

public sealed class GameRunGoalTests
{
    // Each string is the frames in turn: 'l' on the loading screens, 'k' signed in (in the kingdom scene), 'c' the city shown.
    [Theory]
    [InlineData("lll", false, false, "The run of 3 frames ended before the game signed in to http://127.0.0.1:1/.")]
    [InlineData("l", false, false, "The run of 1 frame ended before the game signed in to http://127.0.0.1:1/.")]
    [InlineData("llk", false, false, null)]
    [InlineData("lkl", false, false, null)]
    [InlineData("lkc", false, false, null)]
    [InlineData("llk", true, false, "The run of 3 frames ended before the city showed.")]
    [InlineData("lll", true, false, "The run of 3 frames ended before the game signed in to http://127.0.0.1:1/.")]
    [InlineData("lkc", true, true, null)]
    [InlineData("lkck", true, true, null)]
    public void A_run_misses_its_goal_unless_the_game_signed_in_and_when_it_waits_for_the_city_the_city_showed(string frames, bool untilCity, bool reachedAtTheEnd, string? missed)
    {
        var at = -1;
        var goal = new GameRunGoal("http://127.0.0.1:1/", "city", () => frames[at] is 'k' or 'c', () => frames[at] == 'c', untilCity);
        var reached = false;
        for (at = 0; at < frames.Length; at++)
        {
            reached = goal.Reached();
        }

        Assert.Equal(reachedAtTheEnd, reached);
        Assert.Equal(missed, goal.Missed(frames.Length));
    }
}
