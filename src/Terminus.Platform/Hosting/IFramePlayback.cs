namespace Terminus.Platform.Hosting;

/// <summary>Runs the game's frames in place of the host's: a replay runs its recorded frames, as many as the host's time holds.</summary>
public interface IFramePlayback
{
    /// <summary>The host showed a frame of <paramref name="realSeconds"/>; run the game frames that fall in it.</summary>
    void Advance(float realSeconds);
}
