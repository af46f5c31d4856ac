using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Orvo.Game;

/// <summary>
/// Sends HTTPS requests in the background and answers on the game's thread, through exactly one of two callbacks.
/// </summary>
public sealed class HttpUtil : Manager<HttpUtil>
{
    internal const int MaxAnswerBytes = 8 << 20;

    /// <param name="text">The answer's body on success, the reason on failure.</param>
    public delegate void HttpRequestCallBack(string text);

    internal TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Whom to trust instead of the system's authorities, for a server on this machine.</summary>
    internal X509ChainPolicy? Trust { get; set; }

    public static HttpUtil GetInstance()
    {
        if (!HasInstance)
        {
            new SceneObject(nameof(HttpUtil), SaveManager.Instance.Owner).Add<HttpUtil>().Register();
        }

        return Instance;
    }

    /// <summary>
    /// An answer as the log may show it: its length and the start of its hash, enough to tell two apart. A download is a
    /// whole save file, which has no place in a log.
    /// </summary>
    public static string Describe(string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        return $"{bytes.Length} bytes, SHA-256 {Convert.ToHexStringLower(SHA256.HashData(bytes))[..12]}";
    }

    public void HttpGet(string host, string path, HttpRequestCallBack? onSuccess, HttpRequestCallBack? onFail) =>
        StartRoutine(Report(Task.Run(() => Send(HttpMethod.Get, host, path, null)), onSuccess, onFail));

    public void HttpPost(string host, string path, byte[] data, HttpRequestCallBack? onSuccess, HttpRequestCallBack? onFail)
    {
        var form = new MultipartFormDataContent { { new ByteArrayContent(data), "file", "file.dat" } };
        StartRoutine(Report(Task.Run(() => Send(HttpMethod.Post, host, path, form)), onSuccess, onFail));
    }

    private static IEnumerator Report(Task<string> request, HttpRequestCallBack? onSuccess, HttpRequestCallBack? onFail)
    {
        do
        {
            yield return null;
        }
        while (!request.IsCompleted);

        if (request.IsCompletedSuccessfully)
        {
            Log.Info($"HttpUtil : answered {Describe(request.Result)}");
            onSuccess?.Invoke(request.Result);
        }
        else
        {
            var reason = request.Exception?.InnerException?.GetBaseException().Message ?? "The server did not answer in time.";
            Log.Error($"HttpUtil : {reason}");
            onFail?.Invoke(reason);
        }
    }

    private async Task<string> Send(HttpMethod method, string host, string path, HttpContent? body)
    {
        if (host == "")
        {
            throw new InvalidOperationException("This copy of the game has no cloud-save server.");
        }

        using var request = new HttpRequestMessage(method, new Uri(host.TrimEnd('/') + path)) { Content = body };
        if (request.RequestUri!.Scheme != Uri.UriSchemeHttps)
        {
            throw new InvalidOperationException("The cloud-save server's address must begin with https://.");
        }

        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, SslOptions = { CertificateChainPolicy = Trust } };
        using var client = new HttpClient(handler) { Timeout = Timeout, MaxResponseContentBufferSize = MaxAnswerBytes };
        using var response = await client.SendAsync(request);

        // Said in our own words: the reason phrase that comes with a status is the server's text.
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException($"The server answered {(int)response.StatusCode} ({response.StatusCode}).");
        }

        return Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync());
    }
}
