namespace Orvo.Engine;

/// <summary>
/// Lets the game say which of a scene's pictures are worth their memory. These are only hints: a sprite that is drawn
/// unannounced is decoded there and then.
/// </summary>
public static class Scenery
{
    /// <summary>Keeps the sprites below this object decoded, seen or not, in place of those of the last one held.</summary>
    public static void Hold(SceneObject area) => GraphicsCard.Current?.Hold(Fetch(area));

    /// <summary>Starts decoding the sprites below this object, which will be shown in a moment.</summary>
    public static void Expect(SceneObject area) => Fetch(area);

    private static HashSet<Sprite> Fetch(SceneObject area)
    {
        if (GraphicsCard.Current is not { } card)
        {
            return [];
        }

        var sprites = area.GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(each => each.Sprite).OfType<Sprite>().ToHashSet();
        sprites.ToList().ForEach(card.KeepWhileShown);
        Task.Run(() => Parallel.ForEach(sprites, new ParallelOptions { MaxDegreeOfParallelism = 3 }, sprite => sprite.Preload()));
        return sprites;
    }
}
