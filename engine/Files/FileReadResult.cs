namespace Engine.Files;

/// <summary>The outcome of a whole-file read: the bytes, or why there are none.</summary>
public readonly record struct FileReadResult(string Path, byte[]? Bytes, bool IsMissing, string? Error)
{
    public bool Succeeded => Bytes is not null;
}
