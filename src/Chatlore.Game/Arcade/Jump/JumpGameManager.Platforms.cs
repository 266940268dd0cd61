using Chatlore.Engine;

namespace Tollbrook.Skipjar;

// The row of platforms, 5 units apart, and the game's sounds.
public sealed partial class JumpGameManager
{
    /// <summary>The first platforms of an attempt lie almost straight ahead; the next few within a unit of the centre line.</summary>
    public const int StraightPlatforms = 3, NearPlatforms = 9;
    /// <summary>Chance in percent that a platform past the straight ones is put off to one side.</summary>
    public const float SideChance = 70;
    public const float Spread = 2.5f, NearSpread = 1, StraightSpread = 0.5f;

    /// <summary>A new platform from the template, placed at the front of the row; nothing once the attempt is over.</summary>
    public void SpawnPlatform()
    {
        if (isGameOver || platformTemplate is null) return;
        var go = Game.Templates.Instantiate(platformTemplate, platformParent);
        if (go.GetComponent<Platform>() is { } platform) SpawnPlatform(platform);
    }

    /// <summary>Puts <paramref name="platform"/> at the front of the row, further off the centre line the longer the attempt runs.</summary>
    public void SpawnPlatform(Platform platform)
    {
        if (isGameOver) return;
        spawnIndex += 1;
        platformStartCount += 1;
        var x = JumpUtil.RandomRange(-Spread, Spread);
        if (platformStartCount <= StraightPlatforms)
        {
            x = JumpUtil.RandomRange(-StraightSpread, StraightSpread);
        }
        else if (JumpUtil.RandomRange(0, 100) < SideChance)
        {
            var left = JumpUtil.RandomRange(0, 100) < 50;
            x = platformStartCount <= NearPlatforms
                ? left ? JumpUtil.RandomRange(-NearSpread, 0) : JumpUtil.RandomRange(0, NearSpread)
                : left ? JumpUtil.RandomRange(-Spread, -NearSpread) : JumpUtil.RandomRange(NearSpread, Spread);
        }
        platform.Transform3D.Position = new(x, 0, spawnIndex * StepZ);
    }

    // Sounds: one-shots at fixed volumes, only while sound effects are on.

    public const float CharacterJumpVolume = 0.2f, JumpVolume = 0.3f, DiamondVolume = 0.3f, FallVolume = 1, CharacterFallVolume = 0.5f;

    public void PlaySoundCharacterJump() => PlayOneOf(characterJump, CharacterJumpVolume);

    public void PlaySoundJump() => PlayOneOf(soundJump, JumpVolume);

    public void PlaySoundDiamond() => Play(soundDiamond, DiamondVolume);

    public void PlaySoundFall()
    {
        Play(soundFall, FallVolume);
        Play(soundCharacterFall, CharacterFallVolume);
    }

    private void PlayOneOf(AudioClip?[] clips, float volume)
    {
        if (clips.Length == 0 || !Hub.tm.soundFXOn) return;
        Play(clips[soundRandom.Range(0, clips.Length)], volume);
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null && Hub.tm.soundFXOn) audioSource?.PlayOneShot(clip, volume);
    }
}
