/*
 * Photographs one panel of the game in a state that the options describe. Draw boots a new game,
 * hands out quests, items and notes, enters the scene and takes up the spot, and only then looks
 * for the panel. It ends up open either through the keys pressed at the spot or by being shown
 * directly.
 */
using Orvo.Game;
using SkiaSharp;

namespace Orvo.Tools;

public sealed class PanelSubject : IPictureSubject
{
    public string Name => "panel";

    public string Usage =>
        "NAME [--scene Test] [--place ROOM/SPOT] [--quests A,B] [--items A,B] [--notes A,B] [--keys Down,E] [--language JPN]"
        + " [--story] - a panel, opened in a new game; with --place she stands at that spot, so that keys can open what it opens;"
        + " --story lets the story events that her arrival starts run on";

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

        var place = studio.Arguments.Option("place");
        if (place != null)
        {
            studio.PlaceAt(place);
        }

        // Only a scene that was asked for is hushed, and only without --story.
        if (scene != SceneSettingManager.EScene.None && !studio.Arguments.Flag("story"))
        {
            studio.Hush();
        }

        var name = studio.Subject("the panel");
        // Inactive ones count too, since a closed panel may be switched off, and both roots are
        // searched.
        var panels = Scenes.Root.GetAllInChildren<BaseUI>(includeInactive: true)
            .Concat(Scenes.KeptRoot.GetAllInChildren<BaseUI>(includeInactive: true)).ToList();
        var panel = panels.Find(each => each.Name == name)
            ?? throw new UsageException($"there is no panel '{name}'{ContentException.Suggest(name, panels.Select(each => each.Name))}");

        // Where she stands at a spot, the keys use it, and it opens the panel as in play.
        var keys = List("keys").Select(key => Enum.Parse<Key>(key, ignoreCase: true)).ToList();
        if (place != null)
        {
            // With a place, the keys are used up here, so that they are not pressed a second time
            // below. Without one they wait until the panel is open and go to it.
            keys.ForEach(key => studio.Press(key).Wait(0.5));
            keys.Clear();
        }

        // The keys may have opened it already; showing it again is left out then.
        if (!UIManager.Instance.IsOpenedUI(panel))
        {
            panel.Owner.SetActive(true);
            panel.Show();
        }

        studio.Wait(1);
        keys.ForEach(key => studio.Press(key).Wait(0.5));
        return studio.Shoot();
    }
}
