/*
 * Tests the request for ad settings and the handling of its answer. A local HttpListener plays the
 * service: a background task takes each request, keeps its body and headers for the test to
 * inspect, and replies from a queue. Ask turns the two callbacks of the request into one awaited
 * result, so the requests run strictly one after another. The last test skips the network and
 * feeds answer texts straight to Apply.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using ZoClient.Services;

namespace Tarvo.Client.Tests.Services;

/// <summary>The signed ask for the ad switches, against a small service on loopback.</summary>
public sealed class AdInfoTests : IDisposable
{
    private readonly HttpListener service = new();
    private readonly string url;

    public AdInfoTests()
    {
        // HttpListener needs a definite port, and its prefix must end with a slash.
        var port = FreePort();
        url = $"http://127.0.0.1:{port}/acct/";
        service.Prefixes.Add(url);
        service.Start();
    }

    public void Dispose() => service.Close();

    [Fact]
    public async Task The_request_is_signed_and_each_kind_of_answer_ends_where_it_should()
    {
        var (good, bad) = (
            """{"success":true,"message":"","data":{"id":7,"is_primary_ok":true,"primary_reward_ad_id":"r1"}}""",
            "oops");
        string? body = null, agent = null, type = null;
        // Three requests are answered from this queue in order; the test sends a fourth when it is
        // empty.
        var answers = new Queue<(int Status, string Text)>([(200, good), (500, bad), (202, "later")]);
        var serving = Task.Run(async () =>
        {
            while (answers.Count > 0)
            {
                var context = await service.GetContextAsync();
                // The body and headers are stored before the reply goes out, so they are set by
                // the time Ask returns.
                body = await new StreamReader(context.Request.InputStream).ReadToEndAsync();
                (agent, type) = (context.Request.UserAgent, context.Request.ContentType);
                Assert.Equal("/acct/" + AdInfoUpdater.Path, context.Request.Url!.AbsolutePath);
                var (status, text) = answers.Dequeue();
                context.Response.StatusCode = status;
                await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(text));
                context.Response.Close();
            }

            // The fourth request is accepted but gets no reply, which makes the client run into
            // its 200 ms limit.
            _ = await service.GetContextAsync();
        });

        var success = await Ask();
        Assert.Equal(("ok", good), success);
        var sent = JsonSerializer.Deserialize<Dictionary<string, string>>(body!)!;
        Assert.Equal(["time", "token"], sent.Keys);
        Assert.Matches("^[0-9]{14}$", sent["time"]);
        // The time is chosen by the client, so the expected body is rebuilt from the time that was
        // sent. This checks the token and the layout together.
        Assert.Equal(AdInfoUpdater.RequestBody(sent["time"], AdInfoUpdater.GenerateToken(AdInfoUpdater.SALT, sent["time"])), body);
        Assert.DoesNotContain(" ", body);
        Assert.Equal(AdInfoUpdater.UserAgent, agent);
        Assert.Equal("application/json; charset=utf-8", type);

        Assert.Equal(("error", "网络错误: HTTP 500 - oops"), await Ask());
        // HTTP counts 202 as a success, yet here it goes to the error callback, with a different
        // prefix from the 500.
        Assert.Equal(("error", "HTTP错误: 202 - later"), await Ask());
        var (kind, text) = await Ask(TimeSpan.FromMilliseconds(200));
        Assert.Equal("error", kind);
        Assert.StartsWith("网络异常: ", text);
        // The path check runs inside the background task, where a failure would only fault that
        // task, so it is looked at here.
        Assert.False(serving.IsFaulted);
    }

    [Fact]
    public void The_token_is_the_lowercase_md5_of_salt_and_time() =>
        Assert.Equal("e8d069b391b144ccaeff3f48abcdc1b1", AdInfoUpdater.GenerateToken("abcdefghi", "20240102030405"));

    [Fact]
    public void Only_a_successful_answer_with_data_replaces_the_stored_one()
    {
        using var game = TestGame.AtStartPanel();
        var stored = GlobalCfg.Current.PersistentCfg;
        // The second text carries a true flag under a failed answer, so storing it by mistake
        // would show in the check.
        foreach (var dropped in new[]
                 {
                     "not json",
                     """{"success":false,"data":{"is_primary_ok":true}}""",
                     """{"success":true,"message":"no data"}""",
                 })
        {
            AdInfoUpdater.Apply(dropped);
            Assert.False(stored.adInfoResp.is_primary_ok);
        }

        AdInfoUpdater.Apply("""{"success":true,"data":{"id":3,"is_primary_ok":true}}""");
        Assert.Equal(3, GlobalCfg.Current.PersistentCfg.adInfoResp.id);
    }

    /// <summary>
    /// SetResult throws on a second call, so a request that fired both callbacks would not pass.
    /// One that fired neither would leave the last await waiting.
    /// </summary>
    private async Task<(string, string)> Ask(TimeSpan? timeOut = null)
    {
        var answer = new TaskCompletionSource<(string, string)>();
        await AdInfoUpdater.RequestAdInfoAsync(
            url, text => answer.SetResult(("ok", text)), text => answer.SetResult(("error", text)), timeOut ?? TimeSpan.FromSeconds(10));
        return await answer.Task;
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port. The probe must be stopped before the service
        // can listen on it.
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
