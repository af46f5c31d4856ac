namespace Orvo.Engine;

/// <summary>
/// The one thread that reads long sounds from their packages as they play, going round every stream a few times in each
/// of the mixer's pulls, so that the thread which fills the sound device never waits on a file.
/// </summary>
internal static class SoundReader
{
    private const int RoundMilliseconds = 10;

    private static readonly List<WaveStream> s_streams = [];
    private static readonly AutoResetEvent s_wake = new(false);
    private static readonly Lock s_gate = new();
    private static Thread? s_thread;

    public static void Add(WaveStream stream)
    {
        lock (s_gate)
        {
            s_streams.Add(stream);
            s_thread ??= Start();
        }

        s_wake.Set();
    }

    private static Thread Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "Sound reader", Priority = ThreadPriority.AboveNormal };
        thread.Start();
        return thread;
    }

    private static void Run()
    {
        List<WaveStream> round = [];
        while (true)
        {
            lock (s_gate)
            {
                round.Clear();
                round.AddRange(s_streams);
            }

            var done = round.FindAll(stream => !stream.Fill());
            lock (s_gate)
            {
                s_streams.RemoveAll(done.Contains);
            }

            // With nothing to read, it sleeps until a stream is added.
            s_wake.WaitOne(round.Count > done.Count ? RoundMilliseconds : Timeout.Infinite);
        }
    }
}
