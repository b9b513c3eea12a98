using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ZoClient.Services;

/// <summary>
/// Asks the makers' service once per process which ads are on. The answer comes back on the thread pool and is
/// applied on the main thread, where the settings live.
/// </summary>
public sealed class AdInfoUpdater : ZoSingleton<AdInfoUpdater>
{
    public const string Path = "api/ad-info";
    public const string UserAgent = "Engine-AdInfoUpdater";
    private const string LogPrefix = "[AdInfoUpdater] ";
    private static readonly TimeSpan TimeOut = TimeSpan.FromMilliseconds(10_000);

    private static readonly HttpClient s_Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly ConcurrentQueue<string> m_RespQueue = new();

    /// <summary>The service's address, ending in "/"; empty means no service.</summary>
    public static string BASE_URL => AppSettings.Current.AdInfoUrl;

    public static string SALT => AppSettings.Current.AdInfoSalt;

    /// <summary>Starts the one request of the process; without a service, nobody is asked.</summary>
    public void UpdateAdInfo()
    {
        if (BASE_URL.Length == 0)
            return;

        _ = RequestAdInfoAsync(BASE_URL, m_RespQueue.Enqueue, null, TimeOut);
    }

    /// <summary>The signed request; exactly one of the two actions is called, on a thread-pool thread.</summary>
    public static async Task RequestAdInfoAsync(
        string baseUrl, Action<string>? onSuccess, Action<string>? onError, TimeSpan timeOut)
    {
        var time = ZoTools.Now.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var body = RequestBody(time, GenerateToken(SALT, time));
        try
        {
            using var cancel = new CancellationTokenSource(timeOut);
            using var request = new HttpRequestMessage(HttpMethod.Post, baseUrl + Path)
            {
                Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
            };
            request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse("application/json; charset=utf-8");
            request.Headers.UserAgent.ParseAdd(UserAgent);
            using var response = await s_Http.SendAsync(request, cancel.Token).ConfigureAwait(false);
            var text = await ReadBody(response, cancel.Token).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.OK && text is not null)
            {
                onSuccess?.Invoke(text);
                return;
            }

            onError?.Invoke(Refused(response.StatusCode, text));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            onError?.Invoke(Fail("网络异常: " + e.Message));
        }
        catch (Exception e)
        {
            onError?.Invoke(Fail("请求异常: " + e.Message));
        }
    }

    /// <summary>"time" then "token", with no white space: the service checks the text as it stands.</summary>
    public static string RequestBody(string time, string token) =>
        JsonSerializer.Serialize(new Dictionary<string, string> { ["time"] = time, ["token"] = token });

    /// <summary>32 lowercase hexadecimal digits of the MD5 of salt and time.</summary>
    public static string GenerateToken(string salt, string timeStr) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(salt + timeStr)));

    /// <summary>Stores a successful answer; one that says success but carries no data would switch ads on to nothing.</summary>
    public static void Apply(string text)
    {
        ZoAdResp? answer;
        try
        {
            answer = JsonSerializer.Deserialize<ZoAdResp>(text);
        }
        catch (JsonException e)
        {
            Fail("Bad Answer: " + e.Message);
            return;
        }

        if (answer is not { success: true, data: { } data })
            return;

        GlobalCfg.Current.PersistentCfg.adInfoResp = data;
        GlobalCfg.SaveCfg();
    }

    protected override void Frame()
    {
        if (m_RespQueue.TryDequeue(out var text))
            Apply(text);
    }

    private static async Task<string?> ReadBody(HttpResponseMessage response, CancellationToken cancel)
    {
        if (response.StatusCode == HttpStatusCode.OK)
            return await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);

        try
        {
            return await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            EngineLog.Error(LogPrefix + "读取错误响应失败: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// An answer that is neither a success nor an HTTP error is told as it came; an HTTP error is logged by its status
    /// alone, and handed on with its body.
    /// </summary>
    private static string Refused(HttpStatusCode status, string? body)
    {
        if ((int)status < (int)HttpStatusCode.BadRequest)
            return Fail(string.Format("HTTP错误: {0} - {1}", (int)status, body));

        var error = Fail(string.Format("网络错误: HTTP {0}", (int)status));
        return body is null ? error : error + " - " + body;
    }

    private static string Fail(string error)
    {
        EngineLog.Error(LogPrefix + error);
        return error;
    }
}
