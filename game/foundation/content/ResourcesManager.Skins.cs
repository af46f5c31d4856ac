using System.Diagnostics.CodeAnalysis;

namespace Orvo.Game;

// Oyla's outfits, each a package of its own.
public sealed partial class ResourcesManager
{
    public const string OylaSkinDirectoryName = "/AssetBundles/";
    public const string OylaPathObjectSkeletonGraphicAssetName = "OylaPathObjectSkeletonGraphic";
    public const string OylaPortraitSkeletonGraphicAssetName = "OylaPortraitSkeletonGraphic";
    public const string OylaPlayerControllerAssetName = "OylaPlayerController";
    public const string OylaSkinDataAssetName = "SkinData";
    public const string OylaSkeletonDataAssetName = "skeleton_SkeletonData_Oyla";

    /// <summary>A text that holds the colour an outfit's figure is tinted with.</summary>
    public const string OylaMaterialAssetName = "skeleton_Material_Oyla";

    private const int SkinCount = 8;

    /// <summary>None for her own clothes.</summary>
    public Package? CurrentOylaSkinAssetBundle
    {
        get => field.OrNull();
        set;
    }

    public static string GetOylaSkinsPath() => Content.Folder + OylaSkinDirectoryName;

    public static List<string> GetOylaSkinAssetBundleNameList() =>
        [.. Enumerable.Range(1, SkinCount).Select(number => $"oyla_skin_{number}")];

    /// <summary>The name comes from the save file, so nothing but the eight known ones is opened.</summary>
    public PackageLoading? GetOylaSkinAssetBundleCreateRequest(string name) =>
        GetOylaSkinAssetBundleNameList().Contains(name) ? Content.OpenIntactPackageAsync(GetOylaSkinsPath() + name) : null;

    /// <summary>Starts opening every outfit but the one in use.</summary>
    public List<PackageLoading> GetAllOylaSkinAssetBundleCreateRequest()
    {
        var loads = new List<PackageLoading>();
        foreach (var name in GetOylaSkinAssetBundleNameList().Where(name => name != CurrentOylaSkinAssetBundle?.Name))
        {
            Log.Info($"skinAssetBundleName : {name}");
            loads.Add(Content.OpenIntactPackageAsync(GetOylaSkinsPath() + name));
        }

        return loads;
    }

    /// <summary>Adds the chosen outfit's player to the scene, if an outfit is chosen and it has one.</summary>
    public PlayerController? GetDLCPlayerController() =>
        InstantiateFromOutfit(OylaPlayerControllerAssetName, null, made => made.Get<PlayerController>());

    /// <summary>
    /// A new object from the outfit's template, or none. An outfit that fails to make one is taken off for the rest of the
    /// run, so that the scene goes on with her own clothes; a package from outside can hold anything.
    /// </summary>
    private T? InstantiateFromOutfit<T>(string templateName, SceneObject? parent, Func<SceneObject, T?> take) where T : class
    {
        if (CurrentOylaSkinAssetBundle is not { } outfit)
        {
            return null;
        }

        SceneObject? made = null;
        try
        {
            made = outfit.Load<Template>(templateName)?.Instantiate(parent);
            return made == null ? null : take(made) ?? throw new InvalidDataException($"{templateName} is not what it should be");
        }
        catch (Exception fault)
        {
            Log.Error($"The outfit {outfit.Name} is taken off: {fault.Message}");
            made?.Destroy();
            outfit.Unload(releaseAssets: true);
            CurrentOylaSkinAssetBundle = null;
            return null;
        }
    }

    public bool GetDLCSkeletonDataAssetAndMatiral(
        [NotNullWhen(true)] out Rig? skeletonData, [NotNullWhen(true)] out TextAsset? material)
    {
        skeletonData = CurrentOylaSkinAssetBundle?.Load<Rig>(OylaSkeletonDataAssetName);
        material = CurrentOylaSkinAssetBundle?.Load<TextAsset>(OylaMaterialAssetName);
        if (skeletonData != null && material != null)
        {
            return true;
        }

        if (CurrentOylaSkinAssetBundle != null)
        {
            Log.Error("ResourcesManager : GetDLCSkeletonDataAssetAndMatiral Not Found");
        }

        (skeletonData, material) = (null, null);
        return false;
    }
}
