using Engine;
using Engine.Audio;

/// <summary>
/// Builds the game's sound objects: the calm music loop, the ambient bed, the named effects of
/// <see cref="SFX"/> and the event-bound one-shots, each on its own object with its own source.
/// Clips come from the host's <see cref="ClipLibrary"/>, so the host must fill it first.
/// </summary>
public static class SoundSceneBuilder
{
    /// <summary>Music sits under the effects so a clear or a fanfare is always heard over it.</summary>
    const float MusicVolume = 0.45f;

    const float AmbientVolume = 0.35f;

    /// <summary>How long one ambient play fades into the next.</summary>
    const float AmbientOverlapSeconds = 2f;

    const float EventSoundVolume = 0.9f;

    /// <summary>A little pitch spread, so a sound heard often does not sound canned.</summary>
    const float EventSoundPitchVariation = 0.04f;

    public static void Build(Scene scene) => scene.Build(() =>
    {
        var sound = scene.CreateObject("Sound");
        BuildMusic(sound.AddChild("Music"));
        BuildAmbient(sound.AddChild("Ambient"));
        BuildSfx(sound.AddChild("SFX"));
        EventSound<CurrencyChangedAudio>(sound, ClipNames.Currency);
        // The controller's progress never equals its requirement, so the summary's fanfare is the one heard.
        EventSound<LevelCompletedAudio>(sound, ClipNames.LevelComplete);
        EventSound<LevelSummaryStartedAudio>(sound, ClipNames.LevelComplete);
        EventSound<RewardPanelRequestedAudio>(sound, ClipNames.Reward);
        EventSound<CollectibleUnlockedAudio>(sound, ClipNames.Collectible);
        EventSound<CollectionElementFeaturedAudio>(sound, ClipNames.Collectible);
    });

    static void BuildMusic(SceneObject o)
    {
        var source = o.AddComponent<AudioSource>();
        source.Clip = ClipLibrary.Get(ClipNames.Music);
        source.Loop = true;
        source.PlayOnAwake = true;
        source.Volume = MusicVolume;
        o.AddComponent<Music>();
    }

    static void BuildAmbient(SceneObject o)
    {
        o.AddComponent<AudioSource>().Volume = AmbientVolume;
        var ambient = o.AddComponent<AmbientSound>();
        ambient.audioClip = ClipLibrary.Get(ClipNames.Ambient);
        ambient.transitionDuration = AmbientOverlapSeconds;
    }

    static void BuildSfx(SceneObject o)
    {
        o.AddComponent<AudioSource>();
        var sfx = o.AddComponent<SFX>();
        sfx.itemLand1st = ClipLibrary.Get(ClipNames.BlockFall);
        sfx.itemLand2ndOK = ClipLibrary.Get(ClipNames.BottleFill);
        sfx.itemLand2ndFAIL = ClipLibrary.Get(ClipNames.BlockReturn);
        sfx.boxMoveOut = ClipLibrary.Get(ClipNames.BlockMove);
        sfx.bonusMode = ClipLibrary.Get(ClipNames.Combo3);
        sfx.goldClick = ClipLibrary.Get(ClipNames.ButtonClick);
        sfx.goldLand = ClipLibrary.Get(ClipNames.Currency);
        sfx.victory = ClipLibrary.Get(ClipNames.LevelComplete);
        sfx.defeat = ClipLibrary.Get(ClipNames.LevelFailed);
        sfx.uiButton = ClipLibrary.Get(ClipNames.ButtonClick);
    }

    /// <summary>The one-shot adds its own source when it wakes, so each sits on an object of its own.</summary>
    static void EventSound<T>(SceneObject parent, string clip) where T : Audio, new()
    {
        var audio = parent.AddChild(typeof(T).Name).AddComponent<T>();
        audio.audioClips = [ClipLibrary.Get(clip)];
        audio.volume = EventSoundVolume;
        audio.pitchVariation = EventSoundPitchVariation;
    }
}
