/*
 * Serves HTTP on loopback so that client code can be tested against real sockets. The constructor
 * picks a port, starts listening and launches a background loop; the loop counts each request and
 * hands it to the test's handler on a task of its own. Dispose cancels the handlers' token and
 * closes the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glades.Tests.Host;

/// <summary>A real HTTP server on 127.0.0.1 at a free port, answering each request with the given handler.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Func<HttpListenerContext, CancellationToken, Task> answer;
    private readonly Task serving;
    private int requests;

    public LocalHttpServer(Func<HttpListenerContext, CancellationToken, Task> answer)
    {
        this.answer = answer;
        Address = $"http://127.0.0.1:{FreePort()}";
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        // Started last, because waiting for a request on a listener that is not running throws,
        // and the loop takes that as its signal to end.
        serving = Task.Run(ServeAsync);
    }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>How many requests have arrived.</summary>
    public int Requests => Volatile.Read(ref requests);

    /// <summary>Writes the whole body with its length and closes the response.</summary>
    public static async Task Write(HttpListenerResponse response, byte[] body, string contentType, CancellationToken cancel)
    {
        response.ContentType = contentType;
        // The length has to be set before the first body byte, since the headers go out with it.
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body, cancel);
        response.Close();
    }

    public static Task Write(HttpListenerResponse response, string text, CancellationToken cancel) =>
        Write(response, Encoding.UTF8.GetBytes(text), "application/json", cancel);

    public void Dispose()
    {
        // Cancelling releases handlers that wait on the token; closing then makes the pending
        // accept throw. The wait covers the accept loop only, not handlers still running.
        stop.Cancel();
        listener.Close();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        stop.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port, which is read back before the probe lets go
        // of it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Interlocked.Increment(ref requests);
            // Not awaited, so a slow handler does not hold up the next request.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            await answer(context, stop.Token);
        }
        catch (Exception e) when (e is HttpListenerException or OperationCanceledException or ObjectDisposedException or IOException)
        {
        }
    }
}
