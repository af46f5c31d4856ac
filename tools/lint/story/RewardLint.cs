/*
 * Collects the ids that dialogue, cutscenes, scene events and code grant, then reports each
 * achievement or note row whose id is not among them. A second pass checks that each gallery slot
 * has a picture of its own.
 */
using Orvo.Game;
using static Orvo.Game.OrvoDefine.AchievementID;

namespace Orvo.Tools;

/// <summary>
/// Finds achievements that nothing grants, notes that nothing hands over, and gallery pictures that are missing or repeated.
/// </summary>
public sealed class RewardLint : ILint
{
    /// <summary>
    /// Ids taken as granted without any mention in the tables or scenes; an achievement granted
    /// only by a script must be added here, or it is reported.
    /// </summary>
    private static readonly string[] GrantedByCode =
    [
        DefaultAchievementID, AllNoteAchievementID, Damage1AchievementID,
        Damage2AchievementID, Damage3AchievementID, Damage4AchievementID,
    ];

    public void Check(LintContext context)
    {
        var tables = TableImporter.ReadTables();
        // Events in the Test scene do not count, so a reward given only there is still reported.
        var inChapters = context.Scenes.Where(scene => scene.Key != (int)SceneSettingManager.EScene.Test)
            .SelectMany(scene => scene.Value.GetAllInChildren<OrvoEvent>(includeInactive: true))
            .Select(each => each.Source?.AsMap()["achievementID"]?.AsString());
        var granted = tables.Rows<DialogueData>().SelectMany(line => new[] { line.AchievementID, line.NoteID })
            .Concat(tables.Rows<CutsceneData>().Select(slide => slide.AchievementID))
            .Concat(inChapters)
            .SelectMany(list => list?.Split(',') ?? [])
            .Concat(GrantedByCode)
            .ToHashSet();

        var rewards = tables.Rows<AchievementData>().Select(row => (Id: row.AchievementID, Row: (object)row))
            .Concat(tables.Rows<NoteData>().Select(row => (Id: row.NoteID, Row: (object)row)));
        foreach (var (id, row) in rewards.Where(reward => !granted.Contains(reward.Id)))
        {
            context.Report(tables.SourceOf(row), $"nothing gives {id}");
        }

        var shown = new HashSet<string>();
        foreach (var frame in context.InAllScenes<MainMenuAchievementSlot>())
        {
            var slide = frame.Source!.AsMap().Require("slide").AsString();
            // A missing picture is never added to the set, so every slot that names it is
            // reported; a repeated one is reported from its second slot on.
            if (Content.Load<Sprite>($"{ResourcesManager.CutsceneAssetBundleName}/{slide}") == null || !shown.Add(slide))
            {
                context.Report(frame.Source, $"the gallery's {slide} is missing or shown twice");
            }
        }
    }
}
