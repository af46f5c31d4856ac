namespace Orvo.Game;

public sealed class LogoVideoManager : Component
{
    /// <summary>It is seen once, so its package is not kept open.</summary>
    public VideoClip? LogoVideoClip => ResourcesManager.Instance.GetAsset<VideoClip>("video_logo", "Logo", useCache: false);
}
