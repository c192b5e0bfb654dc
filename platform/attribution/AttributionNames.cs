/*
 * Holds the event and parameter names as compile-time constants, so an assembly that uses them
 * copies their values and must be rebuilt after one changes.
 */
namespace Varnis.Platform;

/// <summary>The standard event and parameter names the attribution service defines.</summary>
public static class AttributionNames
{
    public const string Login = "login";
    public const string Purchase = "purchase";
    public const string LevelAchieved = "level_achieved";
    public const string TutorialCompletion = "tutorial_completion";

    public const string Currency = "currency";
    public const string Revenue = "revenue";
    public const string Quantity = "quantity";
    public const string ContentId = "content_id";
}
