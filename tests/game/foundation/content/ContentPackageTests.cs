/*
 * Opens content packages through ResourcesManager and checks what is cached, which names are
 * refused and which outfits are offered, then reads the outfit texts of SkinData by language. The
 * tests share one booted game per test instance, and package loads finish only while that game is
 * waited on. CurrentOylaSkinAssetBundle is state of the manager, and what it holds decides what is
 * offered next.
 */
using Orvo.Game;
using static Orvo.Game.ApplicationManager;

namespace Orvo.Tests;

public sealed class ContentPackageTests : IDisposable
{
    private readonly TestGame _game = TestGame.Booted();

    private static ResourcesManager Resources => ResourcesManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AVideoPackageOpensOnceAndTheLogoOutlivesItsOwn()
    {
        Assert.Same(Resources.GetVideoFromResource("Test"), Resources.GetVideoFromResource("Test"));
        Assert.Null(Resources.GetAudioClip(""));

        var logo = Resources.GetAsset<VideoClip>("video_logo", "Logo", useCache: false)!;
        // Without the cache each call must hand out a clip of its own, and the first must still be
        // usable after the second was opened.
        Assert.NotSame(logo, Resources.GetAsset<VideoClip>("video_logo", "Logo", useCache: false));
        logo.Check();
        Assert.True(logo.Length > 0);
    }

    [Theory]
    [InlineData("oyla_skin_9")]
    [InlineData("OYLA_SKIN_1")]
    [InlineData("../oyla_skin_1")]
    [InlineData("../Database/QuestData.json")]
    public void NothingButTheEightOutfitsIsOpenedByName(string name) =>
        Assert.Null(Resources.GetOylaSkinAssetBundleCreateRequest(name));

    [Fact]
    public void TheOutfitInUseIsNotOfferedAgain()
    {
        var worn = Resources.GetOylaSkinAssetBundleCreateRequest("oyla_skin_3")!;
        _game.WaitUntil(() => worn.IsDone, "the outfit");
        // This marks the third outfit as worn, so it has to happen before the others are asked
        // for.
        Resources.CurrentOylaSkinAssetBundle = worn.Package;

        var offered = Resources.GetAllOylaSkinAssetBundleCreateRequest();
        _game.WaitUntil(() => offered.TrueForAll(load => load.IsDone), "the other outfits");
        Assert.Equal(7, offered.Count);
        // Seven loads come back for eight outfits, yet only two end with a package; OfType drops
        // the null names of the rest.
        Assert.Equal(["oyla_skin_1", "oyla_skin_2"], offered.Select(load => load.Package?.Name).OfType<string>());
        offered.ForEach(load => load.Package?.Unload(releaseAssets: true));
    }

    [Theory]
    [InlineData(ELanguage.KOR, "Rain Coat", "For the flood.")]
    [InlineData(ELanguage.ENG, "Coat", "Dry.")]
    [InlineData(ELanguage.JPN, "", "")]
    public void AnOutfitIsNamedInTheGamesLanguageOrNotAtAll(ELanguage language, string name, string description)
    {
        // KOR stands twice and the first entry wins; JPN is missing, which gives two empty strings
        // and no other language's text.
        var skin = SkinData.FromJson("""
            {
              "Id": 4,
              "SkinTextDatas": [
                { "LanguageID": "ENG", "NameTextValue": "Coat", "DesTextValue": "Dry." },
                { "LanguageID": "KOR", "NameTextValue": "Rain Coat", "DesTextValue": "For the flood." },
                { "LanguageID": "KOR", "NameTextValue": "Second", "DesTextValue": "Never shown." }
              ]
            }
            """)!;
        ApplicationManager.Instance.Language = language;
        skin.GetSkinTextValue(out var shownName, out var shownDescription);
        Assert.Equal((name, description), (shownName, shownDescription));
    }
}
