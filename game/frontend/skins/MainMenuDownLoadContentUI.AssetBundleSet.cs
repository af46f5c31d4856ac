namespace Orvo.Game;

public sealed partial class MainMenuDownLoadContentUI
{
    /// <summary>One page: an outfit's package, none for her own clothes, with its two previews and its texts.</summary>
    public sealed record AssetBundleSet(
        Package? AssetBundle, SkeletonGraphic PathObjectSkeletonGraphic, SkeletonGraphic PortraitSkeletonGraphic,
        SkinData SkinData) : IComparable<AssetBundleSet>
    {
        /// <summary>Her own clothes come first, then the packages by name.</summary>
        public int CompareTo(AssetBundleSet? other) => string.CompareOrdinal(AssetBundle?.Name, other?.AssetBundle?.Name);

        public void SetVisible(bool isVisible)
        {
            PathObjectSkeletonGraphic.Owner.SetActive(isVisible);
            PortraitSkeletonGraphic.Owner.SetActive(isVisible);
        }
    }
}
