/*
 * Groups the shared constants into nested classes by the kind of thing they name: tags, screen and
 * path values, achievements, tutorials, dialogues and characters. The class is partial, and the
 * endings, system text IDs and quest IDs join it as further nested classes, so callers reach them
 * all through OrvoDefine.
 */
namespace Orvo.Game;

/// <summary>The names and numbers that code shares with content. <c>./tool lint</c> checks that the content has them.</summary>
public static partial class OrvoDefine
{
    public static class Tag
    {
        public const string Underbar = "Underbar";
        public const string Player = "Player";
        public const string Monster = "Monster";
        public const string MapLight = "MapLight";
        public const string PlayerLight = "PlayerLight";
        public const string PlayerFlash = "PlayerFlash";
    }

    public static class Variable
    {
        /// <summary>
        /// Equals DefaultScreenWidth / DefaultScreenHeight, 1920 / 1080 = 1.7777778. It is written
        /// out rather than computed, so change the three together.
        /// </summary>
        public const float DefaultScreenAspect = 1.7777778f;
        public const int DefaultScreenWidth = 1920;
        public const int DefaultScreenHeight = 1080;
        public const float DefaultCameraOrthographicSize = 650;
        public const string PathObjectNamePlayground = "Playground";
        public const string PathObjectNameFrame = "Frame";
        public const string PathObjectNameMonsterFootstepTransfer = "MonsterFootstepTransfer";
    }

    public static class AchievementID
    {
        public const string DefaultAchievementID = "Achievement_1";
        public const string AllNoteAchievementID = "Achievement_9";
        /// <summary>
        /// The four damage achievements run from 26 to 29 in step with their names, but each is a
        /// literal of its own and nothing here computes one from another.
        /// </summary>
        public const string Damage1AchievementID = "Achievement_26";
        public const string Damage2AchievementID = "Achievement_27";
        public const string Damage3AchievementID = "Achievement_28";
        public const string Damage4AchievementID = "Achievement_29";
    }

    public static class TutorialID
    {
        public const string InventoryTutorialID = "Tutorial_50";
        /// <summary>
        /// The numbers do not follow the order of the names: the map tutorial is 52 and the vending
        /// one 51.
        /// </summary>
        public const string MapTutorialID = "Tutorial_52";
        public const string VendingTutorialID = "Tutorial_51";
        public const string HidingTutorialID = "Tutorial_4";
        public const string SkipTutorialID = "Tutorial_57";
    }

    public static class UniqueDialogueID
    {
        public const string SchoolEscapeSuccessDialogueID = "Dialogue_348";
        public const string SchoolEscapeFailDialogueID = "Dialogue_349";
        public const string PoliceEscapeDialogueID = "Dialogue_633";
    }

    public static class CharNameID
    {
        public const string Oyla = "Oyla";
    }

    public static class DialoguePortraitID
    {
        /// <summary>
        /// Same text as CharNameID.Oyla but a different key: this one selects a portrait, the other
        /// a speaker's name.
        /// </summary>
        public const string Oyla = "Oyla";
    }

    public static class DialoguePortraitAnimation
    {
        public const string Surprised = "Surprised";
    }
}
