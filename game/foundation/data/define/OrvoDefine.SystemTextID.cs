/*
 * Maps names used in code to the string IDs of system texts, so that a panel can ask for a text
 * without spelling out its ID. The values are keys, not words to display; the wording comes from
 * rows whose SystemTextID matches. The first four keys start with S_Notice_ and the rest with
 * S_UI_. As compile-time constants they can stand in attributes and case labels, and code built
 * against them keeps the old value until it is rebuilt.
 */
namespace Orvo.Game;

public static partial class OrvoDefine
{
    /// <summary>The system texts that panels ask for by name.</summary>
    public static class SystemTextID
    {
        public const string NoMoney = "S_Notice_NoMoney";
        public const string InventoryFull = "S_Notice_InventoryFull";
        public const string MaceFull = "S_Notice_MaceFull";
        public const string NoMap = "S_Notice_NoMap";
        public const string Start = "S_UI_Start";
        public const string Bonus = "S_UI_Bonus";
        public const string Bonus_Des = "S_UI_Bonus_Des";
        public const string Quit = "S_UI_Quit";
        public const string SetBackground = "S_UI_SetBackground";
        public const string ZoomIn = "S_UI_ZoomIn";
        public const string ToDoMain = "S_UI_ToDoMain";
        public const string ToDoSub = "S_UI_ToDoSub";
        public const string Yes = "S_UI_Yes";
        public const string No = "S_UI_No";
        public const string NoteRead = "S_UI_NoteRead";
        public const string NoteBack = "S_UI_NoteBack";
        public const string Close = "S_UI_Close";
        public const string Back = "S_UI_Back";
        public const string DefaultOylaSkinName = "S_UI_DefaultOylaSkinName";
        /// <summary>
        /// The key ends in Des although the name ends in Description, so searching the content for
        /// the constant's name will not find the row.
        /// </summary>
        public const string DefaultOylaSkinDescription = "S_UI_DefaultOylaSkinDes";
        public const string Inventory = "S_UI_Inventory";
        public const string Use = "S_UI_Use";
        public const string Remove = "S_UI_Remove";
        public const string Move = "S_UI_Move";
        public const string Confirm = "S_UI_Confirm";
        public const string Cancel = "S_UI_Cancel";
        public const string Notes = "S_UI_Notes";
        public const string UnclearNoteTitle = "S_UI_UnclearNoteTitle";
        public const string Paused = "S_UI_Paused";
        public const string Dead = "S_UI_Dead";
        public const string Continue = "S_UI_Continue";
        public const string Load = "S_UI_Load";
        public const string Delete = "S_UI_Delete";
        public const string DownLoadContent = "S_UI_DownLoadContent";
        public const string Option = "S_UI_Option";
        public const string Tutorial = "S_UI_Tutorial";
        public const string GoToMain = "S_UI_GoToMain";
        public const string CheckGoToMain = "S_UI_CheckGoToMain";
        public const string Skip = "S_UI_Skip";
        public const string CheckItemRemove = "S_UI_CheckItemRemove";
        public const string WindowMode = "S_UI_WindowMode";
        public const string Resolution = "S_UI_Resolution";
        public const string Audio = "S_UI_Audio";
        /// <summary>
        /// The keys for BGM and SFX are written Bgm and Sfx. C# compares strings by exact case, so
        /// a key built from the constant's name would not equal this one.
        /// </summary>
        public const string BGM = "S_UI_Bgm";
        public const string SFX = "S_UI_Sfx";
        public const string Video = "S_UI_Video";
        public const string Language = "S_UI_Language";
        public const string Gamma = "S_UI_Gamma";
        /// <summary>
        /// Separate from Confirm: this one leads to S_UI_Button and Confirm to S_UI_Confirm, so
        /// changing the text of one leaves the other as it was.
        /// </summary>
        public const string ConfirmButton = "S_UI_Button";
        public const string Phone = "S_UI_Phone";
        public const string Call = "S_UI_Call";
        public const string Calling = "S_UI_Calling";
        public const string CallFailed = "S_UI_CallFailed";
        public const string CallEnd = "S_UI_CallEnd";
        public const string Contact = "S_UI_Contact";
        public const string Vending = "S_UI_Vending";
        public const string Buy = "S_UI_Buy";
        public const string Found = "S_UI_Found";
        public const string Take = "S_UI_Take";
        public const string Save = "S_UI_Save";
        public const string SaveX = "S_UI_SaveX";
        public const string SaveConfirm = "S_UI_SaveConfirm";
        public const string SaveAnswer = "S_UI_SaveAnswer";
        public const string SaveFailed = "S_UI_SaveFailed";
        public const string CheckDeleteSaveData = "S_UI_CheckDeleteSaveData";
        public const string Slot = "S_UI_Slot";
        public const string PlayTime = "S_UI_PlayTime";
        public const string Map = "S_UI_Map";
        public const string School = "S_UI_School";
        public const string Police = "S_UI_Police";
        public const string Market = "S_UI_Market";
        public const string Station = "S_UI_Station";
        public const string Hospital = "S_UI_Hospital";
        public const string Gym = "S_UI_Gym";
        /// <summary>
        /// The keys of the two transfer directions carry a suffix that the names lack: ToCloud here
        /// and FromCloud for DownLoad.
        /// </summary>
        public const string UpLoad = "S_UI_UpLoadToCloud";
        public const string DownLoad = "S_UI_DownLoadFromCloud";
        /// <summary>
        /// The key is the one ending in Question, while DownOrUpButon holds the same key without
        /// that ending. Swapping the two would still compile, since both are plain strings.
        /// </summary>
        public const string DownOrUp = "S_UI_UpOrDownQuestion";
        public const string DownOrUpButon = "S_UI_UpOrDown";
        /// <summary>
        /// Name and key differ in case here and in NetWorkClose: NetWork in code, Network in the
        /// key. Copy the value, not the name, when looking for the row.
        /// </summary>
        public const string NetWorkError = "S_UI_NetworkError";
        public const string NetWorkClose = "S_UI_NetworkClose";
    }
}
