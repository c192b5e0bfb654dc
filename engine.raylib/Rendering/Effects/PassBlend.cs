namespace Engine.Raylib.Rendering.Effects;

/// <summary>How a pass writes into an image target. Into the window every pass blends by alpha over what is there.</summary>
internal enum PassBlend
{
    /// <summary>The target takes the pass's output as it is (a reused temporary holds last frame's pixels).</summary>
    Replace,

    /// <summary>The output is added to what the target holds.</summary>
    Add,
}
