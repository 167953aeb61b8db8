/*
 * Runs the advert configuration download against a local HTTP server, first through
 * HttpWebRequests alone and then through the whole scheduler. AnswerAsync picks the reply from the
 * request path, so each case selects good, malformed, late, oversized or missing content by its
 * address. The server lives as long as the test instance and is stopped by Dispose. Both tests
 * poll with an upper bound, so a request that never ends fails the test instead of hanging it.
 */
using System.Net;
using System.Text;
using Glades.Ads;
using Glades.Host;
using Glades.Platform;
using Glades.Platform.Web;
using Glades.Tests.Ads;
using Xunit;

namespace Glades.Tests.Host;

/// <summary>
/// The configuration fetched from a real HTTP server on 127.0.0.1 that serves a good, a bad, a
/// slow and a huge document.
/// </summary>
[Collection("Adverts")]
public sealed class ConfigFetchOverHttpTests : IDisposable
{
    /// <summary>
    /// GameDSJ is 33 here while the fallback cases expect 60, so that one number tells which
    /// document was applied.
    /// </summary>
    private const string GoodDocument = """{"version":"served","weapon1_ad_list1":["ak:0"],"GameDSJ":33,"MoveTime":12,"AdPos1":"served-banner"}""";

    private readonly LocalHttpServer server;

    public ConfigFetchOverHttpTests() => server = new LocalHttpServer(AnswerAsync);

    private string Address => server.Address;

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The malformed document still arrives, because this layer judges the transfer and not the
    /// content. An empty expected error is contained in any string, so the first two rows rest on
    /// the text alone.
    /// </summary>
    [Theory]
    [InlineData("/good", true, "")]
    [InlineData("/bad", true, "")]
    [InlineData("/slow", false, "no answer within 1.5 s")]
    [InlineData("/huge", false, "more than 262144")]
    [InlineData("/huge-chunked", false, "longer than 262144 bytes")]
    [InlineData("/missing", false, "404")]
    public async Task The_host_fetches_texts_with_a_time_out_and_a_size_limit(string path, bool arrives, string error)
    {
        using var web = new HttpWebRequests(TimeSpan.FromSeconds(1.5));

        var request = web.GetText(Address + path, ConfigDocument.MaxBytes);
        await WaitUntilDone(request);

        Assert.Equal(arrives, request.Text != null);
        Assert.Contains(error, request.Error ?? "");
    }

    [Theory]
    [InlineData("/good", "the online document from 127.0.0.1", 33)]
    [InlineData("/bad", "was rejected: the document is not JSON", 60)]
    [InlineData("/slow", "failed: no answer within 1.5 s", 60)]
    [InlineData("/huge", "failed: the body has", 60)]
    public void The_scheduler_applies_a_served_document_or_falls_back_to_the_packaged_copy(string path, string why, int gameDsj)
    {
        using var web = new HttpWebRequests(TimeSpan.FromSeconds(1.5));
        using var rig = new SchedulerRig(Address + path, web: web);
        using var log = Log.Capture();

        var scheduler = rig.Start();
        // Up to 600 rounds of 10 ms give at least 6 seconds, well beyond the 1.5 second time-out,
        // so the slow case has time to fail and fall back. The loop ends early once the applied
        // line is logged.
        for (var frame = 0; frame < 600 && !log.Lines.Any(l => l.Message.StartsWith("Advert configuration: applied", StringComparison.Ordinal)); frame++)
        {
            Thread.Sleep(10);
            rig.Scene.Frame();
        }

        Assert.Equal(gameDsj, scheduler.GameDSJ);
        Assert.Contains(log.Lines, l => l.Message.StartsWith("Advert configuration: applied", StringComparison.Ordinal) && l.Message.Contains(why, StringComparison.Ordinal));
    }

    /// <summary>
    /// Polls up to 500 times with 10 ms pauses, about 5 seconds or more, and then asserts, so a
    /// request that stays open is reported as a failure.
    /// </summary>
    private static async Task WaitUntilDone(WebTextRequest request)
    {
        for (var i = 0; i < 500 && !request.IsDone; i++)
        {
            await Task.Delay(10);
        }

        Assert.True(request.IsDone);
    }

    private static async Task AnswerAsync(HttpListenerContext context, CancellationToken stop)
    {
        var path = context.Request.Url!.AbsolutePath;
        // The direct test asks for the bare path, while a scheduler request can end in
        // RunForever.OnlinePath. Cutting that suffix lets both reach the same case: "/good" with
        // or without it becomes "good".
        var name = path.EndsWith(RunForever.OnlinePath, StringComparison.Ordinal) ? path[..^RunForever.OnlinePath.Length].TrimStart('/') : path.TrimStart('/');
        var response = context.Response;
        switch (name)
        {
            case "good":
                await LocalHttpServer.Write(response, GoodDocument, stop);
                break;
            case "bad":
                await LocalHttpServer.Write(response, "<html>Bad gateway</html>", stop);
                break;
            case "slow":
                // Ten seconds is far past the client's 1.5 second limit; the stop token ends the
                // wait early.
                await Task.Delay(TimeSpan.FromSeconds(10), stop);
                await LocalHttpServer.Write(response, GoodDocument, stop);
                break;
            case "huge":
                await LocalHttpServer.Write(response, "{\"version\":\"1\",\"tip\":\"" + new string('x', 300_000) + "\"}", stop);
                break;
            case "huge-chunked":
                // A chunked reply declares no length up front, so the client can notice the excess
                // only while reading. Eight chunks of 65,536 bytes make 524,288, twice the limit
                // of 262,144.
                response.SendChunked = true;
                var chunk = Encoding.UTF8.GetBytes(new string('x', 64 * 1024));
                for (var i = 0; i < 8; i++)
                {
                    await response.OutputStream.WriteAsync(chunk, stop);
                }

                response.Close();
                break;
            default:
                response.StatusCode = 404;
                response.Close();
                break;
        }
    }
}
