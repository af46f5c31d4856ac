/*
 * Gives clip names compile-time constants, so that a mistyped member fails to compile where a
 * mistyped literal would fail only at lookup. The strings are of the kind
 * ResourcesManager.GetAudioClip takes, which passes its name unchanged to the audio package.
 * Inside OrvoDefine the plain name AudioClip means this nested class, not the asset type, which
 * needs a qualified name there. There is no state and no order of calls. Being const, the values
 * are copied into code that uses them, so other assemblies see a changed value only after a
 * rebuild.
 */
namespace Orvo.Game;

public static partial class OrvoDefine
{
    /// <summary>The clips that code plays by name.</summary>
    public static class AudioClip
    {
        /// <summary>
        /// The value repeats the member's name, as it does throughout the class except for
        /// Horror_Mood and the three Tentacle members. Renaming a member is harmless to the lookup;
        /// changing its value asks for another clip.
        /// </summary>
        public const string GameOver = "GameOver";
        public const string MenuConfirm = "MenuConfirm";
        public const string MenuMove = "MenuMove";
        public const string MenuPauseOpen = "MenuPauseOpen";
        public const string MenuLoad = "MenuLoad";
        public const string MenuCannot = "MenuCannot";
        public const string DialogueSelectOpen = "DialogueSelectOpen";
        public const string DialogueSelectConfirm = "DialogueSelectConfirm";
        public const string DialogueNext = "DialogueNext";
        public const string InventoryOpen = "InventoryOpen";
        public const string InventoryMove = "InventoryMove";
        public const string InventoryTab = "InventoryTab";
        public const string InventorySwitch = "InventorySwitch";
        public const string InventoryRemove = "InventoryRemove";
        public const string InventoryClose = "InventoryClose";
        public const string LootOpen = "LootOpen";
        public const string LootCannot = "LootCannot";
        public const string LootGet = "LootGet";
        public const string LootClose = "LootClose";
        public const string MapOpen = "MapOpen";
        public const string MapMove = "MapMove";
        public const string MapClose = "MapClose";
        public const string NoteOpen = "NoteOpen";
        public const string NoteMove = "NoteMove";
        public const string NoteClose = "NoteClose";
        public const string PhoneOpen = "PhoneOpen";
        public const string PhoneMove = "PhoneMove";
        public const string PhoneCalling = "PhoneCalling";
        public const string PhoneLogOff = "PhoneLogOff";
        public const string PhoneHangOff = "PhoneHangOff";
        public const string PhoneClose = "PhoneClose";
        public const string QuickTimeStart = "QuickTimeStart";
        public const string QuickTimeSuccess = "QuickTimeSuccess";
        public const string QuickTimeFail = "QuickTimeFail";
        /// <summary>
        /// The underscore belongs to the value. Some groups have it and others do not, so copy a
        /// name exactly rather than infer it from its neighbours.
        /// </summary>
        public const string Save_Saved = "Save_Saved";
        public const string Save_Overwrite = "Save_Overwrite";
        public const string Save_Close = "Save_Close";
        public const string Tutorial_Move = "Tutorial_Move";
        public const string Tutorial_Start = "Tutorial_Start";
        public const string Tutorial_Quit = "Tutorial_Quit";
        public const string VendingOpen = "VendingOpen";
        public const string VendingMove = "VendingMove";
        public const string VendingBuy = "VendingBuy";
        public const string VendingCannot = "VendingCannot";
        public const string VendingClose = "VendingClose";
        public const string HideFail = "HideFail";
        public const string Anxious = "Anxious";
        public const string KillerKill = "KillerKill";
        public const string SomethingDrop = "SomethingDrop";
        public const string Mute = "Mute";
        public const string Killer_Hit = "Killer_Hit";
        public const string Killer_Swing = "Killer_Swing";
        public const string KillerCapture = "KillerCapture";
        public const string KillerIsHere = "KillerIsHere";
        /// <summary>
        /// The digit is part of the name. Nothing here chooses among numbered clips; a caller names
        /// the one it wants.
        /// </summary>
        public const string KillerShout1 = "KillerShout1";
        public const string TrapBombHit1 = "TrapBombHit1";
        public const string Burnt = "Burnt";
        public const string TrapStalkerHit1 = "TrapStalkerHit1";
        public const string TrapCrawlerHit1 = "TrapCrawlerHit1";
        public const string TrapHangerHit1 = "TrapHangerHit1";
        public const string SlideCutscene_Start = "SlideCutscene_Start";
        public const string OylaHeartBeat1 = "OylaHeartBeat1";
        public const string OylaHeartBeat2 = "OylaHeartBeat2";
        public const string OylaBeathless = "OylaBeathless";
        public const string KillerScream1 = "KillerScream1";
        public const string Killer_1 = "Killer_1";
        public const string Amb_Nightmare = "Amb_Nightmare";
        public const string Police_Horror = "Police_Horror";
        /// <summary>
        /// The value has a blank and a small m, so nameof would not give the right string here.
        /// </summary>
        public const string Horror_Mood = "Horror mood";
        public const string LightOut1 = "LightOut1";
        /// <summary>
        /// These three members name the moment, while their values only number the clips. Search
        /// for "TentacleTrap" as well when tracing where one is used.
        /// </summary>
        public const string TentacleStartAttack = "TentacleTrap1";
        public const string TentacleDisappear = "TentacleTrap2";
        public const string TentacleDead = "TentacleTrap3";
        public const string CoreSelect = "CoreSelect";
        public const string CoreCursorMove = "CoreCursorMove";
        public const string CoreSuccess = "CoreSuccess";
        public const string AxeSuccess = "AxeSuccess";
    }
}
