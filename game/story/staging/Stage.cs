namespace Orvo.Game;

/// <summary>Who and what every story script talks to, under the short names that a storyboard would use.</summary>
internal static partial class Stage
{
    public static PlayerController Player =>
        InstanceManager.Instance.PlayerController ?? throw new InvalidOperationException("The scene has no player.");

    public static MonsterController? Killer => InstanceManager.Instance.MonsterController;

    public static bool IsChased => Killer is { IsChasing: true };

    public static EventManager Director => EventManager.Instance;

    public static SceneSettingManager SceneFlow => SceneSettingManager.Instance;

    public static QuestManager Quests => QuestManager.Instance;

    public static StateManager Vitals => StateManager.Instance;

    public static AudioManager Audio => AudioManager.Instance;

    public static CameraManager CameraRig => CameraManager.Instance;

    public static UIManager UI => UIManager.Instance;

    /// <summary>Covers the world, but not the dialogue box.</summary>
    public static BlackCoverUI BottomCover => UI.BottomBlackCoverUI;

    /// <summary>Covers everything.</summary>
    public static BlackCoverUI TopCover => UI.TopBlackCoverUI;

    private static Vector2 PointerInWorld => CameraRig.Camera.ScreenToWorld(InputState.Current.PointerPosition);

    public static AudioClip? Clip(string name) => ResourcesManager.Instance.GetAudioClip(name);

    public static void PlayEventSound(AudioClip? clip) =>
        InstanceManager.Instance.PlayerController?.PlayerAudioController.EventTriggerAudioController.PlayOneShot(clip);

    public static bool Pressed(EAction action) => InputManager.Instance.GetActionDown(action);

    /// <summary>The pointer went down this frame on this spot.</summary>
    public static bool IsPressedOn(SceneObject spot) => InputState.Current[MouseButton.Left].WasPressed && IsUnderPointer(spot);

    /// <summary>A tap, not the end of a drag, came up this frame on this spot.</summary>
    public static bool IsTapped(SceneObject spot) => InputManager.Instance.WasTapped && IsUnderPointer(spot);

    /// <summary>
    /// A tap came up this frame within this thing's collider, whatever of the world lies in front of it; a tap on an icon
    /// or a panel over it is the icon's.
    /// </summary>
    public static bool IsTappedWithin(SceneObject thing) =>
        InputManager.Instance.WasTapped && !Widgets.IsPointerOverWidget
        && thing.Get<Collider>()?.Bounds.Contains(PointerInWorld) == true;

    private static bool IsUnderPointer(SceneObject spot) => Physics.Raycast(PointerInWorld, nameof(EventTrigger))?.Owner == spot;

    /// <summary>Clears one quest, and lets the scene's switches follow.</summary>
    public static void ClearQuest(string questID)
    {
        if (questID != "")
        {
            Quests.ClearQuest(questID);
            SceneFlow.UpdateSwitch();
        }
    }

    /// <summary>Clears a comma list of quests, and lets the scene's switches follow if any of them exists.</summary>
    public static void ClearQuests(string questIDs)
    {
        if (Quests.ClearQuestStringSplit(questIDs))
        {
            SceneFlow.UpdateSwitch();
        }
    }

    public static void Unlock(string achievementID)
    {
        if (achievementID != "")
        {
            SaveManager.Instance.ClearAchievement(achievementID);
        }
    }

    public static void SetActive(SceneObject?[] objects, bool active)
    {
        foreach (var each in objects)
        {
            each?.SetActive(active);
        }
    }

    public static void SetActive(SpriteRenderer?[] pictures, bool active)
    {
        foreach (var picture in pictures)
        {
            picture?.Owner.SetActive(active);
        }
    }

    public static void SetAlpha(SpriteRenderer?[] pictures, float alpha)
    {
        foreach (var picture in pictures)
        {
            picture?.Alpha = alpha;
        }
    }
}
