namespace Glades.Platform.Web;

/// <summary>
/// A text request in flight. The platform finishes it once, from any thread, with a text or an
/// error; the game reads it on the main thread after <see cref="IsDone"/>.
/// </summary>
public sealed class WebTextRequest(string url) : IRequest
{
    private readonly object gate = new();
    private bool done;
    private string? text;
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

    /// <summary>The body, once done without an error; otherwise null.</summary>
    public string? Text
    {
        get
        {
            lock (gate)
            {
                return text;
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

    public void Complete(string body) => Finish(body, null);

    public void Fail(string reason) => Finish(null, reason);

    private void Finish(string? body, string? reason)
    {
        lock (gate)
        {
            if (done)
            {
                return;
            }

            text = body;
            error = reason;
            done = true;
        }
    }
}
