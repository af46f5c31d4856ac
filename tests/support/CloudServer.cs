using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.RegularExpressions;
using System.Web;
using Orvo.Game;

namespace Orvo.Tests;

/// <summary>A real HTTPS cloud-save server on loopback. It checks the sign, keeps uploads and serves them back.</summary>
public sealed class CloudServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 _certificate = MakeCertificate();
    private readonly CancellationTokenSource _closing = new();

    public CloudServer()
    {
        _listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>The uploads, by save path.</summary>
    public ConcurrentDictionary<string, string> Saves { get; } = [];

    public string SignKey { get; set; } = BuildSettings.Current.CloudSignKey;

    /// <summary>Takes requests and never answers them.</summary>
    public bool IsSilent { get; set; }

    /// <summary>The words after the status code, in place of its usual name.</summary>
    public string? Reason { get; set; }

    /// <summary>The whole status line after the version, in place of the code and its reason.</summary>
    public string? Status { get; set; }

    /// <summary>Points the running game at this server.</summary>
    public CloudServer Connect(bool trusted = true)
    {
        CloudSave.GetInstance().ServetrURL = $"https://{_listener.LocalEndpoint}";
        HttpUtil.GetInstance().Trust = !trusted ? null : new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { _certificate },
            RevocationMode = X509RevocationMode.NoCheck,
        };
        return this;
    }

    /// <summary>Runs frames in real time, which is what a request needs, until the condition holds.</summary>
    public static void Await(HeadlessRun run, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            run.Step();
            return condition();
        },
        TimeSpan.FromSeconds(30)));

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=cloud", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));

        // Windows serves only with a key that has been through an import.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    private async Task Accept()
    {
        while (!_closing.IsCancellationRequested)
        {
            _ = Serve(await _listener.AcceptSocketAsync(_closing.Token));
        }
    }

    private async Task Serve(Socket client)
    {
        await using var stream = new SslStream(new NetworkStream(client, ownsSocket: true));
        await stream.AuthenticateAsServerAsync(_certificate, false, SslProtocols.None, false);

        // One byte is one character in Latin-1, so the body can be read by its length.
        using var reader = new StreamReader(stream, Encoding.Latin1);
        var requestLine = (await reader.ReadLineAsync())!.Split(' ');
        var length = 0;
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            length = header.Split(": ") is ["Content-Length", var value] ? int.Parse(value) : length;
        }

        var body = new char[length];
        if (length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        await Task.Delay(IsSilent ? Timeout.Infinite : 0, _closing.Token);

        var (status, answer) = Answer(requestLine[0], new Uri("https://cloud" + requestLine[1]), new string(body));
        await stream.WriteAsync(Encoding.Latin1.GetBytes(
            $"HTTP/1.1 {Status ?? $"{(int)status} {Reason ?? status.ToString()}"}\r\nContent-Length: {answer.Length}\r\nConnection: close\r\n\r\n{answer}"));
    }

    private (HttpStatusCode, string) Answer(string method, Uri address, string body)
    {
        var query = HttpUtility.ParseQueryString(address.Query);
        var path = query["path"]!;
        if (query["sign"] != Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"{path}&{query["time"]}&{SignKey}"))))
        {
            return (HttpStatusCode.Forbidden, "bad sign");
        }

        var file = Regex.Match(body, "; name=\"?file\\b.*?\r\n\r\n(.*)\r\n--[^\r]*--\r\n$", RegexOptions.Singleline);
        switch (method, address.AbsolutePath)
        {
            case ("POST", "/account/v1/upload") when file.Success:
                Saves[path] = file.Groups[1].Value;
                return (HttpStatusCode.OK, "stored");
            case ("GET", "/account/v1/download") when Saves.TryGetValue(path, out var save):
                return (HttpStatusCode.OK, save);
            default:
                return (HttpStatusCode.NotFound, "");
        }
    }
}
