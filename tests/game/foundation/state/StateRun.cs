/*
 * Sets up the managers that hold a new game's state for tests that need neither scene nor player.
 * The constructor initializes them one after another and then hands them the values of a fresh
 * save slot, as no game is loaded here to do it.
 */
using Orvo.Game;

namespace Orvo.Tests;

/// <summary>A new game's state with no scene and no player around it.</summary>
public sealed class StateRun : TestRun
{
    public StateRun()
    {
        // The state manager comes with its object because it needs its list of wound quests, hence
        // Require instead of Add below.
        Add("- { name: Boot, StateManager: { HP_QuestIDs: [Q_Police_Wound, Q_Market_Wound] } }");
        var boot = Find("Boot");
        boot.Add<DatabaseManager>().Initialize();
        boot.Add<QuestManager>().Initialize();
        boot.Add<EventManager>().Initialize();
        boot.Require<StateManager>().Initialize();
        boot.Add<MarketManager>().Initialize();
        boot.Add<InventoryManager>().Initialize();
        boot.Add<NoteManager>().Initialize();
        boot.Add<SaveManager>().Initialize();

        // There is nothing here to play them.
        DatabaseManager.Instance.GetAllItemDataList().ForEach(item => item.UseSoundName = "");

        var slot = new InGameSaveData();
        Quests.QuestDictionary = slot.QuestDictionary;
        (Bag.Money, Bag.DisposalItems, Bag.QuestItems) = (slot.Money, slot.DisposalItems, slot.QuestItems);
    }

    public QuestManager Quests => QuestManager.Instance;

    public StateManager Vitals => StateManager.Instance;

    public InventoryManager Bag => InventoryManager.Instance;
}
