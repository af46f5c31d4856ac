using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Getting into and out of a hiding place, whose picture stands open meanwhile.</summary>
internal sealed class HidingPlace(
    EventHiding.EType type, AudioClip? sound, SpriteRenderer? picture = null, Sprite? openSprite = null)
{
    private Sprite? _closedSprite;

    public static bool IsLeavePressed() => Pressed(EAction.Interaction) || Pressed(EAction.DoubleClick);

    public IEnumerator GetIn() => WhileOpen(Player.SpineActionStartHide(type));

    public IEnumerator GetOut() => WhileOpen(Player.SpineActionEndHide(type));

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
