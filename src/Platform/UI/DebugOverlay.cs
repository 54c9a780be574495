using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>
/// Immediate-mode labels for developer readouts: components add labels during a frame, the
/// window draws that frame's labels over everything else, and the first label of the next frame
/// drops the old ones. Texts are copied into one buffer, so a steady readout formatted into a
/// stack span allocates nothing.
/// </summary>
public sealed class DebugOverlay
{
    private readonly World _world;
    private readonly List<OverlayLabel> _labels = new();
    private char[] _chars = new char[256];
    private int _used;
    private long _frame = -1;

    private DebugOverlay(World world) => _world = world;

    public static DebugOverlay For(World world) => world.GetOrAdd(static w => new DebugOverlay(w));

    /// <summary>Labels added in the current frame.</summary>
    public int Count => _frame == _world.Clock.FrameCount ? _labels.Count : 0;

    public OverlayLabel GetLabel(int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
        return _labels[index];
    }

    public ReadOnlySpan<char> TextOf(in OverlayLabel label) => _chars.AsSpan(label.Start, label.Length);

    /// <summary>Draws <paramref name="text"/> in <paramref name="rect"/> (screen pixels) this frame, plain, without wrapping.</summary>
    public void Label(Rect rect, ReadOnlySpan<char> text, float fontSize, Color color, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        long frame = _world.Clock.FrameCount;
        if (frame != _frame)
        {
            _frame = frame;
            _labels.Clear();
            _used = 0;
        }
        if (_used + text.Length > _chars.Length) Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _used + text.Length));
        text.CopyTo(_chars.AsSpan(_used));
        _labels.Add(new OverlayLabel(rect, _used, text.Length, fontSize, color, alignment));
        _used += text.Length;
    }
}
