/*
 * Shows one Spine portrait at a time under the given anchor, building each on first request and
 * reusing it by ID afterwards. Show finds the graphic or has Create make it, switches the anchor
 * on or off, and restarts the skeleton only when something it starts from has changed. Clear
 * destroys the graphics and forgets them, so the next Show builds anew.
 */
namespace Orvo.Game;

/// <summary>
/// One of the dialogue box's two places for a portrait. It keeps every portrait it has shown until it is cleared.
/// </summary>
internal sealed class PortraitSide(SceneObject anchor)
{
    private const string OylaInitialSkinNameFormat = "Lv{0}";
    private const string BaseInitialSkinName = "Base";

    private readonly Dictionary<string, SkeletonGraphic> _created = [];
    private SkeletonGraphic? _shown;

    /// <summary>With no ID, or one that has no portrait, the side is left empty.</summary>
    public void Show(string? portraitID, string? animationName, bool isDim, Color tint)
    {
        Log.Info($"UpdatePortrait portraitID {portraitID}");
        Log.Info($"UpdatePortrait animationName {animationName}");
        Log.Info($"UpdatePortrait isDim {isDim}");
        // A failed Create stores nothing, so an ID without a portrait is looked for again at the
        // next call.
        var graphic = string.IsNullOrEmpty(portraitID) ? null : _created.GetValueOrDefault(portraitID) ?? Create(portraitID);
        anchor.SetActive(graphic != null);
        if (graphic == null)
        {
            return;
        }

        // Oyla's skin follows her maximum health: a MaxHP of 3 gives "Lv3". A change of MaxHP
        // alone is thus enough to restart her below.
        var skin = portraitID == OrvoDefine.DialoguePortraitID.Oyla
            ? string.Format(OylaInitialSkinNameFormat, StateManager.Instance.MaxHP)
            : BaseInitialSkinName;
        if (graphic != _shown || graphic.AnimationName != animationName || graphic.InitialSkinName != skin)
        {
            // Off before on: when only the animation or skin changes, both are the same object,
            // and it must end up active.
            _shown?.Owner.SetActive(false);
            (_shown, graphic.StartingAnimation, graphic.InitialSkinName) = (graphic, animationName ?? "", skin);
            graphic.Owner.SetActive(true);
            graphic.Initialize();
        }

        // Outside the test, so that a new tint does not restart the animation.
        graphic.Color = tint;
    }

    public void Clear()
    {
        foreach (var graphic in _created.Values)
        {
            graphic.Owner.Destroy();
        }

        _created.Clear();
        _shown = null;
    }

    private SkeletonGraphic? Create(string portraitID)
    {
        if (ResourcesManager.Instance.GetDialogueSpineSkeletonGraphic(portraitID, anchor) is not { } graphic)
        {
            return null;
        }

        graphic.Owner.Name = portraitID;
        graphic.Owner.LocalScale = Vector2.One;
        Rect.Of(graphic.Owner).AnchoredPosition = Vector2.Zero;
        return _created[portraitID] = graphic;
    }
}
