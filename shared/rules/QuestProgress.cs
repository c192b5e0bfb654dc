using System.Globalization;

namespace Varnis.Shared;

/// <summary>
/// How far a quest or an achievement is towards its goal. Whether it is reached is decided on the whole numbers, so a
/// goal of 100,000,000 is not reached at 99,999,999; only the rate shown on bars is a float.
/// </summary>
public static class QuestProgress
{
    /// <summary>Progress over goal, uncapped; 1 for a goal below 1.</summary>
    public static float Rate(long progress, int goal) => goal < 1 ? 1f : (float)progress / goal;

    /// <summary>Not yet claimed and the goal is reached (any progress reaches a goal below 1).</summary>
    public static bool Satisfied(bool complete, long progress, int goal) => !complete && (goal < 1 || progress >= goal);

    /// <summary>"(progress/goal)"; a claimed one, or one that shows the goal once reached, reads the goal.</summary>
    public static string Text(long progress, int goal, bool showGoal) =>
        string.Format(CultureInfo.InvariantCulture, "({0}/{1})", showGoal ? goal : progress, goal);
}
