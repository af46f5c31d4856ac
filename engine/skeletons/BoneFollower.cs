namespace Orvo.Engine;

/// <summary>Keeps its object on a joint of a skeleton: a light on the flame in someone's hand.</summary>
public sealed class BoneFollower : Component
{
    /// <summary>Left out, the nearest one above this object.</summary>
    [SceneValue] private SkeletonRenderer? _skeleton;

    [SceneValue] private string _bone = "";

    private Skeleton? _followed;
    private int _index;

    protected override void OnCreate()
    {
        _skeleton ??= Owner.Parent?.GetInParent<SkeletonRenderer>();
        Listen(EveryLateFrame(), _ => Follow());
    }

    private void Follow()
    {
        if (!Enabled || _skeleton?.Skeleton is not { } skeleton)
        {
            return;
        }

        if (skeleton != _followed)
        {
            (_followed, _index) = (skeleton, skeleton.FindBone(_bone));
            if (_index < 0)
            {
                Log.Error($"{this}: the rig has no bone \"{_bone}\".");
            }
        }

        if (_index >= 0)
        {
            var joint = skeleton.BonePosition(_index) * new Vector2(_skeleton.FlipX ? -1 : 1, 1);
            Owner.Position = new Vector3(_skeleton.Owner.ToWorld(joint), Owner.Position.Z);
        }
    }
}
