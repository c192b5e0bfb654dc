namespace Varnis.Client;

/// <summary>A reply body, or its inflated form, went past the size limit.</summary>
public sealed class ReplyTooLargeException : IOException
{
    public ReplyTooLargeException()
    {
    }

    public ReplyTooLargeException(string message)
        : base(message)
    {
    }

    public ReplyTooLargeException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    internal ReplyTooLargeException(long limit)
        : base("The reply is larger than " + limit + " bytes.")
    {
    }
}
