namespace Glades.Platform.Web;

/// <summary>Web requests for texts and bytes; they run in the platform's background and a routine waits for them.</summary>
public interface IWebRequests
{
    /// <summary>Begins fetching the UTF-8 text at <paramref name="url"/>; a body longer than <paramref name="maxBytes"/> fails the request.</summary>
    WebTextRequest GetText(string url, int maxBytes);

    /// <summary>Begins fetching the bytes at <paramref name="url"/>; a body longer than <paramref name="maxBytes"/> fails the request.</summary>
    WebBytesRequest GetBytes(string url, int maxBytes);
}

/// <summary>Where no network can be reached: every request fails at once.</summary>
public sealed class NoWebRequests : IWebRequests
{
    private const string Reason = "no web requests on this machine";

    public WebTextRequest GetText(string url, int maxBytes)
    {
        var request = new WebTextRequest(url);
        request.Fail(Reason);
        return request;
    }

    public WebBytesRequest GetBytes(string url, int maxBytes)
    {
        var request = new WebBytesRequest(url);
        request.Fail(Reason);
        return request;
    }
}
