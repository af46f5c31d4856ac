namespace Orvo.Game;

/// <summary>For a room that is only watched: keeps the HUD and any countdown off the picture while Oyla is in it.</summary>
public sealed class HudHider : Component
{
    protected override void OnEnable()
    {
        if (UIManager.HasInstance)
        {
            UIManager.Instance.MainUI.SetShowingAll(false);
            UIManager.Instance.TimerUI.Hide();
        }
    }

    protected override void OnDisable()
    {
        if (UIManager.HasInstance)
        {
            UIManager.Instance.MainUI.SetShowingAll(true);
        }
    }
}
