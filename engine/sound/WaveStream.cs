using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>
/// A long sound as it plays, read a block at a time into a small ring by the <see cref="SoundReader"/>, ahead of the voice
/// that takes from it: the mixer never waits on the disk, and no long sound is ever held whole. Frames are counted from
/// the start of the file on through every pass of a loop, so that frame n is the file's frame n modulo its length, and the
/// seam of a loop is the file's last frame followed by its first.
/// </summary>
internal sealed class WaveStream
{
    /// <summary>Ahead of the voice: a second at the sounds' rate, against a reader that comes round every few milliseconds.</summary>
    private const int RingFrames = 1 << 15;

    /// <summary>Read at a time, so that one stream never keeps the others waiting long.</summary>
    private const int BlockFrames = 8192;

    private readonly string _name;
    private readonly Func<Stream> _open;
    private readonly WaveHeader _header;
    private readonly long _start;
    private readonly byte[] _ring;
    private readonly long _mask;

    // The reader's alone.
    private Stream? _file;
    private long _fileFrame;

    // Written by the reader, read by the voice.
    private long _written;
    private long _end = long.MaxValue;

    // Written by the voice, read by the reader.
    private long _released;
    private volatile bool _loop;
    private volatile bool _isAbandoned;

    /// <param name="start">The frame of the file that it starts from.</param>
    public WaveStream(string name, Func<Stream> open, WaveHeader header, long start, bool loop)
    {
        (_name, _open, _header, _loop) = (name, open, header, loop);
        _start = _written = _released = _fileFrame = start;
        _ring = new byte[RingFrames * header.FrameSize];
        _mask = RingFrames - 1;
        SoundReader.Add(this);
    }

    /// <summary>Whether it goes on from the file's start when the file ends.</summary>
    public bool Loop { get => _loop; set => _loop = value; }

    /// <summary>The frames read so far, counted as the class says: every frame before this one is there, back to the voice's.</summary>
    public long Written => Volatile.Read(ref _written);

    /// <summary>Where the data ran out for good, the file being damaged or short; none is long.MaxValue.</summary>
    public long End => Volatile.Read(ref _end);

    /// <summary>The reader has all it can read for now: its ring is full, or the file is done with.</summary>
    public bool IsReadAhead
    {
        get
        {
            var written = Written;
            var isAtEnd = !_loop && _header.Frames > 0 && written % _header.Frames == 0 && written > _start;
            return End != long.MaxValue || isAtEnd || written - Volatile.Read(ref _released) > _mask - BlockFrames;
        }
    }

    /// <summary>The first and last channel of a frame that has been read, as a voice plays them.</summary>
    public Vector2 At(long frame)
    {
        var samples = MemoryMarshal.Cast<byte, short>(_ring.AsSpan((int)(frame & _mask) * _header.FrameSize, _header.FrameSize));
        return new Vector2(samples[0], samples[^1]);
    }

    /// <summary>The frame that it started from: there is nothing before it.</summary>
    public long Start => _start;

    /// <summary>The voice needs no frame before this one any more, and the reader may write over it.</summary>
    public void Release(long frame) => Volatile.Write(ref _released, Math.Max(frame, _start));

    /// <summary>The voice is done with it: the reader closes the file on its next round.</summary>
    public void Abandon() => _isAbandoned = true;

    /// <summary>
    /// On the reader's thread: reads until the ring is full or the file is done with. False once the stream needs no more
    /// reading ever, having been abandoned or having run out of data.
    /// </summary>
    public bool Fill()
    {
        if (_isAbandoned || End != long.MaxValue)
        {
            _file?.Dispose();
            _file = null;
            return false;
        }

        try
        {
            _file ??= OpenAt(_fileFrame);
            while (true)
            {
                if (_fileFrame >= _header.Frames)
                {
                    if (!_loop || _header.Frames == 0)
                    {
                        return true;
                    }

                    _file = OpenAt(0);
                }

                var written = _written;
                var room = Math.Min(RingFrames - (written - Volatile.Read(ref _released)), RingFrames - (written & _mask));
                var frames = (int)Math.Min(Math.Min(BlockFrames, room), _header.Frames - _fileFrame);
                if (frames <= 0)
                {
                    return true;
                }

                var place = _ring.AsSpan((int)(written & _mask) * _header.FrameSize, frames * _header.FrameSize);
                var read = _file.ReadAtLeast(place, place.Length, throwOnEndOfStream: false) / _header.FrameSize;
                _fileFrame += read;
                Volatile.Write(ref _written, written + read);
                if (read < frames)
                {
                    throw new EndOfStreamException($"its samples end {_header.Frames - _fileFrame} frames before its header says");
                }
            }
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException
            or NotSupportedException or ObjectDisposedException)
        {
            Log.Error($"The sound {_name} is damaged or gone, and is silent from here: {fault.Message}");
            Volatile.Write(ref _end, _written);
            _file?.Dispose();
            _file = null;
            return false;
        }
    }

    /// <summary>Seeks where the file can, and otherwise opens it again and reads up to the frame.</summary>
    private Stream OpenAt(long frame)
    {
        var offset = WaveHeader.Size + (frame * _header.FrameSize);
        if (_file is not { CanSeek: true })
        {
            _file?.Dispose();
            _file = _open();
        }

        if (_file.CanSeek)
        {
            _file.Position = offset;
        }
        else
        {
            var scrap = new byte[Math.Min(offset, 64 << 10)];
            for (var left = offset; left > 0;)
            {
                var read = _file.Read(scrap, 0, (int)Math.Min(left, scrap.Length));
                left -= read > 0 ? read : throw new EndOfStreamException("it ends before its header says");
            }
        }

        _fileFrame = frame;
        return _file;
    }
}
