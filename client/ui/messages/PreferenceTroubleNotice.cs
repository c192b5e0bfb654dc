using Engine.Preferences;

namespace Varnis.Client.UI;

/// <summary>
/// The message that tells the player of a trouble with the stored settings; the texts are the built-in ones, since
/// the settings are read before anything is downloaded.
/// </summary>
public static class PreferenceTroubleNotice
{
    public const string RestoredKey = "$str_embed_settings_restored";
    public const string PartlyRecoveredKey = "$str_embed_settings_partly_recovered";
    public const string LostKey = "$str_embed_settings_lost";
    public const string NotSavedKey = "$str_embed_settings_not_saved";

    /// <summary>The text key that tells of the trouble, or none for none.</summary>
    public static string? KeyOf(PreferenceTrouble trouble) => trouble switch
    {
        PreferenceTrouble.RestoredFromLastGood => RestoredKey,
        PreferenceTrouble.PartlyRecovered => PartlyRecoveredKey,
        PreferenceTrouble.Lost => LostKey,
        PreferenceTrouble.NotSaved => NotSavedKey,
        _ => null,
    };
}
