/*
 * Gives the overlay's panels their show and hide steps and passes their messages up to the one
 * TestUI above them.
 */
namespace Orvo.Game;

/// <summary>One panel of the developer overlay.</summary>
public abstract class BaseTestUI : Component
{
    protected static readonly Color Success = new(0, 1, 0);
    protected static readonly Color Failure = new(1, 0, 0);

    /// <summary>
    /// Looked up on first use and then kept, so the panel must sit under a TestUI.
    /// </summary>
    private TestUI Overlay => field ??= Owner.GetInParent<TestUI>()!;

    public void Show()
    {
        Owner.SetActive(true);
        ExtraShowProcess();
    }

    public void Hide() => Owner.SetActive(false);

    public void SetAlarmTextCoroutine(Color color, string text) => Overlay.SetAlarmTextCoroutine(color, text);

    protected virtual void ExtraShowProcess()
    {
    }
}
