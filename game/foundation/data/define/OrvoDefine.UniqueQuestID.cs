/*
 * Gives names to the quest IDs that code tests directly, and picks one of them by scene. Most are
 * independent constants that callers pass to a quest check, as GetEndingType does with the two
 * ending items. The six MonsterController fields form a group read through the property at the
 * end, which looks at the current scene on each call and so follows a scene change without being
 * reset.
 */
namespace Orvo.Game;

public static partial class OrvoDefine
{
    /// <summary>The quests that have a fixed role in code.</summary>
    public static class UniqueQuestID
    {
        public const string SchoolEscapeNecessaryQuestID = "Q_524";
        public const string PhoneOpenQuestID = "Q_50017";
        public const string LightOpenQuestID = "Q_50002";
        public const string HidingTutorialQuestID = "Q_50004";
        public const string EvadeOpenQuestID = "Q_50005";
        public const string FlashOpenQuestID = "Q_50008";
        public const string InventoryExpandDisposalItemsQuestID = "Q_50022";
        public const string InventoryTutorialQuestID = "Q_50018";
        public const string MapTutorialQuestID = "Q_50020";
        public const string VendingTutorialQuestID = "Q_50021";
        public const string SkipTutorialQuestID = "Q_50025";
        public const string PhoneKestroQuestID = "Q_1504";
        public const string PhoneFerlaQuestID = "Q_1506";
        public const string PhoneObrinQuestID = "Q_2503";
        public const string PhoneQuilloQuestID = "Q_2000";
        public const string PhoneTovikQuestID = "Q_3109";
        public const string TrueEndingQuestID = "Q_3042";
        /// <summary>
        /// GetEndingType needs this quest and EndingItem1QuestID both cleared; with one of them
        /// alone the ending stays Normal.
        /// </summary>
        public const string EndingItem0QuestID = "Q_3490";
        public const string EndingItem1QuestID = "Q_3492";

        /// <summary>
        /// School, Hospital and Gym hold the same ID, Q_40018, so clearing that one quest counts
        /// for three scenes. Each scene still has its own field and can be given another quest
        /// without touching the others.
        /// </summary>
        public static readonly string MonsterControllerSchoolAttackTypeQuestID = "Q_40018";
        public static readonly string MonsterControllerPoliceAttackTypeQuestID = "Q_1021";
        public static readonly string MonsterControllerMarketAttackTypeQuestID = "Q_1515";
        public static readonly string MonsterControllerStationAttackTypeQuestID = "Q_2028";
        public static readonly string MonsterControllerHospitalAttackTypeQuestID = "Q_40018";
        public static readonly string MonsterControllerGymAttackTypeQuestID = "Q_40018";

        /// <summary>The quest after which this scene's killer captures rather than strikes; empty where he never comes.</summary>
        public static string CurrentSceneMonsterControllerAttackTypeQuestID => SceneSettingManager.Instance.CurrentScene switch
        {
            SceneSettingManager.EScene.School => MonsterControllerSchoolAttackTypeQuestID,
            SceneSettingManager.EScene.Police => MonsterControllerPoliceAttackTypeQuestID,
            SceneSettingManager.EScene.Market => MonsterControllerMarketAttackTypeQuestID,
            SceneSettingManager.EScene.Station => MonsterControllerStationAttackTypeQuestID,
            SceneSettingManager.EScene.Hospital => MonsterControllerHospitalAttackTypeQuestID,
            SceneSettingManager.EScene.Gym => MonsterControllerGymAttackTypeQuestID,
            _ => "",
        };
    }
}
