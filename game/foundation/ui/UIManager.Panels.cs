/*
 * Gives the rest of UIManager, and callers that go through UIManager.Instance, a typed reference
 * to each panel. The values come from the scene: the setters are private and nothing here assigns
 * them. The property name selects the object, so a rename has to be made in the scene as well. The
 * null! only quiets the compiler, and a property read before the scene values are filled in is
 * still null. Holding a panel here does not open it; ShowUI and HideUI keep the list of open ones.
 */
namespace Orvo.Game;

// Each panel is the object of that name under the UI root.
public sealed partial class UIManager
{
    /// <summary>
    /// The two covers share one type, so only the property names tell which object goes where.
    /// </summary>
    [SceneValue] public BlackCoverUI TopBlackCoverUI { get; private set; } = null!;
    [SceneValue] public BlackCoverUI BottomBlackCoverUI { get; private set; } = null!;
    [SceneValue] public AlarmBoxUI AlarmBoxUI { get; private set; } = null!;
    [SceneValue] public LoadingUI LoadingUI { get; private set; } = null!;
    [SceneValue] public LoadBlockUI LoadBlockUI { get; private set; } = null!;
    [SceneValue] public SaveNoticeText SaveNoticeText { get; private set; } = null!;
    /// <summary>
    /// HitUtility.PlayPoison triggers this one alone, without DamagedTilt.
    /// </summary>
    [SceneValue] public EffectTilt PoisonTilt { get; private set; } = null!;
    /// <summary>
    /// Serves both PlayBlood and PlaySwing, which differ only in what they ask of DamagedTilt
    /// first.
    /// </summary>
    [SceneValue] public EffectTilt BleedTilt { get; private set; } = null!;
    [SceneValue] public EffectTilt CapturedTilt { get; private set; } = null!;
    [SceneValue] public DamagedTilt DamagedTilt { get; private set; } = null!;
    /// <summary>
    /// InitializeUI resets this panel and the inventory, note, phone and map panels by name, so
    /// another panel that shows a game's progress must be added there.
    /// </summary>
    [SceneValue] public MainUI MainUI { get; private set; } = null!;
    [SceneValue] public TimerUI TimerUI { get; private set; } = null!;
    [SceneValue] public ChargeFlashUI ChargeFlashUI { get; private set; } = null!;
    [SceneValue] public BuffToolTip BuffToolTip { get; private set; } = null!;
    [SceneValue] public QuickSlotToolTip QuickSlotToolTip { get; private set; } = null!;
    [SceneValue] public InventoryUI InventoryUI { get; private set; } = null!;
    [SceneValue] public LootingUI LootingUI { get; private set; } = null!;
    [SceneValue] public VendingUI VendingUI { get; private set; } = null!;
    [SceneValue] public MapUI MapUI { get; private set; } = null!;
    [SceneValue] public NoteUI NoteUI { get; private set; } = null!;
    [SceneValue] public PhoneUI PhoneUI { get; private set; } = null!;
    [SceneValue] public DialogueUI DialogueUI { get; private set; } = null!;
    [SceneValue] public DialogueSelectButtonGroupUI DialogueSelectButtonGroupUI { get; private set; } = null!;
    [SceneValue] public CutsceneUI CutsceneUI { get; private set; } = null!;
    [SceneValue] public QuickTimeEventUI QuickTimeEventUI { get; private set; } = null!;
    [SceneValue] public WheelUI WheelUI { get; private set; } = null!;
    [SceneValue] public StoryPrompt StoryPrompt { get; private set; } = null!;
    [SceneValue] public CraftUI CraftUI { get; private set; } = null!;
    [SceneValue] public CraftProgressUI CraftProgressUI { get; private set; } = null!;
    [SceneValue] public TutorialUI TutorialUI { get; private set; } = null!;
    [SceneValue] public TutorialHistoryUI TutorialHistoryUI { get; private set; } = null!;
    [SceneValue] public VideoUI VideoUI { get; private set; } = null!;
    [SceneValue] public SaveLoadUI SaveLoadUI { get; private set; } = null!;
    [SceneValue] public PausedUI PausedUI { get; private set; } = null!;
    [SceneValue] public OptionUI OptionUI { get; private set; } = null!;
    [SceneValue] public DemoUI DemoUI { get; private set; } = null!;
}
