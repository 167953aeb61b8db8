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
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Fail("only http and https links are fetched");
            return request;
        }

        _ = FetchAsync(uri, Math.Max(0, maxBytes), request);
        return request;
    }

    public void Dispose() => client.Dispose();

    private async Task FetchAsync(Uri uri, int maxBytes, WebTextRequest request)
    {
        try
        {
            using var cancel = new CancellationTokenSource(client.Timeout);
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                request.Fail($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }

            if (response.Content.Headers.ContentLength > maxBytes)
            {
                request.Fail($"the body has {response.Content.Headers.ContentLength} bytes, more than {maxBytes}");
                return;
            }

            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var buffer = new byte[maxBytes + 1];
            var length = 0;
            int read;
            while (length < buffer.Length && (read = await body.ReadAsync(buffer.AsMemory(length), cancel.Token).ConfigureAwait(false)) > 0)
            {
                length += read;
            }

            if (length > maxBytes)
            {
                request.Fail($"the body is longer than {maxBytes} bytes");
                return;
            }

            if (!Utf8Text.TryDecodeStrict(buffer[..length], out var text))
            {
                request.Fail("the body is not UTF-8 text");
                return;
            }

            request.Complete(text);
        }
        catch (OperationCanceledException)
        {
            request.Fail($"no answer within {client.Timeout.TotalSeconds} s");
        }
        catch (HttpRequestException e)
        {
            request.Fail(e.Message);
        }
        catch (IOException e)
        {
            request.Fail(e.Message);
        }
    }
}
