/*
 * Fetches a web address in the background and reports the outcome through a request object that
 * the caller gets back at once. Both public getters create that object and pass it to Begin, which
 * either fails it on the spot for a refused link or starts FetchAsync without waiting for it. The
 * body or an error text arrives later through the object's Complete or Fail, possibly on a
 * thread-pool thread. One HttpClient serves all requests until Dispose.
 */
using System.Net.Http.Headers;
using Glades.Platform;
using Glades.Platform.Web;

namespace Glades.Host;

/// <summary>
/// Web requests over HTTP and HTTPS with <see cref="HttpClient"/>: a time-out for the whole request,
/// only http and https links, and a body read no further than its size limit.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient client;

    public HttpWebRequests(TimeSpan? timeout = null)
    {
        client = new HttpClient { Timeout = timeout ?? DefaultTimeout };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Glades", "1.0"));
    }

    public WebTextRequest GetText(string url, int maxBytes)
    {
        var request = new WebTextRequest(url);
        // Runs once the whole body is in; bytes that are not strict UTF-8 fail the request.
        return Begin(request, url, maxBytes, body =>
        {
            if (Utf8Text.TryDecodeStrict(body, out var text))
            {
                request.Complete(text);
            }
            else
            {
                request.Fail("the body is not UTF-8 text");
            }
        });
    }

    public WebBytesRequest GetBytes(string url, int maxBytes)
    {
        var request = new WebBytesRequest(url);
        return Begin(request, url, maxBytes, request.Complete);
    }

    public void Dispose() => client.Dispose();

    /// <summary>Refuses every link but http and https; else begins the fetch, which hands a body within the limit to <paramref name="complete"/>.</summary>
    private TRequest Begin<TRequest>(TRequest request, string url, int maxBytes, Action<byte[]> complete)
        where TRequest : IWebRequest
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Fail("only http and https links are fetched");
            return request;
        }

        // A negative limit counts as 0, which lets only an empty body through.
        _ = FetchAsync(uri, Math.Max(0, maxBytes), request.Fail, complete);
        return request;
    }

    private async Task FetchAsync(Uri uri, int maxBytes, Action<string> fail, Action<byte[]> complete)
    {
        try
        {
            // With ResponseHeadersRead the client's own time-out ends once the headers are in;
            // this token also covers reading the body.
            using var cancel = new CancellationTokenSource(client.Timeout);
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                fail($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }

            // Without a Content-Length header this compares null and is false, so the counted read
            // below must enforce the limit.
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                fail($"the body has {response.Content.Headers.ContentLength} bytes, more than {maxBytes}");
                return;
            }

            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            // The spare byte reveals an overlong body: with a limit of 100, reading 101 bytes
            // fails and exactly 100 passes.
            var buffer = new byte[maxBytes + 1];
            var length = 0;
            int read;
            // One read may return only part of the body, so reading goes on until the stream ends
            // or the buffer is full.
            while (length < buffer.Length && (read = await body.ReadAsync(buffer.AsMemory(length), cancel.Token).ConfigureAwait(false)) > 0)
            {
                length += read;
            }

            if (length > maxBytes)
            {
                fail($"the body is longer than {maxBytes} bytes");
                return;
            }

            complete(buffer[..length]);
        }
        catch (OperationCanceledException)
        {
            fail($"no answer within {client.Timeout.TotalSeconds} s");
        }
        catch (HttpRequestException e)
        {
            fail(e.Message);
        }
        catch (IOException e)
        {
            // A connection that breaks while the body is being read can surface here.
            fail(e.Message);
        }
    }
}
