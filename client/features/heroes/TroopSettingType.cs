namespace Varnis.Client;

/// <summary>How the march window fills the troops when it opens.</summary>
public enum TroopSettingType
{
    Ratio = 0,
    Loadage = 1,
    Power = 2,
}
