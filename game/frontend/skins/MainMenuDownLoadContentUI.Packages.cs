/*
 * Builds the outfit pages when the screen opens and takes them down when it closes, both behind a
 * cover. LoadAllOylaSkinAssetBundles waits for the package requests, adds a page for her own
 * clothes and one per usable package, sorts them, makes missing page toggles and opens at the
 * outfit in use. StartHideCoroutine makes the chosen page's package the current one, destroys the
 * previews, unloads the other packages and hides the screen. Both spread their work over frames
 * and share the page list, the two page indexes and _isReady.
 */
using static Orvo.Game.OrvoDefine;

namespace Orvo.Game;

// Every opening makes the pages from the packages, and every closing lets go of all but the chosen one.
public sealed partial class MainMenuDownLoadContentUI
{
    /// <summary>
    /// Waiting for packages fills the bar to 0.5 and making the pages takes it to 0.9; the last
    /// tenth is filled once the screen has been opened at a page.
    /// </summary>
    private const float BarShareOfPackages = 0.5f;
    private const float BarShareOfPages = 0.4f;

    /// <summary>Her own clothes. The packages' previews take the place and size of these two.</summary>
    [SceneValue] private SkeletonGraphic _basePathObjectSkeletonGraphic = null!;
    [SceneValue] private SkeletonGraphic _basePortraitSkeletonGraphic = null!;

    [SceneValue] private string _pathObjectAnimationName = "";
    [SceneValue] private string _portraitAnimationName = "";
    [SceneValue] private UIFadeContent _loadingFadeContent = null!;
    [SceneValue] private Image _barImage = null!;

    private static ResourcesManager Resources => ResourcesManager.Instance;

    /// <exception cref="InvalidDataException">The package has no such preview.</exception>
    private static SkeletonGraphic CollocateSkeletonGraphic(Template? template, SkeletonGraphic model)
    {
        var preview = template?.Instantiate(model.Owner.Parent) ?? throw new InvalidDataException("it lacks a preview");
        // A preview that was instantiated but can't be set up is destroyed before the error goes
        // on, as the caller never receives it and could not clean it up.
        try
        {
            var graphic = preview.Get<SkeletonGraphic>() ?? throw new InvalidDataException($"{template.Name} is no preview");
            preview.SetAsFirstSibling();
            preview.LocalScale = model.Owner.LocalScale;
            graphic.FlipX = model.FlipX;
            graphic.Rect.SetAnchors(model.Rect.AnchorMin, model.Rect.AnchorMax);
            graphic.Rect.AnchoredPosition = model.Rect.AnchoredPosition;
            return graphic;
        }
        catch
        {
            preview.Destroy();
            throw;
        }
    }

    private IEnumerator LoadAllOylaSkinAssetBundles()
    {
        yield return _fadeContent.ShowAndWait();
        yield return _loadingFadeContent.ShowAndWait();
        yield return Wait.Seconds(0.1f);

        AddDefaultPage();
        var requests = Resources.GetAllOylaSkinAssetBundleCreateRequest();
        do
        {
            // Requests at 0.4 and 0.8 average 0.6 and fill the bar to 0.3. With no requests
            // DefaultIfEmpty supplies a 1, because Average throws on an empty sequence.
            _barImage.FillAmount = BarShareOfPackages * requests.Select(request => request.Progress).DefaultIfEmpty(1).Average();
            yield return null;
        }
        while (!requests.TrueForAll(request => request.IsDone));

        // The outfit in use stayed loaded at the last closing, so its package is added to those
        // from the requests. OfType drops the nulls, such as the current package when she wears
        // her own clothes.
        var packages = requests.Select(request => request.Package).Append(Resources.CurrentOylaSkinAssetBundle);
        foreach (var package in packages.OfType<Package>())
        {
            AddPackagePage(package);
            yield return null;
        }

        _barImage.FillAmount = BarShareOfPackages + BarShareOfPages;
        // Sorting must come before anything uses a page's position, because toggles and both
        // indexes refer to pages by their place in this list.
        _assetbundleSetList.Sort();
        // Toggles from earlier openings are reused: with three kept and five pages, two are added.
        while (_pageToggleList.Count < _assetbundleSetList.Count)
        {
            yield return null;
            AddPageToggle();
        }

        OpenAtCurrentOutfit();
        _barImage.FillAmount = 1;
        yield return Wait.Seconds(0.4f);
        yield return _loadingFadeContent.HideAndWait();
        _fadeContent.Hide();
        // Set last, so that IsControllable stays false while pages are still being made.
        _isReady = true;
    }

    private void AddDefaultPage()
    {
        var texts = new SkinData.SkinTextData(
            ApplicationManager.Instance.Language.ToString(),
            SystemText.Of(SystemTextID.DefaultOylaSkinName), SystemText.Of(SystemTextID.DefaultOylaSkinDescription));
        AddPage(new(null, _basePathObjectSkeletonGraphic, _basePortraitSkeletonGraphic, new() { SkinTextDatas = [texts] }));
    }

    /// <summary>A package that fails in any way here is only an outfit fewer: the screen must still open.</summary>
    private void AddPackagePage(Package package)
    {
        // Declared outside the try so that the catch can destroy whichever preview was finished:
        // if the portrait fails, the figure already exists.
        SkeletonGraphic? figure = null, portrait = null;
        try
        {
            figure = CollocateSkeletonGraphic(
                package.Load<Template>(ResourcesManager.OylaPathObjectSkeletonGraphicAssetName), _basePathObjectSkeletonGraphic);
            portrait = CollocateSkeletonGraphic(
                package.Load<Template>(ResourcesManager.OylaPortraitSkeletonGraphicAssetName), _basePortraitSkeletonGraphic);
            var texts = SkinData.FromJson(package.Load<TextAsset>(ResourcesManager.OylaSkinDataAssetName)?.Text ?? "");
            AddPage(new(package, figure, portrait, texts ?? new SkinData()));
            Log.Info($"Oyla SkinSet Add : {package.Name}");
        }
        catch (Exception fault)
        {
            Log.Error($"The outfit {package.Name} is left out: {fault.Message}");
            figure?.Owner.Destroy();
            portrait?.Owner.Destroy();
            package.Unload(releaseAssets: true);
        }
    }

    private void AddPage(AssetBundleSet page)
    {
        // The animation names are set before Initialize, which is run anew on her own two graphics
        // at each opening.
        page.PathObjectSkeletonGraphic.StartingAnimation = _pathObjectAnimationName;
        page.PortraitSkeletonGraphic.StartingAnimation = _portraitAnimationName;
        page.PathObjectSkeletonGraphic.Initialize();
        page.PortraitSkeletonGraphic.Initialize();
        page.SetVisible(false);
        // Added only after everything else has worked, so a page that fails never gets into the
        // list.
        _assetbundleSetList.Add(page);
    }

    private void OpenAtCurrentOutfit()
    {
        _pageToggleList.ForEach(page => page.Owner.SetActive(page.Index < _assetbundleSetList.Count));
        // Both indexes are set before TurnTo, because ShowPage first hides the page at the old
        // index. An index of 3 left from four pages would be out of range with two.
        _assetBundleSetIdx = _selectedAssetBundleSetIdx =
            _assetbundleSetList.FindIndex(page => page.AssetBundle == Resources.CurrentOylaSkinAssetBundle);
        _goBackground.SetActive(true);
        // A toggle left on from the last opening would not change when turned on again, and
        // ShowPage runs only on TurnedOn.
        _pageToggleGroup.SetAllTogglesOff();
        TurnTo(_selectedAssetBundleSetIdx);
    }

    private IEnumerator StartHideCoroutine()
    {
        // Blocks further input at once, so neither page nor choice can change while the pages are
        // released.
        _isReady = false;
        TurnTo(_selectedAssetBundleSetIdx);
        yield return _fadeContent.ShowAndWait();
        _goBackground.SetActive(false);

        // Must be set before Hide, as HideProcess saves the name of the current package. It is
        // null when her own clothes are chosen, and then each package is unloaded.
        var chosen = Resources.CurrentOylaSkinAssetBundle = _assetbundleSetList[_selectedAssetBundleSetIdx].AssetBundle;
        // Her own page is skipped: its graphics belong to the scene and serve as models for the
        // next opening.
        foreach (var page in _assetbundleSetList.Where(page => page.AssetBundle != null))
        {
            page.PathObjectSkeletonGraphic.Owner.Destroy();
            page.PortraitSkeletonGraphic.Owner.Destroy();
            // The chosen outfit loses its previews like the others, but its package stays loaded.
            if (page.AssetBundle != chosen)
            {
                page.AssetBundle!.Unload(releaseAssets: true);
            }

            yield return null;
        }

        _assetbundleSetList.Clear();
        yield return _fadeContent.HideAndWait();
        Hide();
    }
}
