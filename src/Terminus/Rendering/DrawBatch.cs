using System.Runtime.InteropServices;
using Raylib_cs;

namespace Terminus.Rendering;

/// <summary>
/// A batch of immediate-mode geometry with several vertex buffers in turn, made active for all drawing.
/// raylib's own batch has one buffer, so every flush (a scissor, a blend change) must wait for the
/// GPU to finish with it; software GL stalls there. With buffers in rotation a flush never waits.
/// </summary>
internal sealed unsafe class DrawBatch : IDisposable
{
    private const int Buffers = 6;
    private const int QuadsPerBuffer = 8192;

    private RenderBatch* _batch;

    public DrawBatch()
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
        Rlgl.SetRenderBatchActive(_batch);
    }

    public void Dispose()
    {
        if (_batch == null) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
        _batch = null;
    }
}
