using Varnis.Data;

namespace Varnis.Client;

/// <summary>An item's name, read as its display text wherever a text is expected.</summary>
public sealed class StackableName(StackableData? data)
{
    public StackableData? Data { get; } = data;

    public string Text => StackableDataStringConverter.Convert(Data?.DisplayName, Data);

    public static implicit operator string(StackableName name) => name.Text;

    public override string ToString() => Text;
}
