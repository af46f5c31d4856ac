namespace Orvo.Engine;

/// <summary>
/// Plays one clip, and any number of one-shots over it. What it reports follows the unscaled clock and never the sound device,
/// so a silent run behaves like any other. Deactivating its object stops it.
/// </summary>
public sealed class AudioSource : Component, IAnimated
{
    private const float WidestPan = .75f;

    [SceneValue] private AudioClip? _clip;
    [SceneValue] private bool _loop;
    [SceneValue] private bool _playOnEnable;
    [SceneValue] private float _volume = 1;

    /// <summary>This source's place in the mix. Unlike the volume, it is not touched by fades and the player's options.</summary>
    [SceneValue] private float _gain = 1;

    /// <summary>Speed, and pitch with it.</summary>
    [SceneValue] private float _pitch = 1;

    /// <summary>The distance from the listener at which the sound has died away. With 0 it is heard alike everywhere.</summary>
    [SceneValue] private float _range;

    [SceneValue] private MixerGroup _group;

    private readonly List<MixerVoice> _voices = [];
    private MixerVoice? _clipVoice;

    /// <summary>Changing it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
            {
                StopClip();
                _clip = value;
            }
        }
    }

    public bool Loop { get => _loop; set => _loop = value; }

    public bool PlayOnEnable { get => _playOnEnable; set => _playOnEnable = value; }

    /// <summary>From 0 to 1, for the clip and the one-shots alike.</summary>
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0, 1); }

    public float Pitch { get => _pitch; set => _pitch = value; }

    public float Range { get => _range; set => _range = value; }

    public MixerGroup Group { get => _group; set => _group = value; }

    /// <summary>Whether the clip is playing. One-shots do not count.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    // Not IsLive: a neighbour's hook may ask for sound before this component's own hooks have run.
    private bool CanPlay => Enabled && Owner.ActiveInHierarchy;

    private float Speed => Math.Max(_pitch, 0);

    /// <summary>Starts the clip again from its beginning, or from <paramref name="from"/> seconds into it.</summary>
    public void Play(float from = 0)
    {
        StopClip();
        if (_clip != null && CanPlay)
        {
            (IsPlaying, Position) = (true, Math.Clamp(from, 0, _clip.Length));
            _clipVoice = StartVoice(_clip, 1, _loop, Position);
        }
    }

    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (CanPlay)
        {
            StartVoice(clip, volume, loop: false, from: 0);
        }
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        _voices.ForEach(static voice => voice.IsStopped = true);
        _voices.Clear();
    }

    void IAnimated.Animate()
    {
        if (IsPlaying)
        {
            Advance(_clip!.Length);
        }

        _clipVoice?.Loop = _loop && IsPlaying;
        _voices.RemoveAll(static voice => voice.IsFinished);
        foreach (var voice in _voices)
        {
            Steer(voice);
        }
    }

    protected override void OnEnable()
    {
        if (_playOnEnable && !IsPlaying)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void Advance(float length)
    {
        Position += Time.UnscaledDelta * Speed;
        if (Position >= length)
        {
            // The device runs a little behind, so a voice is left to reach its own end.
            IsPlaying = _loop;
            Position = _loop ? Position % length : 0;
        }
    }

    private void StopClip()
    {
        _clipVoice?.IsStopped = true;
        _clipVoice = null;
        IsPlaying = false;
        Position = 0;
    }

    private MixerVoice? StartVoice(AudioClip clip, float volume, bool loop, float from)
    {
        if (Runtime.Current.Mixer is not { } mixer)
        {
            return null;
        }

        var voice = new MixerVoice(clip, volume, loop, from);
        Steer(voice);
        _voices.Add(voice);
        mixer.Add(voice);
        return voice;
    }

    private void Steer(MixerVoice voice) =>
        (voice.Gain, voice.Pitch, voice.Group) = (Audibility() * (_volume * _gain), Speed, _group);

    /// <summary>How much of the sound reaches the left and the right ear.</summary>
    private Vector2 Audibility()
    {
        if (_range <= 0 || Runtime.Current.Active<AudioListener>() is not [.., var listener])
        {
            return Vector2.One;
        }

        var offset = (Owner.Position - listener.Owner.Position).AsVector2() / _range;
        var pan = Math.Clamp(offset.X * 2, -WidestPan, WidestPan);
        return Vector2.Min(Vector2.One, new Vector2(1 - pan, 1 + pan)) * Math.Max(0, 1 - offset.Length());
    }
}
