/*
 * Chooses one of three endings from two quest flags and the player's maximum HP. Missing managers
 * are logged and give Normal, so a caller gets a valid ending rather than an exception.
 */
namespace Orvo.Game;

public static partial class OrvoDefine
{
    public static class Ending
    {
        public enum EEndingType
        {
            GoodPlus,
            Good,
            Normal,
        }

        /// <summary>Both ending items earn a good ending; the best one also asks for no lasting wound.</summary>
        public static EEndingType GetEndingType()
        {
            if (!QuestManager.HasInstance || !StateManager.HasInstance)
            {
                Log.Error("GetEndingType Error");
                return EEndingType.Normal;
            }

            var quests = QuestManager.Instance;
            if (!quests.IsQuestClear(UniqueQuestID.EndingItem0QuestID) || !quests.IsQuestClear(UniqueQuestID.EndingItem1QuestID))
            {
                return EEndingType.Normal;
            }

            // The test is equality, so a maximum above the default gives Good just as one below it
            // does.
            return StateManager.Instance.MaxHP == StateManager.DefaultMaxHP ? EEndingType.GoodPlus : EEndingType.Good;
        }
    }
}
