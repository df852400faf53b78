namespace Terminus.Platform.Audio;

/// <summary>Where a software mix goes, block by block, as samples in -1..1.</summary>
public interface IMixSink : IDisposable
{
    void Write(ReadOnlySpan<float> samples);
}
