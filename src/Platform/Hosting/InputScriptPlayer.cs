/*
 * Turns the parsed events into calls on the raw input, spread over frames. The steps are a lazy
 * iterator that runs until it has to wait and yields the time at which to go on, while Apply
 * stores the current input and time in fields and advances the iterator as far as that time
 * allows. Apply has to be called once a frame, before the input state begins its frame, with a
 * time that does not run backwards.
 */
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.UI;

namespace Funfair.Platform.Hosting;

/// <summary>
/// Plays an input script into the raw input, in real (unscaled) time, the same way in the
/// window and headless. A <c>click</c> looks its target up when it is played.
/// </summary>
public sealed class InputScriptPlayer
{
    private readonly InputScript _script;
    private readonly IEnumerator<double> _steps;
    private double _resumeAt;
    private double _now;
    /// <summary>
    /// Set by Apply before it advances the iterator; creating the iterator in the constructor runs
    /// none of its body, so the null is not read.
    /// </summary>
    private InputState _input = null!;

    /// <param name="findClickTarget">Where a pointer would press the button whose object name or label is the given text, or why it could not.</param>
    public InputScriptPlayer(InputScript script, Func<string, ClickTarget> findClickTarget)
    {
        _script = script;
        FindClickTarget = findClickTarget;
        _steps = Play().GetEnumerator();
    }

    public Func<string, ClickTarget> FindClickTarget { get; }
    /// <summary>
    /// Turns true once the last yielded time has come due, so a script ending in a 5 second wait
    /// finishes after that wait.
    /// </summary>
    public bool Finished { get; private set; }

    /// <summary>Applies every event due by <paramref name="now"/> (seconds since the run began).</summary>
    public void Apply(InputState input, double now)
    {
        _input = input;
        _now = now;
        // The tolerance lets summed frame times that land a hair short of the due time still
        // count. One call can play many events, since those that do not yield run straight on.
        while (!Finished && _now + 1e-9 >= _resumeAt)
        {
            if (!_steps.MoveNext()) { Finished = true; return; }
            _resumeAt = _steps.Current;
        }
    }

    // Each yield is the time at which to go on: now + wait, or "next frame" as any time past now.
    private IEnumerable<double> Play()
    {
        double time = 0;
        foreach (InputScriptEvent e in _script.Events)
        {
            switch (e.Kind)
            {
                case InputScriptEventKind.Wait:
                    // Counts from the frame that reached this line, so a late frame delays later
                    // waits: due at 1.0 but resumed at 1.01, a following 1 second wait ends at
                    // 2.01.
                    time = Math.Max(time, _now) + e.Seconds;
                    yield return time;
                    break;
                case InputScriptEventKind.KeyDown:
                    _input.SetKey(e.Key, true);
                    break;
                case InputScriptEventKind.KeyUp:
                    _input.SetKey(e.Key, false);
                    break;
                case InputScriptEventKind.KeyPress:
                    _input.SetKey(e.Key, true);
                    yield return NextFrame();
                    _input.SetKey(e.Key, false);
                    break;
                case InputScriptEventKind.PointerMove:
                    _input.SetPointerPosition(e.To);
                    break;
                case InputScriptEventKind.PointerDown:
                    _input.SetPointerPosition(e.To);
                    _input.SetPointerButton(0, true);
                    break;
                case InputScriptEventKind.PointerUp:
                    _input.SetPointerPosition(e.To);
                    _input.SetPointerButton(0, false);
                    break;
                case InputScriptEventKind.Click:
                    ClickTarget target = FindClickTarget(e.Target);
                    // The exception leaves through Apply and ends the iterator, so a later Apply
                    // would only mark the script finished.
                    if (!target.CanClick) throw new InputScriptException($"{_script.Source}:{e.Line}: click {e.Target}: {target.Refusal}");
                    _input.SetPointerPosition(target.Centre);
                    yield return NextFrame();
                    _input.SetPointerButton(0, true);
                    yield return NextFrame();
                    _input.SetPointerButton(0, false);
                    yield return NextFrame();
                    break;
                case InputScriptEventKind.PadButtonDown:
                    _input.SetPadButton(e.PadButton, true);
                    break;
                case InputScriptEventKind.PadButtonUp:
                    _input.SetPadButton(e.PadButton, false);
                    break;
                case InputScriptEventKind.PadAxis:
                    _input.SetPadAxis(e.PadAxis, e.Amount);
                    break;
                case InputScriptEventKind.Wheel:
                    _input.AddWheel(e.Amount);
                    // Wheel amounts add up within a frame; yielding keeps two wheel lines from
                    // merging into one larger turn.
                    yield return NextFrame();
                    break;
                case InputScriptEventKind.Drag:
                    _input.SetPointerPosition(e.From);
                    _input.SetPointerButton(0, true);
                    double start = _now;
                    yield return NextFrame();
                    // A drag of 0 seconds skips this loop, and with it the division by zero.
                    while (_now - start < e.Seconds)
                    {
                        float t = (float)((_now - start) / e.Seconds);
                        _input.SetPointerPosition(Vector2.Lerp(e.From, e.To, t));
                        yield return NextFrame();
                    }
                    _input.SetPointerPosition(e.To);
                    // Keeps the button down for a frame at the end point, so the game sees the
                    // pointer arrive before the release.
                    yield return NextFrame();
                    _input.SetPointerButton(0, false);
                    break;
            }
            time = Math.Max(time, _now);
        }
    }

    /// <summary>
    /// The step must stay larger than Apply's 1e-9 tolerance, or the same call would carry straight
    /// on.
    /// </summary>
    private double NextFrame() => _now + 1e-6;
}
