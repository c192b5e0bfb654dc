namespace Engine.Preferences;

/// <summary>What went wrong with the stored preferences that the player should hear of, once.</summary>
public enum PreferenceTrouble
{
    None,

    /// <summary>The file could not be read; the last good copy beside it was.</summary>
    RestoredFromLastGood,

    /// <summary>Neither the file nor its last good copy could be read; the values still readable in the file were kept.</summary>
    PartlyRecovered,

    /// <summary>Nothing of the file or its last good copy could be read: the preferences start empty.</summary>
    Lost,

    /// <summary>A save failed: the values are kept for the run and the file on disk stays as it was.</summary>
    NotSaved,
}
