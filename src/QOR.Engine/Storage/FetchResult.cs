namespace QOR.Engine;

/// <summary>The outcome of a background fetch: the text, or an error text.</summary>
public sealed record FetchResult(string? Text, string? Error)
{
    public bool Succeeded => Error == null;

    public static FetchResult Success(string text) => new(text, null);

    public static FetchResult Failure(string error) => new(null, error);
}
