/*
 * Runs the title controller through whole launches against a local HTTP server and checks which
 * picture it holds afterwards and what lies in the data folder. A test passes a link to Launch,
 * which writes the configuration, starts a scene and runs frames until the picture routine ends,
 * while AnswerAsync picks the body from the request's path. The in-memory files outlive a launch
 * within one test, which is how a cached picture reaches the next launch. Static state outlives it
 * too, so ResetAll has to run before a second launch can count as a new process.
 */
using System.Net;
using Glades.Ads;
using Glades.Ads.Front;
using Glades.Content.Art;
using Glades.Host;
using Glades.Platform;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Host;

/// <summary>
/// The title controller's promotional picture, named by the packaged configuration and served by a
/// real HTTP server on 127.0.0.1: a good picture, a huge body, a slow answer, a page that is no
/// picture and a picture of too many pixels; and links whose last segment tries to leave the cache folder.
/// </summary>
[Collection("Adverts")]
public sealed class PromoPictureOverHttpTests : IDisposable
{
    private const string DataFolder = "/glades/data";

    /// <summary>
    /// Wider than it is high, so a decoder that swapped the two sides would fail the size check.
    /// </summary>
    private static readonly byte[] Picture = PngEncoder.Encode(Checker(6, 4));

    private readonly LocalHttpServer server = new(AnswerAsync);
    private readonly MemoryFileSystem files = new();

    public PromoPictureOverHttpTests() => ResetAll();

    public void Dispose()
    {
        // Clears the static state again so that later tests do not inherit this test's scene or
        // configuration.
        ResetAll();
        server.Dispose();
    }

    [Fact]
    public void A_served_picture_is_decoded_and_cached_as_it_came_and_the_next_launch_reads_the_cache()
    {
        var link = server.Address + "/pictures/promo.png";
        var first = Launch(link);

        Assert.Equal((6, 4), (first.NewGamePicture!.Width, first.NewGamePicture.Height));
        // The decoded picture holds three bytes a pixel, 72 in all, although the source image was
        // built with an alpha value.
        Assert.Equal(6 * 4 * 3, first.NewGamePicture.Pixels.Length);
        Assert.Equal(Picture, files.ReadAllBytes(DataFolder + "/cache_new_game_promo.png"));
        Assert.Equal(1, server.Requests);

        // Only the static state goes; the files stay, so a request count still at 1 afterwards
        // shows that the second picture came from the cache.
        ResetAll();
        var second = Launch(link);

        Assert.NotNull(second.NewGamePicture);
        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// The rows stop at different checks: the body's length, the waiting time, the kind of the
    /// bytes, the pixel size and the status code. The log text tells them apart, since the
    /// controller's picture is null in all five.
    /// </summary>
    [Theory]
    [InlineData("/huge.png", "fetching it from 127.0.0.1 failed: the body has")]
    [InlineData("/slow.png", "fetching it from 127.0.0.1 failed: no answer within 1.5 s")]
    [InlineData("/page.png", "is refused: the bytes are no picture of a known kind")]
    [InlineData("/vast.png", "is refused: the picture is 5000 x 5000 pixels")]
    [InlineData("/missing.png", "failed: the server answered 404")]
    public void A_body_that_is_no_usable_picture_is_refused_and_nothing_is_cached(string path, string why)
    {
        using var log = Log.Capture();

        var controller = Launch(server.Address + path);

        Assert.Null(controller.NewGamePicture);
        Assert.True(log.Lines.Any(l => l.Message.StartsWith("Promotional picture: ", StringComparison.Ordinal) && l.Message.Contains(why, StringComparison.Ordinal)), string.Join("\n", log.Lines.Select(l => l.Message)));
        Assert.Empty(files.ListFiles(DataFolder));
    }

    [Fact]
    public void A_damaged_cache_file_is_fetched_again_and_replaced()
    {
        // Three bytes that are no picture, under the name that a link ending in promo.png is
        // cached by.
        files.WriteAllBytesAtomic(DataFolder + "/cache_new_game_promo.png", [1, 2, 3]);

        var controller = Launch(server.Address + "/promo.png");

        Assert.NotNull(controller.NewGamePicture);
        Assert.Equal(Picture, files.ReadAllBytes(DataFolder + "/cache_new_game_promo.png"));
    }

    /// <summary>
    /// The last path segment is unescaped and stripped before it becomes a name:
    /// "../../../etc/passwd" loses its slashes and leaves "......etcpasswd", and the zero
    /// character, the backslash and the query vanish from "abc.png". A segment with nothing usable
    /// leaves the bare prefix. The server answers these paths with the good picture, so a file
    /// really is written.
    /// </summary>
    [Theory]
    [InlineData("/x/..%2F..%2F..%2Fetc%2Fpasswd", "cache_new_game_......etcpasswd")]
    [InlineData("/x/%2E%2E", "cache_new_game_")]
    [InlineData("/x/", "cache_new_game_")]
    [InlineData("/x/a%00b%5Cc.png?name=../../evil", "cache_new_game_abc.png")]
    public void A_hostile_link_caches_under_a_plain_name_inside_the_data_folder(string path, string name)
    {
        Launch(server.Address + path);

        Assert.Equal([DataFolder + "/" + name], files.ListFiles(DataFolder));
        Assert.Empty(files.ListFiles("/glades"));
        Assert.False(files.FileExists("/etc/passwd"));
    }

    private static RgbaImage Checker(int width, int height)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image.SetPixel(x, y, (x + y) % 2 == 0 ? new Color32(200, 40, 40, 255) : new Color32(20, 20, 220, 255));
            }
        }

        return image;
    }

    /// <summary>The small picture whose header claims 5000 x 5000 pixels.</summary>
    private static byte[] VastPicture()
    {
        // Works on a copy, because the other answers and the cache checks share Picture.
        var header = Picture.ToArray();
        // A PNG keeps its width at byte 16 and its height at byte 20, four bytes each with the
        // highest first. 5000 is 0x1388, so the last two bytes become 0x13 and 0x88. The header's
        // checksum is left unchanged, yet the test expects the refusal to name the size.
        foreach (var at in new[] { 16, 20 })
        {
            header[at] = 0;
            header[at + 1] = 0;
            header[at + 2] = 5000 >> 8;
            header[at + 3] = 5000 & 0xff;
        }

        return header;
    }

    private static async Task AnswerAsync(HttpListenerContext context, CancellationToken stop)
    {
        var response = context.Response;
        var path = context.Request.Url!.AbsolutePath;
        switch (path)
        {
            case "/huge.png":
                // One byte over the limit, the smallest body that must be refused for its length.
                await LocalHttpServer.Write(response, new byte[SceneGameLogin.MaxPictureBytes + 1], "image/png", stop);
                break;
            case "/slow.png":
                // Far longer than the 1.5 s the client waits; the token lets the server end the
                // delay early.
                await Task.Delay(TimeSpan.FromSeconds(10), stop);
                await LocalHttpServer.Write(response, Picture, "image/png", stop);
                break;
            case "/page.png":
                // Sent without an error status, so the refusal has to come from the bytes.
                await LocalHttpServer.Write(response, "<html>Not here</html>"u8.ToArray(), "text/html", stop);
                break;
            case "/vast.png":
                await LocalHttpServer.Write(response, VastPicture(), "image/png", stop);
                break;
            case "/missing.png":
                response.StatusCode = 404;
                response.Close();
                break;
            default:
                await LocalHttpServer.Write(response, Picture, "image/png", stop);
                break;
        }
    }

    private static void ResetAll()
    {
        SceneGameLogin.ResetProcessState();
        RunForever.ResetProcessState();
        ConfigDyncmicClient.ResetLive();
        PersistentScene.current = null;
    }

    /// <summary>One launch: the packaged configuration names the link, the title controller starts, frames run until the picture routine ends.</summary>
    private SceneGameLogin Launch(string link)
    {
        // In this raw string single braces are JSON and only the doubled ones insert the link. The
        // link goes in unescaped, so it must hold no quote or backslash.
        files.WriteAllTextAtomic("/glades/assets/" + RunForever.PackagedFileName, $$"""{"version":"packaged","weapon1_ad_list1":["ak:0"],"newGameImageURL":"{{link}}"}""");
        var web = new HttpWebRequests(TimeSpan.FromSeconds(1.5));
        var scene = new Scene(new PlatformServices
        {
            Folders = new GameFolders(DataFolder, "/glades/work", "/glades/assets"),
            Files = files,
            Prefs = new MemoryPreferenceStore(),
            Date = new FixedDateSource(new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Web = web,
            Pictures = new StbPictureDecoder(),
        });
        PersistentScene.current = scene;
        var controller = scene.CreateObject(SceneGameLogin.ObjectName).AddComponent<SceneGameLogin>();
        // Gives the controller a frame to start its picture routine before the loop first reads
        // the flag.
        scene.Frame();
        // At most 400 rounds of 10 ms, at least 4 s together, which outlasts the 1.5 s timeout.
        // Without the sleep the frames could run out before the server had answered.
        for (var frame = 0; frame < 400 && controller.IsLoadingPicture; frame++)
        {
            Thread.Sleep(10);
            scene.Frame();
        }

        // A routine that never ended fails here, not later as a puzzling missing picture.
        Assert.False(controller.IsLoadingPicture);
        return controller;
    }
}
