namespace Orvo.Engine;

/// <summary>A rig in motion. Advancing only counts time and fires events; the pose is solved when someone looks.</summary>
public sealed partial class Skeleton
{
    private const float CrossFadeTime = 0.14f;

    private readonly RigData _data;
    private readonly float[] _pose;
    private readonly float[] _fadingPose;
    private readonly Matrix3x2[] _carried;
    private float _fadeLeft;
    private bool _isSolved;
    private int _skin;

    public Skeleton(RigData data)
    {
        _data = data;
        _pose = [.. data.Rest];
        _fadingPose = new float[_pose.Length];
        _carried = new Matrix3x2[data.Bones.Length];
    }

    public TrackEntry? Current { get; private set; }

    public string SkinName => _data.Skins.Length > 0 ? _data.Skins[_skin] : "";

    /// <summary>A skeleton of the rig, if there is one, already in its skin and animation.</summary>
    public static Skeleton? Start(Rig? rig, string skin, string animation, bool loop)
    {
        var skeleton = rig is null ? null : new Skeleton(rig.Data);
        skeleton?.Restart(skin, animation, loop);
        return skeleton;
    }

    /// <summary>Sets the skin and plays the animation. An empty name leaves that one as it is.</summary>
    public void Restart(string skin, string animation, bool loop)
    {
        if (skin != "")
        {
            SetSkin(skin);
        }

        if (animation != "")
        {
            Play(animation, loop);
        }
    }

    /// <summary>Fades over to an animation. An unknown name is an error, and gives an entry that is already complete.</summary>
    public TrackEntry Play(string name, bool loop)
    {
        if (!_data.Animations.TryGetValue(name, out var animation))
        {
            Log.Error($"The rig has no animation \"{name}\".");
            return new TrackEntry(name, null, loop);
        }

        // An animation that never got a frame was never seen, so the fade keeps starting from what was.
        if (Current is { Time: > 0 })
        {
            Solve();
            _pose.CopyTo(_fadingPose, 0);
            _fadeLeft = CrossFadeTime;
        }

        Current?.IsReplaced = true;
        _isSolved = false;
        return Current = new TrackEntry(name, animation, loop);
    }

    /// <summary>Goes back to the rest pose and releases whoever waits for the animation.</summary>
    public void Stop()
    {
        Current?.IsReplaced = true;
        (Current, _fadeLeft, _isSolved) = (null, 0, false);
    }

    /// <summary>A rig without skins looks the same in all of them; otherwise an unknown name is an error.</summary>
    public void SetSkin(string name)
    {
        var skin = Array.IndexOf(_data.Skins, name);
        if (skin >= 0)
        {
            _skin = skin;
        }
        else if (_data.Skins.Length > 0)
        {
            Log.Error($"The rig has no skin \"{name}\".");
        }
    }

    /// <summary>Moves time on and reports each named event passed. The listener may play another animation.</summary>
    public void Advance(float seconds, Action<TrackEntry, SkeletonEvent>? onEvent = null)
    {
        if (Current is not { } entry)
        {
            return;
        }

        _isSolved = false;
        _fadeLeft -= seconds;
        entry.Advance(seconds);
        while (entry.TakeDueEvent() is { } happening)
        {
            onEvent?.Invoke(entry, happening);
        }
    }

    /// <summary>The bone's index, or -1.</summary>
    public int FindBone(string name) => Array.FindIndex(_data.Bones, bone => bone.Name == name);

    /// <summary>Where a joint is now, in the owner's space, before any mirroring.</summary>
    public Vector2 BonePosition(int bone)
    {
        Solve();
        return Vector2.Transform(_data.Bones[bone].Joint, _carried[bone] * _data.Placement);
    }

    private void Solve()
    {
        if (_isSolved)
        {
            return;
        }

        if (Current?.Animation is { } animation)
        {
            animation.Sample(Current.TimeInLap, _data.Bones.Length, _pose);
            CrossFade();
        }
        else
        {
            _data.Rest.CopyTo(_pose, 0);
        }

        Channels.Solve(_data.Bones, _pose, _carried);
        _isSolved = true;
    }

    private void CrossFade()
    {
        if (_fadeLeft <= 0)
        {
            return;
        }

        var share = Maths.SmoothStep(_fadeLeft / CrossFadeTime);
        for (var channel = 0; channel < _pose.Length; channel++)
        {
            if (!Channels.IsVariant(channel, _data.Bones.Length))
            {
                _pose[channel] = float.Lerp(_pose[channel], _fadingPose[channel], share);
            }
        }
    }
}
