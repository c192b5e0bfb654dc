namespace Varnis.Client;

/// <summary>A rule check of the client that failed; its message is the name of the code.</summary>
public sealed class ClientException(ClientExceptionCode value, string text) : Exception(value.ToString())
{
    private readonly string _text = text;
    private readonly ClientExceptionCode _value = value;

    public string Text => _text;

    public ClientExceptionCode Value => _value;
}
