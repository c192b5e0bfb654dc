namespace Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Advances by the scaled frame time.</summary>
    Normal,

    /// <summary>Advances by the real frame time, so it plays on while the game's time scale is 0.</summary>
    UnscaledTime,
}
