namespace Varnis.Client.Tutorials;

/// <summary>A step of the older tutorial runner, only for looking it up by name.</summary>
public sealed class SampleStep : Tutorial
{
    public override bool Finish => true;

    public override Tutorial? Next => null;
}
