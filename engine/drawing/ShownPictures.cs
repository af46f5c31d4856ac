namespace Orvo.Engine;

/// <summary>
/// Scenery and a panel's large pictures, each released a little after it was last shown. The room she is in, the one
/// she is on her way to, and a figure while it is switched on are kept however long they go unseen.
/// </summary>
internal sealed class ShownPictures
{
    /// <summary>A panel's picture may be wanted again straight away, when the panel is opened again.</summary>
    internal const int FramesKeptUnseen = 120;

    /// <summary>
    /// A room left behind went out of sight under a door's cover, and is decoded again under the cover if she comes back.
    /// So is a figure that waits to be shown, once its room is left or it is switched off.
    /// </summary>
    internal const int FramesKeptLeftBehind = 8;

    private readonly Dictionary<Asset, long> _lastShown = [];

    /// <summary>How many switched-on things show each picture.</summary>
    private readonly Dictionary<Asset, int> _live = [];
    private HashSet<Asset> _held = [];
    private HashSet<Asset> _expected = [];
    private long _frame;

    public void Shown(Asset picture) => _lastShown[picture] = _frame;

    /// <summary>A thing that shows the picture is switched on or off; from the last one off it counts as last shown.</summary>
    public void Live(Asset picture, bool live)
    {
        var count = _live.GetValueOrDefault(picture) + (live ? 1 : -1);
        if (count > 0)
        {
            _live[picture] = count;
        }
        else
        {
            _live.Remove(picture);
        }

        Shown(picture);
    }

    public void Hold(HashSet<Asset> pictures) => _held = pictures;

    /// <summary>
    /// Keeps the pictures of the room she is on her way to. The room she is leaving is held no longer: what it still shows
    /// under the door's cover is kept while it is seen, and the rest of it, out of view or not switched on, goes now,
    /// before the other room's pictures come.
    /// </summary>
    public void KeepUntilEntered(HashSet<Asset> pictures) => (_expected, _held) = (pictures, []);

    /// <summary>Starts another frame, and releases what has gone unseen for long enough.</summary>
    public void NextFrame()
    {
        _frame++;
        foreach (var (picture, frame) in _lastShown)
        {
            var kept = picture.IsScenery || picture.WaitsToBeShown ? FramesKeptLeftBehind : FramesKeptUnseen;
            if (_frame - frame > kept && !_held.Contains(picture) && !_expected.Contains(picture) && !_live.ContainsKey(picture))
            {
                picture.Release();
                _lastShown.Remove(picture);
            }
        }
    }
}
