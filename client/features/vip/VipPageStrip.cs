namespace Varnis.Client;

/// <summary>
/// Where the VIP window's strip of level pages rests for a level, how it glides there, and which way a released
/// drag turns the page. Positions are the strip's horizontal normalized position: page n of N pages at n / (N − 1).
/// </summary>
public static class VipPageStrip
{
    /// <summary>How fast the strip glides toward its page, per second.</summary>
    public const float GlideRate = 10f;

    /// <summary>The part of one page's width a drag must go past the page before it turns it.</summary>
    public const float TurnShare = 0.1f;

    /// <summary>The resting position of the page of <paramref name="level"/> among <paramref name="pages"/>.</summary>
    public static float Rest(int level, int pages) => pages > 1 ? Math.Clamp(level / (float)(pages - 1), 0f, 1f) : 0f;

    /// <summary>One frame's glide from <paramref name="position"/> toward the rest of <paramref name="level"/>.</summary>
    public static float Glide(float position, int level, int pages, float frameSeconds)
    {
        var rest = Rest(level, pages);
        return position + ((rest - position) * Math.Clamp(frameSeconds * GlideRate, 0f, 1f));
    }

    /// <summary>
    /// +1 to turn to the next level, −1 to the previous, 0 to glide back: a drag released more than a tenth of a page
    /// past the page of <paramref name="level"/> turns it.
    /// </summary>
    public static int Turn(float position, int level, int pages)
    {
        if (pages < 2)
        {
            return 0;
        }

        var rest = Rest(level, pages);
        var margin = 1f / (pages - 1) * TurnShare;
        return position > rest + margin ? 1 : position < rest - margin ? -1 : 0;
    }
}
