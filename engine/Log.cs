using System.Diagnostics;

namespace Orvo.Engine;

public static class Log
{
    /// <summary>Receives errors in place of standard error, so that a test or a tool can judge them.</summary>
    public static Action<string>? ErrorSink { get; set; }

    /// <summary>Receives plain lines in place of standard error.</summary>
    public static Action<string>? InfoSink { get; set; }

    /// <summary>A diagnostic line. A release build drops the call together with its arguments.</summary>
    [Conditional("DEBUG")]
    public static void Info(string message) => (InfoSink ?? Console.Error.WriteLine)(message);

    public static void Error(string message) => (ErrorSink ?? Console.Error.WriteLine)(message);

    public static void Exception(Exception exception) =>
        Error(exception is ContentException ? exception.Message : exception.ToString());
}
