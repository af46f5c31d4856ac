/*
 * Keeps the phone's contact list, its selection and its opening and closing. Showing it stops the
 * game, refills the list from the cleared quests, selects the first row and, on the first opening,
 * starts the start-up coroutine; hiding it sets the game going again. Clicks and direction keys
 * end in ClickRow, which either moves the selection or presses the Call button, and the call then
 * reads CurrentPhoneScrollItem. IsCalling is shared with the coroutines and gates the Call, Close
 * and row buttons.
 */
namespace Orvo.Game;

/// <summary>Oyla's phone: a list of contacts that grows with the story.</summary>
public sealed partial class PhoneUI : BaseTextUI
{
    /// <summary>The contact whose name changes once Oyla knows who he is.</summary>
    public const int KestroScrollItemIndex = 1;

    /// <summary>By row, the quest that makes it a contact. Nuvia always is one.</summary>
    private static readonly string?[] ContactQuestIDs =
    [
        null,
        OrvoDefine.UniqueQuestID.PhoneKestroQuestID,
        OrvoDefine.UniqueQuestID.PhoneFerlaQuestID,
        OrvoDefine.UniqueQuestID.PhoneObrinQuestID,
        OrvoDefine.UniqueQuestID.PhoneQuilloQuestID,
    ];

    [SceneValue] private Text _topRightBoxTitleText = null!;
    [SceneValue] private Text _contactText = null!;
    [SceneValue] private PhoneScrollItem[] _phoneScrollItems = [];
    [SceneValue] private UIDoubleClickContent _uiDoubleClickContent = null!;
    [SceneValue] private Button _eButton = null!;
    [SceneValue] private Text _callText = null!;
    [SceneValue] private Button _qButton = null!;
    [SceneValue] private Text _closeText = null!;

    /// <summary>
    /// Holds just the rows unlocked at the last opening. ActionDirection steps through this list,
    /// so hidden rows are passed over.
    /// </summary>
    private readonly List<PhoneScrollItem> _currentPhoneScrollItemList = [];
    private bool _isFirstOpen = true;

    /// <summary>A quest was cleared since the phone was opened, so a story spot may have changed.</summary>
    private bool _isQuestClear;

    /// <summary>The contacts by row. Each name is also a speaker's ID.</summary>
    public enum EPhoneScrollItemNameID
    {
        /// <summary>
        /// The order must match the rows, because UpdateText casts a row's index to this type.
        /// Tovik has no entry in ContactQuestIDs: ShowProcess uses the name for row 1.
        /// </summary>
        Nuvia,
        Kestro,
        Ferla,
        Obrin,
        Quillo,
        Tovik,
    }

    public PhoneScrollItem? CurrentPhoneScrollItem { get; private set; }

    /// <summary>A call or the start-up is running, and nothing can be pressed.</summary>
    public bool IsCalling { get; private set; }

    /// <summary>
    /// Makes the next opening play the start-up again.
    /// </summary>
    public override void Initialize() => (CurrentPhoneScrollItem, _isFirstOpen) = (null, true);

    /// <summary>
    /// Any cleared quest counts, so the ID is not looked at.
    /// </summary>
    public void SetQuestClear(string questID) => _isQuestClear = true;

    public void SetCurrentPhoneScrollItem(PhoneScrollItem row)
    {
        CurrentPhoneScrollItem = row;
        _currentPhoneScrollItemList.ForEach(each => each.SetCursor(each == row));
    }

    public void CheckPhoneScrollItem(bool isClear, PhoneScrollItem row)
    {
        row.Owner.SetActive(isClear);
        if (isClear)
        {
            _currentPhoneScrollItemList.Add(row);
        }
    }

    /// <summary>Wraps round. The move counts as a first click on the new row.</summary>
    public void ActionDirection(int addValue)
    {
        var rows = _currentPhoneScrollItemList;
        // Adding Count keeps the left side of % from going negative: with 3 rows, a step of -1
        // from row 0 gives (0 - 1 + 3) % 3 = 2.
        var next = rows[(rows.IndexOf(CurrentPhoneScrollItem!) + addValue + rows.Count) % rows.Count];
        // With a single contact the wrap lands on the same row, and clicking that again could pass
        // for a double click and place a call.
        if (next != CurrentPhoneScrollItem)
        {
            next.Button.Click();
        }
    }

    protected override void OnFirstFrame()
    {
        QuestManager.Instance.QuestClearCallback += SetQuestClear;
        Bind(_eButton, () => StartRoutine(StartCallingCoroutine()), when: () => !IsCalling, EAction.UIReturn);
        Bind(_qButton, Hide, when: () => !IsCalling, EAction.Cancel);
        OnKeyboardAction(EAction.Phone, _qButton.Click);
        OnAction(EAction.UIOneAxisUp, () => ActionDirection(-1));
        OnAction(EAction.UIOneAxisDown, () => ActionDirection(1));
        foreach (var row in _phoneScrollItems)
        {
            Bind(row.Button, () => ClickRow(row), when: () => !IsCalling);
        }
    }

    protected override void ShowProcess()
    {
        Time.Scale = 0;
        UIManager.Instance.MainUI.SetShowingAllButVitals(false);

        var quests = QuestManager.Instance;
        var isUnmasked = quests.IsQuestClear(OrvoDefine.UniqueQuestID.PhoneTovikQuestID);
        _phoneScrollItems[KestroScrollItemIndex].NameText.Value =
            NameOf(isUnmasked ? EPhoneScrollItemNameID.Tovik : EPhoneScrollItemNameID.Kestro);
        // Emptied first, since CheckPhoneScrollItem only adds, and a row listed twice would upset
        // the stepping.
        _currentPhoneScrollItemList.Clear();
        // Zip pairs by position and stops at the shorter side, so a new row also needs its entry
        // in ContactQuestIDs.
        foreach (var (row, questID) in _phoneScrollItems.Zip(ContactQuestIDs))
        {
            CheckPhoneScrollItem(questID == null || quests.IsQuestClear(questID), row);
        }

        // Must follow the loop, as cursors are set on listed rows only. Row 0 has a null quest and
        // so is there to be selected at every opening.
        SetCurrentPhoneScrollItem(_phoneScrollItems[0]);
        if (_isFirstOpen)
        {
            _isFirstOpen = false;
            StartRoutine(FirstOpenCoroutine());
        }
        else
        {
            UIPlayOneShotSFXByName(OrvoDefine.AudioClip.PhoneMove);
        }

        _isQuestClear = false;
    }

    protected override void HideProcess()
    {
        // The scale becomes 1 whatever it was before the phone opened.
        Time.Scale = 1;
        UIManager.Instance.MainUI.SetShowingAllButVitals(true);
        IsCalling = false;
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.PhoneClose);
        if (_isQuestClear)
        {
            EventManager.Instance.ForcedSetTargetEventTrigger();
        }
    }

    protected override void UpdateText()
    {
        _topRightBoxTitleText.Value = SystemText.Of(OrvoDefine.SystemTextID.Phone);
        _callText.Value = SystemText.Of(OrvoDefine.SystemTextID.Call);
        _closeText.Value = SystemText.Of(OrvoDefine.SystemTextID.Close);
        _contactText.Value = SystemText.Of(OrvoDefine.SystemTextID.Contact);
        foreach (var (contact, row) in _phoneScrollItems.Index())
        {
            row.NameText.Value = NameOf((EPhoneScrollItemNameID)contact);
        }
    }

    /// <summary>
    /// The member's name is the database key, so renaming a member breaks its lookup. A missing
    /// record gives an empty name.
    /// </summary>
    private static string NameOf(EPhoneScrollItemNameID contact) =>
        DatabaseManager.Instance.GetCharNameData(contact.ToString())?.TextValue ?? "";

    private void ClickRow(PhoneScrollItem row)
    {
        // The first click of the pair has already selected the row, so the Call button can be
        // pressed without selecting again.
        if (_uiDoubleClickContent.SetDoubleClick(row.Owner))
        {
            _eButton.Click();
            return;
        }

        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.PhoneMove);
        SetCurrentPhoneScrollItem(row);
    }
}
