/*
 * Switches the main music to the chase's when he finds her, and back when he vanishes, goes away
 * or is taken over by a story event. StartMonsterBGM picks a sound set by the quests cleared and
 * remembers what was playing; StopMonsterBGM brings that back. Both share IsOnMonsterBGM and
 * BaseBGMAudioClip.
 */
namespace Orvo.Game;

public partial class MonsterController
{
    private const float ChaseMusicFadeInTime = 0.5f;
    private const float ChaseMusicFadeOutTime = 3;

    /// <summary>His sounds through the story, in its order.</summary>
    [SceneValue] private MonsterChaseAudioData[] _chaseAudioDatas = [];

    private MonsterChaseAudioData? _currentChaseAudioData;

    public bool IsOnMonsterBGM { get; set; }

    /// <summary>The music that comes back when the chase is over.</summary>
    public AudioClip? BaseBGMAudioClip { get; set; }

    private static AudioClip? PlayingMusic => AudioManager.Instance.MainBGMAudioController.OrNull()?.AudioSource.Clip;

    /// <summary>
    /// Without the null check, silence would match a set that has no music.
    /// </summary>
    public bool IsMonsterBGM(AudioClip? clip) => clip != null && Array.Exists(_chaseAudioDatas, set => set.BGMAudioClip == clip);

    public void StopMonsterBGM()
    {
        // Other music that has taken over since is left to play.
        if (IsOnMonsterBGM && IsMonsterBGM(PlayingMusic))
        {
            AudioManager.Instance.PlayMainBGM(BaseBGMAudioClip, ChaseMusicFadeOutTime);
            BaseBGMAudioClip = null;
        }

        IsOnMonsterBGM = false;
    }

    private void StartMonsterBGM()
    {
        IsOnMonsterBGM = true;
        if (_chaseAudioDatas is not [var first, .. var later])
        {
            return;
        }

        // The run breaks at the first quest not yet cleared. With sets A, B and C, clearing B
        // gives B, but clearing only C still gives A.
        _currentChaseAudioData = later.TakeWhile(set => QuestManager.Instance.IsQuestClear(set.QuestID)).LastOrDefault(first);
        SpineAudioController.PlayOneShot(_currentChaseAudioData.FindAudioClip);
        // If chase music is already on, remembering it would bring it back as the base music.
        if (!IsMonsterBGM(PlayingMusic))
        {
            BaseBGMAudioClip = PlayingMusic;
            AudioManager.Instance.PlayMainBGM(_currentChaseAudioData.BGMAudioClip, ChaseMusicFadeInTime);
        }
    }

    private void Shout() => SpineAudioController.PlayOneShot(_currentChaseAudioData?.ShoutAudioClip);

    public sealed class MonsterChaseAudioData
    {
        /// <summary>The quest from which this set is used. The first set needs none.</summary>
        public string QuestID { get; set; } = "";

        public AudioClip? FindAudioClip { get; set; }

        public AudioClip? ShoutAudioClip { get; set; }

        public AudioClip? BGMAudioClip { get; set; }
    }
}
