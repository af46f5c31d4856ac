/*
 * Goes through the table rows and hands the names in their columns to the NameCheck, which reports
 * those that lead to no row or asset. Run pairs a row with its source node, the place that a
 * report points to. Check then chooses by row type which columns hold names and what kind of thing
 * they must lead to. The helpers below it hold the checks that several row types share and those
 * that depend on an item's target.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Checks every name in every row.</summary>
internal sealed class RowCheck(NameCheck names)
{
    public void Run()
    {
        foreach (var row in names.Tables.AllRows)
        {
            Check(row, names.Tables.SourceOf(row));
        }
    }

    private void Check(object row, DataNode at)
    {
        // A row of a type without a case passes unchecked, so a new table whose columns hold names
        // needs a case here.
        switch (row)
        {
            case DialogueData line:
                names.Rows<DialogueData>(line.NextDialogueID, at);
                // An empty text ID passes this lookup, because Rows skips empty names. That is why
                // the test below is needed as well.
                names.Rows<MainTextData>(line.MainTextID, at);
                if (CommaList.Split(line.MainTextID) is [])
                {
                    // Unlike a slide, a line without text ends the dialogue, and what it would give is lost.
                    names.Report(at, $"{line.DialogueID} has no text");
                }

                // With no portrait ID the expression is not looked at, since no rig is loaded to
                // try it on.
                names.Portrait(line.PortraitLeftID, line.PortraitLeftAnimation, at);
                names.Portrait(line.PortraitRightID, line.PortraitRightAnimation, at);
                names.Clip(line.SFX, at);
                names.Rows<NoteData>(line.NoteID, at);
                CheckEffects(line.QuestID, line.ItemID, line.AchievementID, at);
                break;
            case CutsceneData slide:
                names.Rows<CutsceneData>(slide.NextCutsceneID, at);
                names.Rows<MainTextData>(slide.MainTextID, at);
                names.Slide(slide.CutsceneImage, at);
                CheckClips(at, slide.BGM, slide.SFX);
                CheckEffects(slide.QuestID, slide.ItemID, slide.AchievementID, at);
                break;
            case CutsceneCustomData fade:
                names.Slide(fade.CustomFadeImage, at);
                CheckClips(at, fade.SFXFadeAppearAudioName, fade.SFXFadeIdleAudioName, fade.SFXFadeDisappearAudioName);
                CheckClips(at, fade.BGMFadeAppearAudioName, fade.BGMFadeIdleAudioName, fade.BGMFadeDisappearAudioName);
                break;
            case VideoData subtitle:
                // The package name is the lower-case video name after "video_", while the asset
                // keeps its case: "Intro" is looked up as "Intro" in "video_intro". An empty
                // source opens no package.
                names.Asset<VideoClip>($"video_{subtitle.VideoSource.ToLowerInvariant()}", subtitle.VideoSource, at);
                names.Rows<QuestData>(subtitle.QuestID, at);
                break;
            case PhoneData call:
                names.Rows<QuestData>(call.QuestID, at);
                names.Rows<DialogueData>(call.DialogueID, at);
                names.Clip(call.StartAudioClipName, at);
                break;
            case ItemData item:
                CheckItem(item, at);
                break;
            case LootingData loot:
                names.Rows<ItemData>(loot.ItemID, at);
                break;
            case SwitchData turns:
                names.Rows<QuestData>(turns.QuestID, at);
                break;
            case ToDoData task:
                // Rows takes one comma list, so the three columns are joined into one. A column
                // left empty adds no problem.
                names.Rows<QuestData>(CommaList.Join([task.OpenQuestID, task.CompleteQuestID, task.CloseQuestID]), at);
                break;
            case TutorialData page:
                names.Asset<Sprite>(ResourcesManager.TutorialSpriteAssetBundleName, page.ImageName, at);
                names.Rows<QuestData>(page.QuestID, at);
                break;
        }
    }

    /// <summary>
    /// The columns may hold comma lists: "Q_1,Q_2" makes two lookups, and each unknown ID is
    /// reported by itself.
    /// </summary>
    private void CheckEffects(string quests, string items, string achievement, DataNode at)
    {
        names.Rows<QuestData>(quests, at);
        names.Rows<ItemData>(items, at);
        names.Rows<AchievementData>(achievement, at);
    }

    private void CheckClips(DataNode at, params string[] clips) => Array.ForEach(clips, clip => names.Clip(clip, at));

    private void CheckItem(ItemData item, DataNode at)
    {
        names.Clip(item.UseSoundName, at);
        names.Asset<Sprite>(ResourcesManager.ItemAssetBundleName, item.ItemID, at);
        // These targets need a second picture under the same ID in the quick slot package. An HP
        // item found only in the item package gives one problem; an item with another target is
        // asked only for the first picture.
        if (item.Target is ItemData.ETarget.HP or ItemData.ETarget.SP or ItemData.ETarget.Buff)
        {
            names.Asset<Sprite>(ResourcesManager.QuickSlotItemAssetBundleName, item.ItemID, at);
        }
    }
}
