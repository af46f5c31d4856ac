namespace Orvo.Game;

/// <summary>Starts the credits scene, which can also be opened by itself to try it out.</summary>
public sealed class CreditUIManager : Component
{
    [SceneValue] private CreditUI _creditUI = null!;

    public CreditUI C => _creditUI;

    protected override void OnFirstFrame()
    {
        if (!ApplicationManager.HasInstance)
        {
            new SceneObject("Camera", Owner.Parent).Add<Camera>();
            new SceneObject("ResourcesManager", Owner.Parent).Add<ResourcesManager>().Initialize();
        }

        _creditUI.StartCredit();
    }
}
