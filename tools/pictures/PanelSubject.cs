using Orvo.Game;
using SkiaSharp;

namespace Orvo.Tools;

public sealed class PanelSubject : IPictureSubject
{
    public string Name => "panel";

    public string Usage =>
        "NAME [--scene Test] [--place ROOM/SPOT] [--quests A,B] [--items A,B] [--notes A,B] [--keys Down,E] [--language JPN]"
        + " - a panel, opened in a new game; with --place she stands at that spot, so that keys can open what it opens";

    public SKBitmap Draw(Studio studio)
    {
        string[] List(string option) => studio.Arguments.Option(option)?.Split(',') ?? [];

        studio.Boot().Speak(studio.Arguments.Choice("language", ApplicationManager.ELanguage.ENG));
        studio.NewGame(List("quests"));
        Array.ForEach(List("items"), item => InventoryManager.Instance.AddItem(item));
        Array.ForEach(List("notes"), note => NoteManager.Instance.ClearNote(note));
        var scene = studio.Arguments.Choice("scene", SceneSettingManager.EScene.None);
        if (scene != SceneSettingManager.EScene.None)
        {
            studio.Enter(scene);
        }

        if (studio.Arguments.Option("place") is { } spot)
        {
            studio.PlaceAt(spot);
        }

        var panel = studio.Find(studio.Subject("the panel"));
        panel.SetActive(true);
        panel.Get<BaseUI>()?.Show();
        studio.Wait(1);
        Array.ForEach(List("keys"), key => studio.Press(Enum.Parse<Key>(key, ignoreCase: true)).Wait(0.5));
        return studio.Shoot();
    }
}
