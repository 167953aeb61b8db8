namespace Glades.Platform.Web;

/// <summary>Web requests for texts; they run in the platform's background and a routine waits for them.</summary>
public interface IWebRequests
{
    /// <summary>Begins fetching the text at <paramref name="url"/>; a body longer than <paramref name="maxBytes"/> fails the request.</summary>
    WebTextRequest GetText(string url, int maxBytes);
}

/// <summary>Where no network can be reached: every request fails at once.</summary>
public sealed class NoWebRequests : IWebRequests
{
    public WebTextRequest GetText(string url, int maxBytes)
    {
        var request = new WebTextRequest(url);
        request.Fail("no web requests on this machine");
        return request;
    }
}
