namespace Engine.Audio;

/// <summary>One thing a device was told: in which frame, to which voice, of which clip.</summary>
public readonly record struct AudioRecord(int Frame, AudioCommand Command, int Voice, string Clip, float Volume, bool Loop);
