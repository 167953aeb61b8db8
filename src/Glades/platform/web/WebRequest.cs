namespace Glades.Platform.Web;

/// <summary>A web request of any kind, as the platform finishes it with an error.</summary>
public interface IWebRequest : IRequest
{
    string Url { get; }

    string? Error { get; }

    void Fail(string reason);
}

/// <summary>
/// A web request in flight. The platform finishes it once, from any thread, with a result or an
/// error; the game reads it on the main thread after <see cref="IsDone"/>.
/// </summary>
public abstract class WebRequest<T>(string url) : IWebRequest
    where T : class
{
    private readonly object gate = new();
    private bool done;
    private T? result;
    private string? error;

    public string Url { get; } = url;

    public bool IsDone
    {
        get
        {
            lock (gate)
            {
                return done;
            }
        }
    }

    /// <summary>Why the request failed (time-out, refusal, status, size), or null.</summary>
    public string? Error
    {
        get
        {
            lock (gate)
            {
                return error;
            }
        }
    }

    /// <summary>The body, once done without an error; otherwise null.</summary>
    protected T? Result
    {
        get
        {
            lock (gate)
            {
                return result;
            }
        }
    }

    public void Complete(T body) => Finish(body, null);

    public void Fail(string reason) => Finish(null, reason);

    private void Finish(T? body, string? reason)
    {
        lock (gate)
        {
            if (done)
            {
                return;
            }

            result = body;
            error = reason;
            done = true;
        }
    }
}

/// <summary>A request for a text.</summary>
public sealed class WebTextRequest(string url) : WebRequest<string>(url)
{
    /// <summary>The body, once done without an error; otherwise null.</summary>
    public string? Text => Result;
}

/// <summary>A request for bytes, such as a picture.</summary>
public sealed class WebBytesRequest(string url) : WebRequest<byte[]>(url)
{
    /// <summary>The body, once done without an error; otherwise null.</summary>
    public byte[]? Bytes => Result;
}
