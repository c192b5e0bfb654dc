namespace Engine.Animation;

/// <summary>A clip that plays on a layer and its share of the blend.</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
