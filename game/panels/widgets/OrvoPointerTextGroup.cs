namespace Orvo.Game;

/// <summary>A list with one focused item, moved by the pointer or by its panel's keys. Hidden items are passed over.</summary>
public sealed class OrvoPointerTextGroup : Component
{
    [SceneValue] private OrvoPointerText[] _orvoPointerTexts = [];
    [SceneValue] private AudioClip? _pointerEnterAudioClip;

    private BaseUI? _rootUI;
    private bool _interableValue;

    public OrvoPointerText[] OrvoPointerTexts => _orvoPointerTexts;

    /// <summary>-1 while nothing has the focus.</summary>
    public int SelectedIndex { get; private set; } = -1;

    /// <summary>Whether the list takes input in this frame. Getting the input back restores the focus.</summary>
    internal bool Interable
    {
        get => _interableValue;
        set
        {
            var rises = value && !_interableValue;
            _interableValue = value;
            if (rises)
            {
                SetSelectedIndex(IsIndexOut(SelectedIndex) ? FirstActive(0, 1) : ActiveAt(SelectedIndex));
            }
        }
    }

    public void Initalize(BaseUI rootUI, int index)
    {
        _rootUI = rootUI;
        SetSelectedIndex(ActiveAt(index));
    }

    public bool IsIndexOut(int index) => index < 0 || index >= _orvoPointerTexts.Length;

    public OrvoPointerText? GetFocusedText() => IsIndexOut(SelectedIndex) ? null : _orvoPointerTexts[SelectedIndex];

    public void UpSelectedIndex() => MoveFocus(-1);

    public void DownSelectedIndex() => MoveFocus(1);

    public void SetSelectedIndex(OrvoPointerText? item)
    {
        SelectedIndex = Array.IndexOf(_orvoPointerTexts, item);
        foreach (var other in _orvoPointerTexts)
        {
            other.OrNull()?.SetFocus(other == item);
        }
    }

    protected override void OnFirstFrame()
    {
        foreach (var item in _orvoPointerTexts)
        {
            item.PointerEnterAction += TextPointerEnterAction;
        }

        Listen(EveryFrame(), _ =>
        {
            Interable = _rootUI is { IsControllable: true, IsFading: false };
            FollowMovingPointer();
        });
    }

    /// <summary>A pointer that moves over an item the keys have left, or that rested there as the list came up, takes it.</summary>
    private void FollowMovingPointer()
    {
        if (Interable && InputState.Current.PointerMoved
            && Array.Find(_orvoPointerTexts, static item => item.OrNull()?.IsHovered == true) is { } hovered
            && hovered != GetFocusedText())
        {
            hovered.PointerEnterAction?.Invoke(hovered);
        }
    }

    // The frame stream is silent from here on, and would leave the list open to input when it is next shown.
    protected override void OnDisable() => Interable = false;

    private void TextPointerEnterAction(OrvoPointerText item)
    {
        if (!Interable)
        {
            return;
        }

        if (item != GetFocusedText())
        {
            AudioManager.Instance.PlayOneShotSFX(_pointerEnterAudioClip);
        }

        SetSelectedIndex(item);
    }

    private void MoveFocus(int step)
    {
        if (Interable && FirstActive(SelectedIndex + step, step) is { } item)
        {
            item.PointerEnterAction?.Invoke(item);
        }
    }

    private OrvoPointerText? ActiveAt(int index) =>
        !IsIndexOut(index) && _orvoPointerTexts[index] is { IsDestroyed: false, Owner.ActiveSelf: true } item ? item : null;

    private OrvoPointerText? FirstActive(int from, int step) =>
        IsIndexOut(from) ? null : ActiveAt(from) ?? FirstActive(from + step, step);
}
