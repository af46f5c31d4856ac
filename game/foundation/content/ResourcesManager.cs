/*
 * Loads assets through a cache of open packages. Initialize starts a coroutine that opens the
 * shared packages and the saved outfit side by side, fills the cache and then raises
 * IsLoadingAssetBundleDone. After that the typed getters go through GetAsset, which answers from
 * the cache or opens a further package on demand. Oyla's portrait is tried from the outfit first
 * and falls back to the shared package.
 */
namespace Orvo.Game;

/// <summary>Opens the content packages and hands out their assets by name.</summary>
public sealed partial class ResourcesManager : Manager<ResourcesManager>
{
    public const string SpineDefaultAssetBundleName = "spine_default";
    public const string ItemAssetBundleName = "items";
    public const string ItemSpriteAtlasName = "Items";
    public const string QuickSlotItemAssetBundleName = "quickslot_items";
    public const string QuickSlotItemSpriteAtlasName = "QuickSlotItems";
    public const string DialoguePortraitAssetBundleName = "dialogue_portrait";
    public const string CutsceneAssetBundleName = "cutscenes";
    public const string AudioClipAssetBundleName = "audioclips";
    public const string VideoClipAssetBundleName = "videoclips";
    public const string TutorialSpriteAssetBundleName = "tutorial";

    /// <summary>
    /// Keyed by the name as passed in. A null value records a package that could not be opened, so
    /// later requests get null at once instead of trying the disk again.
    /// </summary>
    private readonly Dictionary<string, Package?> _dicAssetBundle = [];

    /// <summary>
    /// Opened up front by the loading coroutine, which treats each as essential. The shared video
    /// package is not listed, so GetAsset opens it at the first request.
    /// </summary>
    public static IReadOnlyList<string> SharedAssetBundleNames { get; } =
    [
        SpineDefaultAssetBundleName, ItemAssetBundleName, QuickSlotItemAssetBundleName, CutsceneAssetBundleName,
        TutorialSpriteAssetBundleName, DialoguePortraitAssetBundleName, AudioClipAssetBundleName,
    ];

    /// <summary>
    /// Set once the shared packages are cached and the outfit is in place. A getter called earlier
    /// finds no cached entry and opens the package itself, blocking its caller.
    /// </summary>
    public bool IsLoadingAssetBundleDone { get; private set; }

    /// <summary>
    /// The mean progress of the packages being opened, each counting the same whatever its size;
    /// set to 1 at the end.
    /// </summary>
    public float LoadingAssetBundleProgress { get; private set; }

    public void Initialize()
    {
        Register();
        StartRoutine(LoadAssetBundlesCoroutine());
    }

    /// <param name="assetBundleName">The package.</param>
    /// <param name="assetName">The asset in it.</param>
    /// <param name="useCache">Whether the package stays open. The asset is usable either way.</param>
    public T? GetAsset<T>(string assetBundleName, string? assetName, bool useCache = true) where T : Asset
    {
        if (string.IsNullOrEmpty(assetName))
        {
            return null;
        }

        // An entry wins over useCache: a package that is already open stays open even when the
        // caller passes false.
        if (_dicAssetBundle.TryGetValue(assetBundleName, out var cached))
        {
            return cached?.Load<T>(assetName);
        }

        var package = Content.OpenPackage(PathOf(assetBundleName));
        var asset = package?.Load<T>(assetName);
        if (useCache)
        {
            _dicAssetBundle[assetBundleName] = package;
        }
        else
        {
            package?.Unload(releaseAssets: false);
        }

        return asset;
    }

    /// <summary>
    /// Sprites are addressed as atlas, slash, ID: the ID "lamp" asks for "Items/lamp".
    /// </summary>
    public Sprite? GetItemSprite(string? itemID) => GetAsset<Sprite>(ItemAssetBundleName, $"{ItemSpriteAtlasName}/{itemID}");

    public Sprite? GetQuickSlotItemSprite(string? itemID) =>
        GetAsset<Sprite>(QuickSlotItemAssetBundleName, $"{QuickSlotItemSpriteAtlasName}/{itemID}");

    public Sprite? GetCutsceneSprite(string? name) => GetAsset<Sprite>(CutsceneAssetBundleName, name);

    public Sprite? GetTutorialSprite(string? name) => GetAsset<Sprite>(TutorialSpriteAssetBundleName, name);

    public AudioClip? GetAudioClip(string? name) => GetAsset<AudioClip>(AudioClipAssetBundleName, name);

    /// <summary>From the shared videos, or else from the video's own package.</summary>
    public VideoClip? GetVideoClip(string name) =>
        GetAsset<VideoClip>(VideoClipAssetBundleName, name) ?? GetVideoFromResource(name);

    /// <summary>
    /// Only the package name is put in lower case; the asset name keeps its case. "Intro" is looked
    /// for as "Intro" in the package "video_intro".
    /// </summary>
    public VideoClip? GetVideoFromResource(string name) => GetAsset<VideoClip>($"video_{name.ToLowerInvariant()}", name);

    /// <summary>A new copy of a portrait, which the caller owns. Oyla's wears the chosen outfit.</summary>
    public SkeletonGraphic? GetDialogueSpineSkeletonGraphic(string portraitID, SceneObject parent)
    {
        Log.Info("ResourcesManager - GetDialogueSpineSkeletonGraphic");
        static SkeletonGraphic? Graphic(SceneObject made) => made.GetInChildren<SkeletonGraphic>(includeInactive: true);
        var skinned = portraitID == OrvoDefine.DialoguePortraitID.Oyla
            ? InstantiateFromOutfit(OylaPortraitSkeletonGraphicAssetName, parent, Graphic)
            : null;
        // Null here covers another character, no outfit chosen and an outfit that failed and was
        // taken off; each goes on to the shared portrait.
        if (skinned != null)
        {
            return skinned;
        }

        var made = GetAsset<Template>(DialoguePortraitAssetBundleName, portraitID)?.Instantiate(parent);
        return made == null ? null : Graphic(made);
    }

    /// <summary>
    /// File names are expected in lower case, which matters on file systems that tell cases apart.
    /// </summary>
    private static string PathOf(string assetBundleName) =>
        Path.GetFullPath(GetOylaSkinsPath() + assetBundleName.ToLowerInvariant());

    private IEnumerator LoadAssetBundlesCoroutine()
    {
        PackageLoading? skin = null;
        if (SaveManager.Instance.OutGameSaveData.OylaSkinAssetBundleName is { Length: > 0 } skinName)
        {
            Log.Info($"* Oyla Skin Load Start : {skinName}");
            // Null for a name that is not a known outfit; loading then goes on without one.
            skin = GetOylaSkinAssetBundleCreateRequest(skinName);
        }

        // ToList starts each load once. Left lazy, the query would open the packages again at each
        // pass of the loop below.
        var shared = SharedAssetBundleNames.Select(name => Content.OpenPackageAsync(PathOf(name))).ToList();
        List<PackageLoading> all = skin == null ? shared : [.. shared, skin];
        while (!all.TrueForAll(load => load.IsDone))
        {
            LoadingAssetBundleProgress = all.Average(load => load.Progress);
            yield return null;
        }

        // Zip pairs names and loads by position, so shared must keep the order of
        // SharedAssetBundleNames and must not contain the outfit.
        foreach (var (name, load) in SharedAssetBundleNames.Zip(shared))
        {
            // The game cannot do without any of them, and waiting on would only leave the loading screen up for good.
            _dicAssetBundle[name] = load.Package ?? throw new DamagedFileException(PathOf(name));
        }

        // Unlike a shared package, an outfit that did not open is no error: the property becomes
        // null and she wears her own clothes.
        CurrentOylaSkinAssetBundle = skin?.Package;
        (LoadingAssetBundleProgress, IsLoadingAssetBundleDone) = (1, true);
    }
}
