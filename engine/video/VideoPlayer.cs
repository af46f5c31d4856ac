/*
 * Runs a clip's picture and sound side by side. Play starts both from zero, Animate moves Position
 * on by unscaled time until the clip's length is reached, and Draw paints the moment at Position,
 * or plain black when nothing plays. IsPlaying ties them together: it is set only when there is a
 * clip, so Animate and Draw use the clip without a null check.
 */
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Shows a clip as large as fits its rectangle, on black. It runs on real time, as its sound does.</summary>
public sealed class VideoPlayer : Graphic, IAnimated
{
    [SceneValue] private VideoClip? _clip;

    /// <summary>Plays the sound track.</summary>
    [SceneValue] private AudioSource? _audioSource;

    public VideoClip? Clip
    {
        get => _clip;
        set
        {
            // Comes before the exchange, so that the old sound ends and no play goes on over a
            // null clip.
            Stop();
            _clip = value;
        }
    }

    public AudioSource? AudioSource { get => _audioSource; set => _audioSource = value; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    /// <summary>Decodes the clip's pictures and sound, so that no shot starts with a hitch.</summary>
    public void Prepare()
    {
        _clip?.Sound?.Preload();
        foreach (var layer in _clip?.Shots.SelectMany(shot => shot.Layers) ?? [])
        {
            layer.Sprite?.Preload();
            layer.Rig?.Preload();
        }
    }

    public void Play()
    {
        (IsPlaying, Position) = (_clip is not null, 0);
        if (_audioSource is not null && _clip?.Sound is { } sound)
        {
            _audioSource.Clip = sound;
            _audioSource.Play();
        }
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            _audioSource?.Stop();
        }
    }

    void IAnimated.Animate()
    {
        if (IsPlaying && (Position += Time.UnscaledDelta) >= _clip!.Length)
        {
            Stop();
        }
    }

    internal override void Draw(SKCanvas canvas, SKColor tint)
    {
        var area = SKRect.Create(Rect.Min.X, Rect.Min.Y, Rect.Width, Rect.Height);
        // A faded tint needs a layer, so that the black and the picture fade as one; an opaque one
        // needs only the saved state.
        var saved = tint.Alpha == 255 ? canvas.Save() : canvas.SaveLayer(area, TintPaint.For(tint, SKBlendMode.SrcOver));
        canvas.ClipRect(area);
        canvas.DrawColor(SKColors.Black);
        if (IsPlaying)
        {
            canvas.Translate(area.MidX, area.MidY);
            // An area of 960 × 1080 gives min(0.5, 1) = 0.5, a picture of 960 × 540 with black
            // above and below.
            canvas.Scale(MathF.Min(area.Width / VideoClip.Size.X, area.Height / VideoClip.Size.Y));
            _clip!.Draw(canvas, Position);
        }

        canvas.RestoreToCount(saved);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }
}
