/*
 * Checks which clip a sound request picks, how long its source lives and how the on/off setting
 * carries over. Each manager is spawned with one click clip and a list of two skill clips.
 * Settings outlast the manager, so tests destroy one and spawn another to see what was kept.
 */
using static Audio_Type_Enum;

namespace FossilDeck.Tests;

public sealed class SoundManagerTests : EngineTest
{
    [Fact]
    public void A_one_shot_clears_itself_away_and_a_loop_stays_to_be_muted()
    {
        var sounds = SpawnManager();
        // An enum value picks a clip by type, while a plain number is an index into the skill
        // list, so 1 is the second entry, overlap.
        var (once, loop) = (sounds.PlaySound(Audio_Type_Click)!, sounds.PlaySound(1, loop: true)!);
        Assert.Equal(("click", "overlap"), (once.Clip!.Name, loop.Clip!.Name));

        sounds.OnGameEvent(GameEventType.Pause);
        Assert.Equal((false, true), (once.IsMuted, loop.IsMuted));
        Host.Play(Math.Max(once.Clip.Length, loop.Clip.Length) + 0.1);
        Assert.Equal((true, true), (once.Owner.IsDestroyed, loop.IsPlaying));
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_once_effects_were_switched_off()
    {
        var sounds = SpawnManager();
        // Reward has no clip assigned, and index 2 lies past the two skill clips.
        Assert.All([sounds.PlaySound(Audio_Type_None), sounds.PlaySound(Audio_Type_Reward), sounds.PlaySound(2)], Assert.Null);
        sounds.SwitchMusicAndSfx();
        sounds.Owner.DestroyNow();

        sounds = SpawnManager();
        Assert.False(sounds.IsMusicOn);
        Assert.All([sounds.PlaySound(Audio_Type_Click), sounds.PlaySound(1)], Assert.Null);
        Assert.Null(Scenes.Find("TempAudio"));

        sounds.ResetSoundSettings();
        sounds.Owner.DestroyNow();
        Assert.True(SpawnManager().IsSfxOn);
    }

    private SoundManager SpawnManager() =>
        Spawn("""<SoundManager name="sounds" Audio_Sfx_Click="sounds/click" Audio_Sfx_Skill="sounds/reward sounds/overlap" />""")
            .Require<SoundManager>();
}
