namespace Orvo.Game;

/// <summary>
/// Fills its image from a content package on its first frame. An image that already has a sprite stays transparent.
/// </summary>
public sealed class AsyncLoadImage : Component
{
    [SceneValue] private string m_ImageBundleName = "";
    [SceneValue] private string m_ImageName = "";

    private Image? m_Image;

    protected override void OnFirstFrame()
    {
        m_Image = Owner.Get<Image>();
        if (m_Image == null)
        {
            return;
        }

        m_Image.Color = Color.White.WithAlpha(0);
        if (m_Image.Sprite == null && m_ImageBundleName != "" && m_ImageName != "")
        {
            m_Image.Sprite = ResourcesManager.Instance.GetAsset<Sprite>(m_ImageBundleName, m_ImageName, useCache: true);
            m_Image.Color = Color.White;
        }
    }
}
