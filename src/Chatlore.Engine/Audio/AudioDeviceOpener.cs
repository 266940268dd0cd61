namespace Chatlore.Engine;

/// <summary>Opens the real audio device for a host, falling back to the silent one when it cannot be opened.</summary>
public static class AudioDeviceOpener
{
    public static IAudioDevice OpenOrSilent(Func<IAudioDevice> open, Log log)
    {
        try
        {
            return open();
        }
        catch (Exception e)
        {
            log.Warning($"No audio device could be opened ({e.GetType().Name}: {e.Message}); the game runs without sound.");
            return new SilentAudioDevice();
        }
    }
}
