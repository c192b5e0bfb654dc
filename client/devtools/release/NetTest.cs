namespace Varnis.Client;

/// <summary>A release build has no traffic overlay: the request channel finds none and reports to nothing.</summary>
public sealed class NetTest
{
    private NetTest()
    {
    }

    public static NetTest? Instance => null;

    public void AddState(int size)
    {
    }
}
