using Raylib_cs;

namespace Funfair.Desktop.Rendering;

/// <summary>
/// The depth-write and face-culling switches through a run of draws: each is changed only when
/// the next draw needs it otherwise (raylib's pending shapes are sent first, so they keep the
/// state they were made under), and both are on again after <see cref="Restore"/>.
/// </summary>
internal struct RasterState
{
    private bool _depthWritesOff;
    private bool _cullingOff;

    public readonly bool Culling => !_cullingOff;

    public void Prepare(in DrawItem item)
    {
        if (item.Transparent != _depthWritesOff)
        {
            _depthWritesOff = item.Transparent;
            Rlgl.DrawRenderBatchActive();
            if (_depthWritesOff) Rlgl.DisableDepthMask(); else Rlgl.EnableDepthMask();
        }
        if (item.TwoSided != _cullingOff)
        {
            _cullingOff = item.TwoSided;
            if (_cullingOff) Rlgl.DisableBackfaceCulling(); else Rlgl.EnableBackfaceCulling();
        }
    }

    public void Restore()
    {
        if (_depthWritesOff) Rlgl.EnableDepthMask();
        if (_cullingOff) Rlgl.EnableBackfaceCulling();
        _depthWritesOff = _cullingOff = false;
    }
}
