namespace Varnis.StandInServer.Answers;

/// <summary>The failure codes of the bookmark answers.</summary>
internal static class BookmarkRefusals
{
    public const string Full = "BookmarkFull";
    public const string NotFound = "BookmarkNotFound";
    public const string OutsideTheMap = "InvalidHex";
}
