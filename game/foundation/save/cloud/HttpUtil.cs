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
            var reason = ReasonOf(request.Exception?.InnerException);
            Log.Error($"HttpUtil : {reason}");
            onFail?.Invoke(reason);
        }
    }

    /// <summary>
    /// Why a request failed, in our own words. What the transport says may quote the server's bytes, such as a header
    /// line that it could not read, so only its kind of failure is taken from it.
    /// </summary>
    private static string ReasonOf(Exception? fault) => fault switch
    {
        RefusalException refusal => refusal.Message,
        null or OperationCanceledException => "The server did not answer in time.",
        UriFormatException => "The cloud-save server's address is not one.",
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => "The server's name is not known.",
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => "The server cannot be reached.",
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } =>
            "No secure connection could be made: the server's certificate is not trusted.",
        HttpRequestException { HttpRequestError: HttpRequestError.ConfigurationLimitExceeded } =>
            $"The server's answer is longer than the {MaxAnswerBytes} bytes that a save file may have.",
        HttpRequestException { HttpRequestError: HttpRequestError.ResponseEnded } => "The server broke off its answer.",
        _ => "The server's answer is not one that the game can read.",
    };

    private async Task<string> Send(HttpMethod method, string host, string path, HttpContent? body)
    {
        if (host == "")
        {
            throw new RefusalException("This copy of the game has no cloud-save server.");
        }

        using var request = new HttpRequestMessage(method, new Uri(host.TrimEnd('/') + path)) { Content = body };
        if (request.RequestUri!.Scheme != Uri.UriSchemeHttps)
        {
            throw new RefusalException("The cloud-save server's address must begin with https://.");
        }

        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, SslOptions = { CertificateChainPolicy = Trust } };
        using var client = new HttpClient(handler) { Timeout = Timeout, MaxResponseContentBufferSize = MaxAnswerBytes };
        using var response = await client.SendAsync(request);

        // Said in our own words: the reason phrase that comes with a status is the server's text.
        if (!response.IsSuccessStatusCode)
        {
            throw new RefusalException($"The server answered {(int)response.StatusCode} ({response.StatusCode}).");
        }

        return Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>A failure that the game itself describes, whose words can be passed on as they are.</summary>
    private sealed class RefusalException(string message) : Exception(message);
}
