using System.Diagnostics;

namespace Orvo.Engine;

public static class Log
{
    /// <summary>Receives errors in place of standard error, so that a test or a tool can judge them.</summary>
    public static Action<string>? ErrorSink { get; set; }

    /// <summary>Receives plain lines in place of standard error.</summary>
    public static Action<string>? InfoSink { get; set; }

    /// <summary>Receives warnings in place of standard error. A warning is no fault of the game's.</summary>
    public static Action<string>? WarningSink { get; set; }

    /// <summary>A diagnostic line. A release build drops the call together with its arguments.</summary>
    [Conditional("DEBUG")]
    public static void Info(string message) => (InfoSink ?? Console.Error.WriteLine)(message);

    /// <summary>Something outside the game is amiss, and the game goes on. Kept in every build.</summary>
    public static void Warning(string message) => (WarningSink ?? Console.Error.WriteLine)(message);

    public static void Error(string message) => (ErrorSink ?? Console.Error.WriteLine)(message);

    /// <summary>Reports what ended one hook, handler or routine. The game goes on, unless its own files are damaged.</summary>
    public static void Exception(Exception exception)
    {
        if (exception.GetBaseException() is DamagedFileException damage)
        {
            Device.Current.Fail(damage.Message);
        }
        else
        {
            Error(exception is ContentException ? exception.Message : exception.ToString());
        }
    }
}
