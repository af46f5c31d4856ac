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

    /// <summary>Adds the chosen outfit's player to the scene, if an outfit is chosen.</summary>
    public PlayerController? GetDLCPlayerController() =>
        CurrentOylaSkinAssetBundle?.Load<Template>(OylaPlayerControllerAssetName)?.Instantiate().Get<PlayerController>();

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
