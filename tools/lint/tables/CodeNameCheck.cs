/*
 * Reads the public string constants of several OrvoDefine classes by reflection and has the
 * NameCheck look them up as rows, clips or portrait expressions, so that a row renamed in the
 * tables is caught where only code names it.
 */
using System.Reflection;
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Checks the names that the game's code holds as constants.</summary>
internal static class CodeNameCheck
{
    public static void Run(NameCheck names)
    {
        CheckAll(typeof(OrvoDefine.UniqueQuestID), names.Rows<QuestData>);
        CheckAll(typeof(OrvoDefine.SystemTextID), names.Rows<SystemTextData>);
        CheckAll(typeof(OrvoDefine.AchievementID), names.Rows<AchievementData>);
        CheckAll(typeof(OrvoDefine.TutorialID), names.Rows<TutorialData>);
        CheckAll(typeof(OrvoDefine.UniqueDialogueID), names.Rows<DialogueData>);
        CheckAll(typeof(OrvoDefine.CharNameID), names.Rows<CharNameData>);
        CheckAll(typeof(OrvoDefine.AudioClip), names.Clip);
        // The expressions are tried on one rig, Oyla's, so a constant that only another
        // character's rig has is reported.
        CheckAll(
            typeof(OrvoDefine.DialoguePortraitAnimation),
            (expression, at) => names.Portrait(OrvoDefine.DialoguePortraitID.Oyla, expression, at));
    }

    private static void CheckAll(Type constants, Action<string, DataNode> check)
    {
        foreach (var constant in constants.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // The cast throws on a public static field that is not a string. The node made here
            // carries the constant's code name, so that a report can tell where it is.
            check((string)constant.GetValue(null)!, new DataScalar(null, $"OrvoDefine.{constants.Name}.{constant.Name}", 1));
        }
    }
}
