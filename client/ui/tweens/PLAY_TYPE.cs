namespace Varnis.Client.UI.Components;

/// <summary>What a tween does at the end of a pass.</summary>
public enum PLAY_TYPE
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}
