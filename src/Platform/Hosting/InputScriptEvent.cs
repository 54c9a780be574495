using System.Numerics;
using Funfair.Platform.Input;

namespace Funfair.Platform.Hosting;

/// <summary>One line of an input script, parsed.</summary>
public sealed record InputScriptEvent(
    int Line,
    InputScriptEventKind Kind,
    float Seconds = 0f,
    float Amount = 0f,
    Key Key = Key.None,
    PadButton PadButton = PadButton.A,
    PadAxis PadAxis = PadAxis.LeftX,
    Vector2 From = default,
    Vector2 To = default,
    string Target = "");
