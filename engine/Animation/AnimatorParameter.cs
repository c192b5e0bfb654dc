namespace Engine.Animation;

/// <summary>A parameter an animator's transitions test; the default is the value after a rebind.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultFloat = 0f, int DefaultInt = 0, bool DefaultBool = false);
