namespace Orvo.Engine;

/// <summary>A figure's bones, pictures, skins and animations. A <see cref="Skeleton"/> sets one in motion.</summary>
[AssetKind("rigs")]
public sealed class Rig(AssetEntry entry) : Asset(entry)
{
    private readonly HashSet<SkeletonRenderer> _figures = [];
    private RigData? _data;
    private bool _isHeld;
    private bool? _staysInItsArea;
    private bool? _startsShown;

    public RigData Data => _data ??= RigData.FromBytes(Entry.ReadBytes());

    public IReadOnlyCollection<string> AnimationNames => Data.Animations.Keys;

    public IReadOnlyList<string> SkinNames => Data.Skins;

    internal override bool IsScenery => _staysInItsArea == true;

    /// <summary>Every figure that goes from room to room with it starts switched off, as one that an event brings on.</summary>
    internal override bool WaitsToBeShown => !IsScenery && _startsShown == false;

    public bool HasAnimation(string name) => Data.Animations.ContainsKey(name);

    /// <summary>Refuses content that names an animation or a skin this rig lacks. An empty name asks for nothing.</summary>
    public void Check(string animation, string skin, DataNode? at)
    {
        if (animation != "" && !HasAnimation(animation))
        {
            throw ContentException.Unknown(at, $"{Name} animation", animation, AnimationNames);
        }

        if (skin != "" && SkinNames.Count > 0 && !SkinNames.Contains(skin))
        {
            throw ContentException.Unknown(at, $"{Name} skin", skin, SkinNames);
        }
    }

    /// <summary>
    /// A rig is scenery unless some figure that goes from room to room has it, and waits to be shown unless such a figure
    /// starts switched on. A room's figures come with their room either way.
    /// </summary>
    internal void ExpectUse(bool inOneArea, bool switchedOn)
    {
        _staysInItsArea = inOneArea && _staysInItsArea != false;
        if (!inOneArea)
        {
            _startsShown = switchedOn || _startsShown == true;
        }
    }

    /// <summary>A figure of this rig in a scene that is loaded, so that only the skins that are worn are decoded.</summary>
    internal void Wear(SkeletonRenderer figure, bool worn)
    {
        lock (_figures)
        {
            _ = worn ? _figures.Add(figure) : _figures.Remove(figure);
        }
    }

    /// <summary>
    /// One bit for each skin that a loaded figure wears, the first for one that names none; all of them while none is
    /// loaded.
    /// </summary>
    private int WornSkins()
    {
        lock (_figures)
        {
            return Data.Skins.Length == 0 || _figures.Count == 0
                ? -1
                : _figures.Aggregate(0, (skins, figure) => skins | 1 << Math.Max(Array.IndexOf(Data.Skins, figure.WornSkin), 0));
        }
    }

    /// <summary>A figure changes into a skin: its parts are decoded now, if the rig's are held.</summary>
    internal void PutOn(string skin)
    {
        var index = Array.IndexOf(Data.Skins, skin);
        if (_isHeld && index >= 0)
        {
            var parts = Data.Slots.Where(slot => !slot.IsBorrowed).SelectMany(slot => slot.Pictures);
            foreach (var picture in parts.Where(picture => (picture.Skins >> index & 1) != 0))
            {
                SharedParts.Preload(picture.Sprite, this);
            }
        }
    }

    /// <summary>Her figure, the largest, has 9 million pixels in its 85 pictures: room for three and a half times that.</summary>
    private const long MostPixels = 32L << 20;

    /// <summary>Each picture within its own bound, so many of them could still take seconds and gigabytes to draw.</summary>
    public override void Check()
    {
        var pixels = PicturesOf(Data).Sum(picture => picture.Sprite.CheckPixels());
        if (pixels > MostPixels)
        {
            throw new InvalidDataException($"The figure {Name} claims {pixels} pixels in all.");
        }
    }

    /// <summary>
    /// Decodes the figure's own parts. Those of a figure it carries within it, such as the one who seizes her in a
    /// capture, are decoded by that figure's own rig: a chapter that can show them has him in it too, and the forms he
    /// takes in other chapters hold no memory here; nor do the kinds of a creature that no place loaded now grows.
    /// </summary>
    public override void Preload()
    {
        (var worn, _isHeld) = (WornSkins(), true);
        foreach (var slot in Data.Slots.Where(slot => !slot.IsBorrowed))
        {
            foreach (var picture in slot.Pictures.Where(picture => (picture.Skins & worn) != 0))
            {
                SharedParts.Preload(picture.Sprite, this);
            }
        }
    }

    public override void Release()
    {
        _isHeld = false;
        foreach (var picture in PicturesOf(_data))
        {
            picture.Mesh?.Release();
            SharedParts.Release(picture.Sprite, this);
        }
    }

    private static IEnumerable<RigPicture> PicturesOf(RigData? data) => data?.Slots.SelectMany(slot => slot.Pictures) ?? [];
}
