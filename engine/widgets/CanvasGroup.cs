namespace Orvo.Engine;

/// <summary>Fades a branch of widgets, or takes it out of the pointer's reach.</summary>
public sealed class CanvasGroup : Widget
{
    [SceneValue] private float _alpha = 1;

    /// <summary>When false the controls below ignore the pointer, though they still stop it.</summary>
    [SceneValue] private bool _interactable = true;

    /// <summary>When false the pointer passes through the whole branch.</summary>
    [SceneValue] private bool _blocksRaycasts = true;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0, 1); }

    public bool Interactable { get => _interactable; set => _interactable = value; }

    public bool BlocksRaycasts { get => _blocksRaycasts; set => _blocksRaycasts = value; }

    /// <summary>What the groups on an object and on all its parents amount to.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksRaycasts) Over(SceneObject? start)
    {
        var all = (Alpha: 1f, Interactable: true, BlocksRaycasts: true);
        for (var item = start; item != null; item = item.Parent)
        {
            if (item.Get<CanvasGroup>() is { Enabled: true } group)
            {
                all = (all.Alpha * group._alpha, all.Interactable && group._interactable,
                    all.BlocksRaycasts && group._blocksRaycasts);
            }
        }
        return all;
    }
}
