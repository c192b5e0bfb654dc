namespace Varnis.Client;

/// <summary>The sounds of the barracks' jobs.</summary>
public static class TroopSounds
{
    public const string Train = "audio/sfx/alert/infbarrack_train";
}
