using Terminus.Platform.Services;

namespace Terminus.Platform.Audio;

/// <summary>Where a software mix goes, block by block, as interleaved stereo samples in -1..1.</summary>
public interface IMixSink : IDisposable
{
    /// <summary>
    /// How many frames to mix now, given what came before it in the chain (at first, the frames the game's
    /// clock passed): a file takes what it is given, a device what its buffer lacks.
    /// </summary>
    int FramesWanted(int offered) => offered;

    void Write(ReadOnlySpan<float> stereo);

    /// <summary>Where the sink reports a write it could not make.</summary>
    void ReportTo(GameLog log)
    {
    }
}
