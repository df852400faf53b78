namespace Terminus.Platform.Hosting;

/// <summary>Delivers the frame's pointer and key events to the widgets, once per frame before frame steps.</summary>
public interface IInputSystem
{
    void Dispatch();
}
