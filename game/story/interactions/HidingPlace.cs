using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Getting into and out of a hiding place, whose picture stands open meanwhile.</summary>
internal sealed class HidingPlace(
    EventHiding.EType type, AudioClip? sound, SpriteRenderer? picture = null, Sprite? openSprite = null)
{
    /// <summary>Above her head, clear of the hiding place's own picture.</summary>
    private static readonly Vector3 PromptOffset = new(0, 520, 0);

    private Sprite? _closedSprite;

    public IEnumerator GetIn() => WhileOpen(Player.SpineActionStartHide(type));

    public IEnumerator GetOut() => WhileOpen(Player.SpineActionEndHide(type));

    /// <summary>Shows how to come out. The wait that shows it hides it again.</summary>
    /// <param name="isUrgent">The whole game stands still until she does.</param>
    public static void ShowLeavePrompt(bool isUrgent = false) =>
        UI.StoryPrompt.Show(Player.Owner.Position + PromptOffset, OrvoDefine.SystemTextID.ComeOut, isUrgent);

    /// <summary>The key, a double click, a click on the prompt, or a tap on where she hides, on any of these spots.</summary>
    public static bool IsLeavePressed(params SceneObject?[] places) =>
        Pressed(EAction.Interaction) || Pressed(EAction.DoubleClick) || UI.StoryPrompt.TakeClick()
        || places.Any(static place => place != null && IsTappedWithin(place));

    public void Shut()
    {
        if (_closedSprite != null)
        {
            picture?.Sprite = _closedSprite;
        }
    }

    private IEnumerator WhileOpen(IEnumerator climb)
    {
        if (picture != null && openSprite != null)
        {
            _closedSprite = picture.Sprite;
            picture.Sprite = openSprite;
        }

        PlayEventSound(sound);
        yield return climb;
        Shut();
    }
}
