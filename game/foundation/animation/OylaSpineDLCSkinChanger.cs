namespace Orvo.Game;

/// <summary>Dresses a figure of Oyla in a set piece in the chosen outfit.</summary>
public sealed class OylaSpineDLCSkinChanger : Component
{
    [SceneValue] private SkeletonRenderer _skeletonAnimation = null!;

    protected override void OnCreate()
    {
        if (ResourcesManager.Instance.GetDLCSkeletonDataAssetAndMatiral(out var rig, out var material))
        {
            _skeletonAnimation.Rig = rig;
            _skeletonAnimation.Color *= Color.TryParse(material.Text.Trim(), out var tint) ? tint : Color.White;
        }
    }
}
