namespace Terminus.Platform.Hosting;

/// <summary>A platform service that does its work once a frame on the main thread (delivering reports, timing overlays).</summary>
public interface IFrameService
{
    void Update();
}
